/*
 * Takes the spider through a hunt, one step per call of Hunt: she takes the head of the list,
 * walks until her mouth is on it, acts on it once and then waits for the attack to end. The two
 * flags hold the stage of the hunt, and at most one of them is set.
 */
namespace Tavi.Game.Stages.Spider;

// Walking to what is stuck in the web, and dealing with it.
public sealed partial class SpiderController
{
    private const float ApproachLeftAfterASecond = 0.00001f;

    /// <summary>What is stuck in the web, oldest first. The stage and the stuck things share this very list.</summary>
    public List<IAttacheable> Targets = [];

    public bool isMovingToTarget, isAttackingTarget;
    public IAttacheable? Target;
    public Transform? TargetTransform;

    /// <summary>Her mouth.</summary>
    public Transform FlyPosition = null!;

    public bool IsHunting => isMovingToTarget || isAttackingTarget;

    /// <summary>Chooses the oldest fly or leaf. Notes are never hunted.</summary>
    public void AcquireTarget()
    {
        LoseTarget();
        while (Targets is [var first, ..] && (!first.Exists || first.GetAttacheableType() == Kinds.Note)) Targets.RemoveAt(0);
        if (Targets is not [var target, ..]) return;
        (Target, TargetTransform, isMovingToTarget) = (target, target.Transform, true);
        var scale = Transform.LocalScale;
        // A positive scale faces left: at x 5 with a target at 2 and a scale of -1 the product is
        // -3, so the scale becomes 1.
        if ((Transform.XY.X - target.Transform.XY.X) * scale.X < 0) Transform.LocalScale = scale with { X = -scale.X };
        Cue(Cues.Moonwalk);
    }

    /// <summary>
    /// Clears the flags but leaves Target as it is.
    /// </summary>
    public void LoseTarget() => isMovingToTarget = isAttackingTarget = false;

    private void Hunt()
    {
        if (_isReturningToOrigin) return;
        if (!ReturnToOrigin && !_isDragging && !IsHunting && Targets.Count > 0) AcquireTarget();
        // Watching comes before approaching, so an attack begun in this frame is first checked in
        // the next.
        if (isAttackingTarget) WatchAttack();
        if (isMovingToTarget) Approach();
    }

    private void WatchAttack()
    {
        if (Target is not { Exists: true } || !Target.IsAttached()) Cue(Cues.Idle);
        else if (!thisAnimator.IsIn(States.Idle)) return;
        LoseTarget();
        Target = null;
    }

    private void Approach()
    {
        if (Target is not { Exists: true } target || !Targets.Contains(target))
        {
            isMovingToTarget = false;
            return;
        }
        // The goal allows for the mouth's offset: with her body at 5, mouth at 4 and target at 2,
        // she heads for 3.
        if (!StepTowards(target.Transform.XY + Transform.XY - FlyPosition.XY, ApproachLeftAfterASecond)) return;
        if (target.GetAttacheableType() == Kinds.Leaf) Cue(Cues.Leaf);
        else if (!thisAnimator.IsIn(States.Fly)) Cue(Cues.Fly);
        target.SpiderAction();
        (isMovingToTarget, isAttackingTarget) = (false, true);
    }
}

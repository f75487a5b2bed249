using Tavi.Game.Services;

namespace Tavi.Game.Stages.Spider;

/// <summary>A fly. It zigzags at a fitful pace, and once wrapped it stays in the web until its strand goes.</summary>
public sealed class FlyController : Drifter
{
    private const float SwerveChance = 0.1f;

    public required Animator thisAnimator;
    public AchievmentManager achiev = null!;

    public override void AttachToCobWeb(CobWeb target)
    {
        base.AttachToCobWeb(target);
        achiev.SetAchievmentUnlockedByName(Discoveries.Capture);
    }

    public override void SpiderAction()
    {
        Analytics.Count(Keys.FliesEaten);
        thisAnimator.SetTrigger(Cues.BeingCovered);
        base.SpiderAction();
    }

    public override string GetAttacheableType() => Kinds.Fly;

    protected override void Wake()
    {
        base.Wake();
        achiev = Scenes.Get<AchievmentManager>();
    }

    protected override void Start() => Analytics.DeclareCounters(Keys.FliesEaten);

    protected override void FollowPath()
    {
        base.FollowPath();
        if (dead) return;
        movTween.TweenDuration = Rng.Real(2, 6);
        if (Rng.Chance(SwerveChance)) varTween.ToggleTweenDirection();
    }

    protected override void GotStuck()
    {
        // It may have been set free in this same frame.
        thisAnimator.ResetTrigger(Cues.Fly);
        thisAnimator.SetTrigger(Cues.Stuck);
    }

    protected override void GotFree()
    {
        if (!dead) thisAnimator.SetTrigger(Cues.Fly);
        base.GotFree();
    }
}

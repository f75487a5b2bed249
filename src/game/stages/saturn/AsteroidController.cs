/*
 * Steers an object at its target and ends it either when it touches the target's collider or when
 * it is pressed. Target has to be set before Start runs, because Start reads its collider and
 * hands its transform to the steering. Both endings play an impact sound and destroy the object
 * after its animation has had time to show; only a collision raises OnCrash, and only a press is
 * counted.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Saturn;

/// <summary>One asteroid: it flies at its target and crashes there, unless a tap bursts it first.</summary>
public sealed class AsteroidController : Component, ITriggerEnterHandler, IPressHandler
{
    public const float BurstSeconds = 0.3f, CraterSeconds = 0.75f;

    public SceneObject target = null!;
    public bool showCrater;

    private CircleCollider? targetCollider;
    private Animator animator = null!;
    private bool isTapped;

    public delegate void Crash();

    public event Crash? OnCrash;

    public void TriggerEntered(Collider other)
    {
        // The match is by name, so another collider that shares the target's name also counts as a
        // hit.
        if (other.Name != targetCollider?.Name) return;
        Get<SteeringBehaviour2D>().IsEnabled = false;
        Get<RigidBody>().IsKinematic = true;
        Get<CapsuleCollider>().IsEnabled = false;
        PlayImpact();
        animator.SetTrigger(showCrater ? Cues.HitWithCrater : Cues.Hit);
        OnCrash?.Invoke();
        Object.Destroy(after: showCrater ? CraterSeconds : BurstSeconds);
    }

    public void Pressed()
    {
        if (isTapped || HudPointer.IsOverHud()) return;
        isTapped = true;
        PlayImpact();
        Analytics.Count(Keys.AsteroidsDestroyed);
        Get<RigidBody>().Frozen = Freeze.All;
        animator.SetTrigger(Cues.Hit);
        Object.Destroy(after: BurstSeconds);
    }

    protected override void Wake() => animator = Object.Child(0).Get<Animator>();

    protected override void Start()
    {
        targetCollider = target.Get<CircleCollider>();
        // Rng.Int leaves out its upper bound, so the speed is a whole number from 5 to 14.
        var steering = Get<SteeringBehaviour2D>();
        (steering.speed, steering.target, steering.IsEnabled) = (Rng.Int(5, 15), target.Transform, true);
        Analytics.DeclareCounters(Keys.AsteroidsDestroyed);
    }

    private static void PlayImpact() => AudioManager.instance.Play(Rng.Value > 0.5f ? Clips.Thud : Clips.Crunch);
}

namespace Tavi.Game.Toolkit;

/// <summary>Lets an event of one animator set a trigger on another.</summary>
public sealed class AnimationEventTrigger : Component
{
    public required Animator TargetAnimator;

    public void SetTrigger(string TriggerName) => TargetAnimator.SetTrigger(TriggerName);
}

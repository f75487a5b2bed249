/*
 * Holds the record's isShowing apart from the animator, which Rest cues to leave only when idle or
 * entering.
 */
namespace Tavi.Game.Stages.Water;

/// <summary>The sun, which waits behind the hills.</summary>
public sealed class SunWaterStage : Soloist
{
    public bool isShowing;

    public void Show() => isShowing = true;

    protected override void LeaveTheCycle()
    {
        if (myAnimator.IsIn(States.SunIdle) || myAnimator.IsIn(States.SunEnter)) myAnimator.SetTrigger(Cues.Rain);
    }
}

/*
 * Shows and turns the life cycle dial, and lets the child skip ahead. NextCycleStep stops the
 * current phase's routine and starts the following one, which comes back to TurnDial through
 * LeavePhase.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Butterfly;

// The dial, which shows the phase and skips the rest of it.
public sealed partial class ButterflyGameManager
{
    private const float DialAtEgg = 180, DialStep = 90;

    private UiButton DialButton => biologicalCycleDial.Get<UiButton>();

    public IEnumerable<Wait> EnableBiologicalCycleDial()
    {
        while (IsCameraMoving) yield return Wait.NextFrame;
        // Checked after the wait, as the child may have left the view meanwhile.
        if (stageState == StageStage.BiologicalCycle) biologicalCycleDial.Active = true;
    }

    public void NextCycleStep()
    {
        switch (biologicalCycleState)
        {
            case BiologicalCycleState.Egg:
                layEggCoroutine?.Stop();
                // LayEgg, now stopped, may not have got as far as clearing the list itself.
                ClearPickButterflyList();
                caterpillarCoroutine = Run(CaterpillarCoroutine());
                break;
            case BiologicalCycleState.Caterpillar:
                caterpillarCoroutine?.Stop();
                cocoonCoroutine = Run(CocoonCoroutine());
                break;
            case BiologicalCycleState.Cocoon:
                cocoonCoroutine?.Stop();
                emergeButterflyCoroutine = Run(EmergeButterflyCoroutine());
                break;
        }
    }

    private void SetDial(BiologicalCycleState phase)
    {
        biologicalCycleDial.Get<Tween2D>().ResetTween();
        // A phase numbered 1, for example, stands at 180 + 90 * 1 = 270.
        biologicalCycleDial.Turned(DialAtEgg + DialStep * (int)phase);
    }

    private void TurnDial(BiologicalCycleState from)
    {
        // A hidden dial does not turn, so it may be a phase behind.
        SetDial(from);
        var turn = biologicalCycleDial.Get<Tween2D>();
        turn.TargetAngle = DialStep;
        turn.StartFromHere();
        // Stays off until the next phase has begun, so that a second press cannot start the same
        // routine twice.
        DialButton.Interactable = false;
        if (biologicalCycleDial.Active) Clips.Play(Clips.Dial);
    }
}

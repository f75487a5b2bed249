using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Butterfly;

// Egg, caterpillar and cocoon: each routine starts the next, and stands at its hold points while the child is elsewhere.
public sealed partial class ButterflyGameManager
{
    private const float CocoonSeconds = 7.083f, HungryStop = 0.8f, LongestHungryWait = 30;
    private const float LongestWaitForALook = 20;

    private Routine? layEggCoroutine, caterpillarCoroutine, cocoonCoroutine, emergeButterflyCoroutine;
    private bool isPausedCoroutine;

    private Animator Young => metamorphosis.Get<Animator>();
    private Tween2D Walk => Tween(TweenTags.Walk);

    private bool IsLookingInside => Aha.isAhaOn && !achievementManager.IsFound(Discoveries.Caterpillar);

    private bool IsInSight => stageState == StageStage.BiologicalCycle;

    /// <summary>Three leaves grow it to its full size.</summary>
    public bool IsHungry => Tween(TweenTags.Growth).TargetSize.Y < FullSize - 0.05f;

    public void PauseCycleCoroutines()
    {
        if (isPausedCoroutine) return;
        Log.Info("Setou isPausedCoroutine to true");
        isPausedCoroutine = true;
        biologicalCycleDial.Active = false;
        if (!metamorphosis.Active || !Walk.IsTweening) return;
        Walk.PauseTween();
        SetFrozen(true);
    }

    public void ResumeCaterpillarTween()
    {
        SetFrozen(false);
        Walk.ResumeTween();
    }

    public void StopCoroutines() => StopRoutines();

    public IEnumerable<Wait> LayEgg()
    {
        var (first, second) = (FirstPick, SecondPick);
        yield return Wait.While(() => first.isFlyingTowardsDestination || second.isFlyingTowardsDestination);
        first.Face(left: false);
        second.Face(left: true);
        matchParticles.Play();
        yield return Wait.Seconds(0.5f);

        // A quick child can be here before the last cocoon is put away, which would take the new egg with it.
        while (isPausedCoroutine || emergeButterflyCoroutine is { IsRunning: true }) yield return Wait.NextFrame;
        metamorphosis.Active = true;
        selectedButterflyMap = first.characterMap;
        Log.Info($"Metamorphosis character map change to {WingLooks.YoungOf(selectedButterflyMap)}");
        metamorphosis.Wear(Aha.IsAhaXRayOn() ? WingLooks.YoungXRay : WingLooks.YoungOf(selectedButterflyMap));
        first.setFlyDestination(outsidePositions[0].Position);
        second.setFlyDestination(outsidePositions[1].Position);
        SetDial(BiologicalCycleState.Egg);
        Run(EnableBiologicalCycleDial());
        yield return Wait.Seconds(1);

        while (isPausedCoroutine) yield return Wait.NextFrame;
        ClearPickButterflyList();
        yield return Wait.Seconds(4);

        while (isPausedCoroutine) yield return Wait.NextFrame;
        caterpillarCoroutine = Run(CaterpillarCoroutine());
    }

    public IEnumerable<Wait> CaterpillarCoroutine()
    {
        yield return Run(LeavePhase(BiologicalCycleState.Egg));
        biologicalCycleState = BiologicalCycleState.Caterpillar;
        Young.SetTrigger(Cues.IntoCaterpillar);
        yield return Wait.Until(() => Young.IsIn(States.Crawling));

        DialButton.Interactable = true;
        foreach (var tween in metamorphosis.Components.OfType<Tween2D>()) tween.IsEnabled = true;
        Walk.StartTween(Tween2D.TweenDirection.Normal);
        while (isPausedCoroutine)
        {
            Walk.PauseTween();
            yield return Wait.NextFrame;
        }

        // Opening the view resumes only a walk that is part-way, and this one was held before its first step.
        if (Walk.Progress == 0) ResumeCaterpillarTween();
        var waitedHungry = 0f;
        while (Walk.IsTweening)
        {
            // It stops short of the end of the branch until it has eaten its fill, so a child fetching leaves is not
            // outrun; but not for ever, as a child who watches only would see nothing more happen.
            var waits = IsHungry && waitedHungry < LongestHungryWait;
            if (waits && Walk.Progress >= HungryStop)
            {
                Walk.PauseTween();
                if (!isPausedCoroutine && !Walk.IsTweenPlaying) waitedHungry += Clock.Delta;
            }
            else if (!waits && !Walk.IsTweenPlaying && !isPausedCoroutine) Walk.ResumeTween();
            yield return Wait.NextFrame;
        }

        while (isPausedCoroutine) yield return Wait.NextFrame;
        cocoonCoroutine = Run(CocoonCoroutine());
    }

    public IEnumerable<Wait> CocoonCoroutine()
    {
        yield return Run(LeavePhase(BiologicalCycleState.Caterpillar));
        biologicalCycleState = BiologicalCycleState.Cocoon;
        DialButton.Interactable = true;
        SetFrozen(true);
        Young.SetTrigger(Cues.IntoPupa);
        Walk.IsEnabled = Tween(TweenTags.Growth).IsEnabled = false;
        Tween(TweenTags.Hanging).StartFromHere();

        while (isPausedCoroutine) yield return Wait.NextFrame;
        yield return Wait.Until(() => Young.IsIn(States.Cocoon));
        Young.SetTrigger(Cues.IsPupa);

        while (isPausedCoroutine) yield return Wait.NextFrame;

        // Its time runs only while it is in sight, and not while a child who has come for a closer look has yet to see
        // inside it; until the caterpillar inside has been seen, it first keeps a while longer for a child to look.
        var (left, waitedForALook) = (CocoonSeconds, 0f);
        while (left > 0)
        {
            var isWaitingForALook = waitedForALook < LongestWaitForALook && !achievementManager.IsFound(Discoveries.Caterpillar);
            if (IsInSight && !IsLookingInside && isWaitingForALook) waitedForALook += Clock.Delta;
            else if (IsInSight && !IsLookingInside) left -= Clock.Delta;
            yield return Wait.NextFrame;
        }

        while (isPausedCoroutine) yield return Wait.NextFrame;
        emergeButterflyCoroutine = Run(EmergeButterflyCoroutine());
    }

    /// <summary>How every phase after the egg begins.</summary>
    private IEnumerable<Wait> LeavePhase(BiologicalCycleState phase)
    {
        TurnDial(phase);
        while (isPausedCoroutine) yield return Wait.NextFrame;
        yield return Wait.Seconds(1);
    }

    private Tween2D Tween(string tag) => metamorphosis.FindTween(tag)!;

    private void SetFrozen(bool frozen) => metamorphosis.Get<RigidBody>().Frozen = frozen ? Freeze.All : Freeze.None;
}

/*
 * Ends the life cycle: the cocoon opens, the child's butterfly flies off and is destroyed, and a
 * hatchling with the selected look becomes activeButterfly. EmergeButterflyCoroutine runs the
 * steps, and Retire must come before Hatch, whose result replaces activeButterfly. LetHatchlingFly
 * then sends the hatchling off and resets the growth. Last, the metamorphosis character is hidden
 * at the Nest in its newborn size, and LayEgg waits for this routine to finish before showing it
 * again.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Butterfly;

// The hatching, at whose end a new butterfly takes the place of the child's.
public sealed partial class ButterflyGameManager
{
    /// <summary>Where the egg lies.</summary>
    public static readonly Vec2 Nest = new(-28.86224f, -12.7921f);

    /// <summary>The size of the egg and of the unfed caterpillar; the character is mirrored.</summary>
    public static readonly Vec2 NewbornSize = new(-0.7f, 0.7f);

    /// <summary>The height that three leaves grow the caterpillar to.</summary>
    public const float FullSize = 1;

    private const int RetirementPoint = 9;
    private const float RetirementSeconds = 5, HatchlingHeight = 2;

    private bool IsHatching => Young.IsIn(States.Hatching) || Young.IsIn(States.EmptyCocoon);
    private AhaController Aha => ahaButterflyStage.GetAhaController();

    public IEnumerable<Wait> EmergeButterflyCoroutine()
    {
        yield return Run(LeavePhase(BiologicalCycleState.Cocoon));
        // The hatchling keeps the height its caterpillar reached: 0.7 unfed, 1 after three leaves
        // of 0.1 each.
        var size = metamorphosis.Transform.LocalScale.Y;
        while (Young.IsIn(States.CocoonTouched) || IsLookingInside) yield return Wait.NextFrame;

        Young.SetTrigger(Cues.IntoButterfly);
        metamorphosis.Scaled(-size, size);
        DressHatchling(metamorphosis.Child(0));
        yield return Wait.Until(() => Young.IsIn(States.EmptyCocoon));

        (stageState, biologicalCycleState) = (StageStage.Initial, BiologicalCycleState.Butterfly);
        Analytics.Count(Keys.Cycles);
        Retire(activeButterfly);
        activeButterfly = Hatch(size);
        achievementManager.SetAchievmentUnlockedByName(Discoveries.Metamorphosis);
        yield return Wait.Seconds(1);

        LetHatchlingFly();
        yield return Wait.Seconds(3);

        metamorphosis.At(Nest).Scaled(NewbornSize.X, NewbornSize.Y).Inactive();
        // CocoonCoroutine froze the body, and the next caterpillar has to walk.
        SetFrozen(false);
    }

    private void DressHatchling(SceneObject figure)
    {
        if (Aha.IsAhaXRayOn()) figure.MoveTo(SortingLayer.Front);
        figure.Wear(Aha.IsAhaXRayOn() ? WingLooks.XRayOf(selectedButterflyMap) : selectedButterflyMap);
    }

    private void Retire(Butterfly old)
    {
        // The flower answers only to LandingTag, so the old butterfly gives up that tag here.
        old.Object.Tag = "Untagged";
        // While isAtFlower is set, Butterfly.Update does not fly towards a destination, so TakeOff
        // has to clear it first.
        if (old.isAtFlower) old.TakeOff();
        old.setFlyDestination(outsidePositions[RetirementPoint].Position);
        old.isLeaving = true;
        old.Object.Destroy(after: RetirementSeconds);
    }

    private Butterfly Hatch(float size)
    {
        var at = metamorphosis.Transform.Position + Vec2.Up * HatchlingHeight;
        var hatchling = Spawn(at, selectedButterflyType, selectedButterflyMap!);
        hatchling.flower = Scenes.GetObject(Parts.Flower);
        DressHatchling(hatchling.Object.Child(0));
        hatchling.Object.Scaled(-size, size);
        // The old butterfly is destroyed within seconds, so the camera and the x-ray need the new
        // one and its leg.
        ahaButterflyStage.butterfly = hatchling.Transform;
        ahaButterflyStage.butterflyLeg = hatchling.Object.Part(Parts.Leg).Transform;
        return hatchling;
    }

    private void LetHatchlingFly()
    {
        biologicalCycleDial.Active = false;
        DialButton.Interactable = true;
        Analytics.PauseTimer(Keys.FlowerTime);
        Analytics.PauseTimer(Keys.CycleTime);
        activeButterfly.setFlyDestination(initialPosition.Position);
        activeButterfly.Get<ButterflyTouch>().canFollowTouch = true;

        // The open air, unless a button has chosen another place in the second since the hatching.
        CycleToggle.isToggleOn = !IsInTheOpen;
        // With Aha on, the camera is left to the Aha view.
        if (!Aha.isAhaOn) sceneModifier.SceneGoTo(stageState);

        // CocoonCoroutine switched this tween off. Its target goes back to a height of 0.7, so the
        // next caterpillar is hungry and can grow by three leaves again.
        var growth = Tween(TweenTags.Growth);
        (growth.IsEnabled, growth.TargetSize) = (true, NewbornSize);
        Tween(TweenTags.Fall).StartFromHere();
    }
}

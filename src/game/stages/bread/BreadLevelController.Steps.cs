using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Bread;

// From one step of the recipe to the next; what has to jump does so behind a fade.
public sealed partial class BreadLevelController
{
    private const float HalfFade = 0.5f, LullabyVolume = 0.2f, BrowningSeconds = 5;

    private static readonly Vec3 BowlPutAway = new(0, -20, 10);

    public required UiImage fadePanel;

    /// <summary>Where the dough lies, in the world.</summary>
    public Rect bedArea, ovenArea;

    public Color bakingStartColor = Color.Hex(0xf1dcac), bakingEndColor = Color.Hex(0xd9a358);

    private int lastFadeFrame = -1;

    /// <summary>The spoon calls it in every stirring frame with a full bar, until the fade takes the spoon away.</summary>
    public void OnDoughReady()
    {
        // A second finger may have sent the dough to bed already.
        if (state > State.Kneading) return;
        Analytics.StartTimer(Keys.KneadingTime);
        state = State.Kneading;
        Run(Fade(() =>
        {
            spoon.CancelDrag();
            spoon.Object.Active = false;
            bowlAnimator.SetBool(Cues.IsMixing, false);
            bowlAnimator.SetLayerWeight(BowlLayers.Dough, 0);
            bowlAnimator.Transform.Position = BowlPutAway;
            breadCtrl.Object.Active = true;
            recipeBoard.ShowKneadingInstructions();
            ingredients.Clear();
        }));
    }

    /// <summary>Brings the bread back to the table, with the redo sign.</summary>
    public void ShowBakedBread()
    {
        Analytics.Count(Keys.Loaves);
        Run(Fade(() =>
        {
            (breadCtrl.Transform.Position, breadCtrl.Transform.LocalScale) = (originalBreadPos, originalBreadScale);
            recipeBoard.ShowRedoOption();
        }));
    }

    private void BeginMixing()
    {
        state = State.Mixing;
        Run(Fade(() =>
        {
            spoon.MixingModeOn = true;
            recipeBoard.ShowMixingInstructions();
        }));
    }

    private void PutDoughToBed()
    {
        state = State.Rising;
        Run(Fade(
            () =>
            {
                breadCtrl.DeformationEnabled = false;
                breadCtrl.FitToRect(bedArea);
            },
            atEnd: () =>
            {
                AudioManager.instance.Stop(AudioTags.Background);
                Clips.Play(Clips.Lullaby, LullabyVolume);
                bedTimer.CurrentTime = TimerController.FullDial;
                breadCtrl.Sleep();
            }));
    }

    private void PutDoughInOven()
    {
        state = State.ReadyToBake;
        Run(Fade(() =>
        {
            breadCtrl.DeformationEnabled = false;
            breadCtrl.FitToRect(ovenArea);
            ovenCtrl.DoorState = OvenController.OvenDoorState.Opened;
        }));
    }

    private void ServeBread()
    {
        ShowBakedBread();
        state = State.BakedCenter;
    }

    private IEnumerable<Wait> Fade(Action atMidpoint, Action? atEnd = null)
    {
        for (var t = 0f; t < HalfFade; t += Clock.Delta)
        {
            Veil(t / HalfFade);
            yield return Wait.NextFrame;
        }
        atMidpoint();
        for (var t = 0f; t < HalfFade; t += Clock.Delta)
        {
            Veil(1 - t / HalfFade);
            yield return Wait.NextFrame;
        }
        Veil(0);
        atEnd?.Invoke();
    }

    /// <summary>Of fades that overlap the thickest shows, so that no midpoint is seen.</summary>
    private void Veil(float alpha)
    {
        fadePanel.Alpha = lastFadeFrame == Clock.Frame ? MathF.Max(fadePanel.Alpha, alpha) : alpha;
        lastFadeFrame = Clock.Frame;
    }

    private void OnBedTimerChanged(float time, float realTime)
    {
        if (risingTween.IsTweening) return;
        risingTween.StartFromHere();
        adjustingTween.StartFromHere();
    }

    private void OnBedTimerDinged()
    {
        // Left to run, they would go on lifting the dough in the oven.
        risingTween.ResetTween();
        adjustingTween.ResetTween();
        AudioManager.instance.PlayBackgroundMusic();
        state = State.Risen;
        breadCtrl.Idle();
        recipeBoard.ShowOvenInstructions();
    }

    private void OnOvenDoorStateChanged(OvenController.OvenDoorState doorState)
    {
        // The dough arrives half a fade after the state changes, and opens the door as it does.
        var holdsDough = state == State.ReadyToBake && ovenArea.Overlaps(breadCtrl.Boundaries);
        if (doorState == OvenController.OvenDoorState.Closed && holdsDough)
            ovenCtrl.State = OvenController.OvenState.Baking;
    }

    private void OnOvenTimerChanged(float time, float realTime) =>
        breadMaterial.Color = Color.Lerp(bakingEndColor, bakingStartColor, realTime / BrowningSeconds);

    private void OnOvenTimerDinged()
    {
        ovenCtrl.DoorState = OvenController.OvenDoorState.Opened;
        ovenCtrl.State = OvenController.OvenState.Idle;
        state = State.Baked;
        discoveries.SetAchievmentUnlockedByName(Discoveries.Baking);
    }
}

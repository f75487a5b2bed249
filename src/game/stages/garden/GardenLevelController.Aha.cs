/*
 * Switches the garden in and out of the Aha mode, and the magnifier within it. The Aha controller
 * holds both states, so the methods here ask it to switch and then read back what it did, to set
 * the camera's target and the weight of the crops' root layer. The magnifier also runs the tweens
 * that open the ground and a timer for analytics.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;
using static Tavi.Game.Toolkit.Tween2D;

namespace Tavi.Game.Stages.Garden;

public sealed partial class GardenLevelController
{
    private const float RhizomeInViewX = -4;

    public required AhaController Aha;
    public required CameraController2D cameraControl;

    /// <summary>What the camera follows outside the Aha mode, and in it.</summary>
    public required Transform[] cameraTargets;

    /// <summary>Run forward, they open the ground.</summary>
    public Tween2D[] SceneSwitchTweens = [];

    private AchievmentManager achievManager = null!;
    private CameraOffsetTowardsTouch OffsetTowardTouch = null!;

    public void ToggleAha()
    {
        if (Aha.IsAhaOn())
        {
            // The magnifier goes first, so that its timer is paused and the ground closes before
            // the mode is left.
            if (Aha.IsAhaMagnifierOn()) MagnifierOff();
            AhaOff();
            return;
        }
        PutAway();
        DisableSelector();
        AhaOn();
    }

    public void AhaOn() => SwitchAha();

    public void AhaOff()
    {
        UpdateRootLayerWeights(0);
        SwitchAha();
    }

    public void ToggleMagnifier()
    {
        GardenSounds.Click();
        Analytics.Count(Keys.MagnifierClicks);
        if (Aha.IsAhaMagnifierOn()) MagnifierOff();
        else MagnifierOn();
        // Read again after the switch, so the roots follow the state the controller is in now.
        UpdateRootLayerWeights(Aha.IsAhaMagnifierOn() ? 1 : 0);
    }

    public void MagnifierOn()
    {
        Analytics.StartTimer(Keys.MagnifierTime);
        SwitchMagnifier(on: true);
    }

    public void MagnifierOff()
    {
        Analytics.PauseTimer(Keys.MagnifierTime);
        SwitchMagnifier(on: false);
    }

    public void UpdateRootLayerWeights(float f)
    {
        // The crops are looked up at each call, so those sown since the last one are included.
        foreach (var crop in Scenes.FindAll<Crop>()) crop.thisAnimator.SetLayerWeight(States.RootLayer, f);
    }

    /// <summary>The mode does not switch while the tray swaps, so the camera goes by what came of asking.</summary>
    private void SwitchAha()
    {
        Aha.Aha();
        cameraControl.TargetScrollTransform = cameraTargets[Aha.IsAhaOn() ? 1 : 0];
    }

    private void SwitchMagnifier(bool on)
    {
        MagnifierToggle.isToggleOn = OffsetTowardTouch.Active = on;
        // The same call serves for on and off, so the direction comes from the controller's own
        // state. Call this with the opposite of the present state, as ToggleMagnifier does.
        Aha.AhaSecondZoomIn();
        // Each tween sets out from its present progress, so ground that is 0.4 open closes from
        // there and does not jump.
        foreach (var tween in SceneSwitchTweens)
            tween.StartTween(on ? TweenDirection.Normal : TweenDirection.Reversed, TweenFrom.LastRecorded, tween.Progress);
    }

    private void LookForRhizome()
    {
        if (Camera.Main.Transform.XY.X < RhizomeInViewX && Aha.IsAhaMagnifierOn())
            achievManager.SetAchievmentUnlockedByName(Discoveries.Rhizome);
    }
}

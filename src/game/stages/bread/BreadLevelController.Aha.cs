/*
 * Opens and closes the aha view and, within it, a microscope whose close-up depends on how far the
 * bread has come. ToggleAha steers the camera and the kneading, then tells the HUD;
 * ToggleMicroscope runs the timer and has LookAtTheYeast choose the sight. Closing the view
 * switches a running microscope off first, so that its timer is paused and the close-up hidden.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Bread;

public sealed partial class BreadLevelController
{
    public required ToggleActionButtons ahaButton;
    public required AhaController ahaHUD;
    public required AHADetailsController ahaDetailsCtrl;

    /// <summary>The microscope's camera size with nothing to show, and with the close-up.</summary>
    public float ahaMicroscopeDefaultLevel = 3, ahaMicroscopeDetailsLevel = 1;

    private Transform? savedTargetObject;
    private bool isMicroscopeOn;

    public void ToggleAha()
    {
        Light(Toggle.Microscope, false);
        if (IsMusicPlaying) MusicOff();
        if (ahaButton.ActiveButtons == ToggleActionButtons.ActionType.None) return;

        if (ahaHUD.isAhaOn)
        {
            if (isMicroscopeOn) ToggleMicroscope();
            camCtrl.TargetScrollTransform = savedTargetObject;
        }
        else
        {
            savedTargetObject = camCtrl.TargetScrollTransform;
            // From kneading on the camera follows the face; the close-up takes its own subject
            // from this target when it is shown.
            if (state >= State.Kneading) camCtrl.TargetScrollTransform = breadCtrl.breadFace;
        }
        // isAhaOn is read before Aha() is called, so it still tells how things stood before the
        // press: true means the view is closing and kneading may go on.
        AllowKneading(ahaHUD.isAhaOn);
        ahaHUD.Aha();
        ahaButton.ToggleButtons();
    }

    public void ToggleMicroscope()
    {
        HudSounds.Click();
        isMicroscopeOn = !isMicroscopeOn;
        camCtrl.Get<CameraOffsetTowardsTouch>().Active = isMicroscopeOn;
        Light(Toggle.Microscope, isMicroscopeOn);
        if (isMicroscopeOn)
        {
            Analytics.StartTimer(Keys.MicroscopeTime);
            LookAtTheYeast();
        }
        else
        {
            Analytics.PauseTimer(Keys.MicroscopeTime);
            ahaDetailsCtrl.Hide();
        }
        ahaHUD.AhaSecondZoomIn();
    }

    private void LookAtTheYeast()
    {
        (AHADetailsController.YeastBehaviour? Yeast, string? Discovery) sight = state switch
        {
            State.Kneading => (AHADetailsController.YeastBehaviour.Idle, null),
            State.Rising => (AHADetailsController.YeastBehaviour.Eating, Discoveries.Rising),
            State.Risen or State.ReadyToBake => (AHADetailsController.YeastBehaviour.IdleCave, Discoveries.Holes),
            State.Baked or State.BakedCenter => (AHADetailsController.YeastBehaviour.Sleeping, null),
            _ => (null, null),
        };
        // Must be set before ToggleMicroscope calls AhaSecondZoomIn. With the default levels,
        // Risen gives 1 and a close-up, while Baking, which the switch does not list, gives 3 and
        // no yeast.
        ahaHUD.cameraSecondZoomInValue = sight.Yeast is null ? ahaMicroscopeDefaultLevel : ahaMicroscopeDetailsLevel;
        if (sight.Yeast is { } behaviour) ahaDetailsCtrl.Show(behaviour);
        if (sight.Discovery is { } name) discoveries.SetAchievmentUnlockedByName(name);
    }
}

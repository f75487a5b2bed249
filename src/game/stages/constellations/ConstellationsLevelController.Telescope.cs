/*
 * Switches the Aha mode and, within it, the telescope. Entering stops drawing, close-up and song,
 * then aims the camera at a random star and puts the sphere there; leaving undoes this and closes
 * an open telescope. The camera's resting target comes from savedTargetObject, which the stage
 * stores on waking.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Constellations;

// The Aha mode picks out one star, and the telescope shows what it is really like.
public sealed partial class ConstellationsLevelController
{
    public required AhaController ahaController;
    public required ToggleActionButtons toggleAhaButton;
    public required SceneObject sphereStar;
    public required Animator sphereAnimator;

    public bool isTelescopeOn { get; private set; }

    public void ToggleAha()
    {
        if (!toggleAhaButton.HasActiveButtons) return;
        toggleButtons[SongLook].isToggleOn = toggleButtons[TelescopeLook].isToggleOn = false;
        HudSounds.Click();
        // Asked before Aha() is called, so the answer is the mode that the child is leaving.
        if (ahaController.IsAhaOn()) LeaveAha();
        else EnterAha();
        ahaController.Aha();
        toggleAhaButton.ToggleButtons();
    }

    public void ToggleTelescope()
    {
        Analytics.Count(Keys.TelescopeClicks);
        HudSounds.Click();
        isTelescopeOn = toggleButtons[TelescopeLook].isToggleOn = !isTelescopeOn;
        // The flag has just been flipped, so everything from here on acts on the new state.
        sphereAnimator.SetTrigger(isTelescopeOn ? Cues.Show : Cues.Hide);
        if (isTelescopeOn)
        {
            Analytics.StartTimer(Keys.TelescopeTime);
            discoveries.SetAchievmentUnlockedByName(Discoveries.SphericStars);
        }
        else
        {
            Analytics.PauseTimer(Keys.TelescopeTime);
        }
        ahaController.AhaSecondZoomIn();
    }

    private void EnterAha()
    {
        seasonCtrl.SetDrawingActive(false);
        // Must come before the star is chosen, because leaving a close-up sets the camera back to
        // its saved target and would overwrite the star.
        ZoomOut();
        if (isMusicPlaying) ToggleMusic();

        if (GetRandomAhaStar() is { } star) cameraCtrl.TargetScrollTransform = star;
        else Log.Info("A random star could not be selected for the Aha zoom in. The center of the scene will be used instead.");
        // With no star to pick, the sphere goes to the target that the camera already has.
        if (cameraCtrl.TargetScrollTransform is { } target) sphereStar.Transform.Position = target.Position;
    }

    private void LeaveAha()
    {
        seasonCtrl.SetDrawingActive(true);
        // Goes through the toggle so that the telescope's timer is paused and its button goes dark
        // as well.
        if (isTelescopeOn) ToggleTelescope();
        cameraCtrl.TargetScrollTransform = savedTargetObject;
    }

    /// <summary>Any but the last star of the season, unless there is only one.</summary>
    private Transform? GetRandomAhaStar()
    {
        if (seasonCtrl.Stars is { Count: > 0 } stars) return stars[Rng.Int(0, stars.Count - 1)];
        Log.Info("Oops! The current season does not seem to have any star.");
        return null;
    }
}

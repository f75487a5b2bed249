/*
 * Handles the Aha mode and its telescope. OnAHaToggled points the camera at what suits the current
 * activity, and AHATelescopeAction then asks ahaController to zoom. The enter and exit events of
 * ahaController lead to OnTelescopeOn and OnTelescopeOff, which share SetTelescope and differ in
 * timers, touch control and discoveries. While telescopeOn is set, Update calls LookForSurface
 * unless the probe or the asteroids are being watched.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Saturn;

public sealed partial class SaturnLevelController
{
    private const float FineSwipe = 0.007f, CoarseSwipe = 0.025f;

    public required Transform focusCenter, focusSaturnRings, focusSaturnFace, focusTitan;
    public required Tween2DGroup planetsTweens, moonsTweens;

    private readonly List<Collider> underCrosshair = [];
    private bool telescopeOn;

    public bool IsTelescopeOn => telescopeOn;

    public void AHATelescopeAction()
    {
        Analytics.Count(Keys.TelescopeClicks);
        HudSounds.Click();
        if (state == LevelState.Satellite)
        {
            ahaController.AhaSecondZoomOut();
            if (ahaController.IsSecondZoomOutOn()) Analytics.StartTimer(Keys.WatchingPlanets);
            else Analytics.PauseTimer(Keys.WatchingPlanets);
            return;
        }

        ahaController.AhaSecondZoomIn();
        // The camera target that OnAHaToggled chose tells which close-up is being timed. Stopping
        // pauses both timers, so it need not know which one was running.
        if (!ahaController.IsAhaMagnifierOn()) StopWatchingCloseUp();
        else if (camCtrl.TargetScrollTransform == focusTitan) Analytics.StartTimer(Keys.WatchingAsteroids);
        else if (camCtrl.TargetScrollTransform == focusSaturnRings) Analytics.StartTimer(Keys.WatchingRings);
    }

    private static void StopWatchingCloseUp()
    {
        Analytics.PauseTimer(Keys.WatchingAsteroids);
        Analytics.PauseTimer(Keys.WatchingRings);
    }

    private void OnAHaToggled(ToggleActionButtons.ActionType type)
    {
        if (type != ToggleActionButtons.ActionType.Tech)
        {
            (camCtrl.TargetScrollTransform, camCtrl.Offset) = (focusCenter, Vec2.Zero);
            StopWatchingCloseUp();
            Analytics.PauseTimer(Keys.WatchingPlanets);
            return;
        }

        // A song ends here and leaves the state Idle, which OnTelescopeOn needs in order to unlock
        // the rings.
        if (state == LevelState.Singing) MusicOff();
        camCtrl.TargetScrollTransform = state switch
        {
            LevelState.Satellite => satellite.Transform,
            LevelState.Asteroids => focusTitan,
            _ => focusSaturnRings,
        };
        // Must come before the next line, which replaces Sleeping with Idle.
        if (state == LevelState.Sleeping) saturn.SayCheese();
        if (state is LevelState.Sleeping or LevelState.HulaHoop) state = LevelState.Idle;
    }

    /// <summary>Comes before the mode's flag changes, both ways.</summary>
    private void OnAhaOn()
    {
        var entering = !ahaController.IsAhaOn();
        HudSounds.Click();
        SetToggleButtons(false);
        timeToSleep = 0;
        touchCtrl.Active = entering;
        // Relies on the child order: Saturn's last child has to be the one with the BoxCollider.
        saturn.Transform.Children[^1].Object.Get<BoxCollider>().IsEnabled = !entering;
    }

    /// <summary>
    /// Asteroids has no branch here, because its discovery waits for a crash seen through the
    /// telescope.
    /// </summary>
    private void OnTelescopeOn()
    {
        Analytics.StartTimer(Keys.TelescopeTime);
        SetTelescope(true);
        if (state == LevelState.Satellite)
        {
            touchCtrl.Active = true;
            discoveries.SetAchievmentUnlockedByName(Discoveries.SixthPlanet);
        }
        else if (state == LevelState.Idle)
        {
            touchCtrl.Active = true;
            discoveries.SetAchievmentUnlockedByName(Discoveries.Rings);
        }
    }

    /// <summary>
    /// LookForSurface is no longer called once telescopeOn is false, so an idle Saturn's gas layer
    /// has to be faded out here.
    /// </summary>
    private void OnTelescopeOff()
    {
        Analytics.PauseTimer(Keys.TelescopeTime);
        SetTelescope(false);
        if (state == LevelState.Satellite) touchCtrl.Active = false;
        else if (state == LevelState.Idle) saturn.ShowGasses(false);
    }

    private void SetTelescope(bool on)
    {
        telescopeOn = on;
        Light(Look.Telescope, on);
        // The smaller factor makes a swipe count for about 3.6 times less while zoomed in (0.025 /
        // 0.007).
        camCtrl.Get<TouchGestures2D>().SwipeFactor = on ? FineSwipe : CoarseSwipe;
        switch (state)
        {
            case LevelState.Asteroids:
                ShowCraters(on);
                break;
            case LevelState.Satellite:
                // Leaving plays the same tweens backwards, which returns planets and moons to
                // where they began.
                var direction = on ? Tween2D.TweenDirection.Normal : Tween2D.TweenDirection.Reversed;
                planetsTweens.StartGroupTween(direction);
                moonsTweens.StartGroupTween(direction);
                break;
            case LevelState.Idle:
                saturn.ShowRings(on);
                break;
        }
    }

    private void LookForSurface()
    {
        // With nothing under the crosshair the gas layer is left as it is; it fades out only when
        // something other than the face is hit.
        if (Physics.Flat.AllAt(camCtrl.Transform.XY, underCrosshair, Layers.All).Count == 0) return;
        var onSurface = false;
        foreach (var hit in underCrosshair) onSurface |= hit.Name == focusSaturnFace.Name;
        saturn.ShowGasses(onSurface);
        if (onSurface) discoveries.SetAchievmentUnlockedByName(Discoveries.Surface);
    }
}

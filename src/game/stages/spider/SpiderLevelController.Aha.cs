/*
 * Switches the closer look and its two views, of which opening one closes the other. The calls
 * into AhaController carry no direction, as the same call serves for on and off, so the toggles
 * ask it for the current state first. The button, the animator flag and the usage timer of a view
 * are then set to match.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Spider;

// The closer look: the x-ray of the silk glands, and the magnifier on the legs.
public sealed partial class SpiderLevelController
{
    private const float EnteringDelay = 0.15f, LeavingDelay = 0.5f, MagnifierDelay = 0.05f;
    private const float XRayScale = 2.5f;

    public AhaController AhaController = null!;
    public ToggleActionButtons AhaButton = null!;
    public CharacterMaps SpiderCharMap = null!;
    public ToggleButtonSprite XRayToggleButton = null!, MagnifierToggleButton = null!;

    public void ToggleAha()
    {
        if (!AhaButton.HasActiveButtons) return;
        Audio.Play(HudSounds.Pop, ClickVolume);
        // Open views are closed through their own Off methods, which also pauses their timers.
        if (AhaController.IsAhaXRayOn()) XRayOff();
        if (AhaController.IsAhaMagnifierOn()) MagnifierOff();
        EndSong();
        // The state is read before Aha is called, so a closer look that is on gets the leaving
        // delay of 0.5 and one that is off gets 0.15.
        camControl.ScrollDelay = camControl.ScaleDelay = AhaController.IsAhaOn() ? LeavingDelay : EnteringDelay;
        AhaController.Aha();
        AhaButton.ToggleButtons();
    }

    public void AhaOn() => AhaController.Aha();

    public void AhaOff() => AhaController.Aha();

    public void ToggleXRay()
    {
        Click(Keys.XRayClicks, HudSounds.Pop);
        if (AhaController.IsAhaMagnifierOn()) MagnifierOff();
        if (AhaController.IsAhaXRayOn()) XRayOff();
        else XRayOn();
    }

    public void XRayOn()
    {
        Analytics.StartTimer(Keys.XRayTime);
        SetXRay(true);
        achiev.SetAchievmentUnlockedByName(Discoveries.XRay);
        camControl.TargetScale = XRayScale;
    }

    public void XRayOff()
    {
        Analytics.PauseTimer(Keys.XRayTime);
        SetXRay(false);
    }

    public void ToggleMagnifier()
    {
        Click(Keys.MagnifierClicks, HudSounds.Pop);
        if (AhaController.IsAhaXRayOn()) XRayOff();
        if (AhaController.IsAhaMagnifierOn()) MagnifierOff();
        else MagnifierOn();
    }

    public void MagnifierOn()
    {
        Analytics.StartTimer(Keys.MagnifierTime);
        SetMagnifier(true);
        // Follows more tightly than the 0.15 that ToggleAha sets on entering.
        camControl.ScrollDelay = MagnifierDelay;
        achiev.SetAchievmentUnlockedByName(Discoveries.EightFeet);
    }

    public void MagnifierOff()
    {
        Analytics.PauseTimer(Keys.MagnifierTime);
        SetMagnifier(false);
    }

    /// <summary>
    /// Most of this is set from the argument, but AhaXRay gets none, so a caller must make sure
    /// that the view is not already in the wanted state.
    /// </summary>
    private void SetXRay(bool on)
    {
        XRayToggleButton.isToggleOn = on;
        AhaController.AhaXRay();
        SpiderAnimator.Object.Sorted(on ? SortingLayer.Front : SortingLayer.GameElements);
        SpiderAnimator.SetBool(Cues.XRayed, on);
        SpiderCharMap.SetCharacterMap(on ? States.XRayLook : States.NormalLook);
    }

    private void SetMagnifier(bool on)
    {
        MagnifierToggleButton.isToggleOn = on;
        AhaController.AhaSecondZoomIn();
        SpiderAnimator.SetBool(Cues.Magnified, on);
    }
}

/*
 * Switches the x-ray, the magnifier and the wide view on and off on top of the plain zoomed-in
 * mode. The views share the camera's target scale, the backdrop's tint and the x-ray background
 * object, so entering one overwrites what another had set. The x-ray has its own method, while the
 * two zooms go through ToggleZoom and raise their events from what it returns. Leave, in the other
 * part of the class, calls LeaveViews to end whatever is still on.
 */
namespace Tavi.Game.Services;

// The special views. Stages rely on whether a flag changes before or after its event, which differs from view to view.
public sealed partial class AhaController
{
    private static readonly Vec3 XRayBackdropPosition = new(0, 0, 4);

    public bool isAhaXRayOn;
    public bool isAhaMagnifierOn;
    public bool isSecondZoomOutOn;

    public delegate void PlayXRayEnter();
    public delegate void PlayXRayExit();
    public delegate void PlayMagnifierEnter();
    public delegate void PlayMagnifierExit();
    public delegate void PlaySecondZoomOutEnter();
    public delegate void PlaySecondZoomOutExit();

    public event PlayXRayEnter? OnPlayXRayEnter;
    public event PlayXRayExit? OnPlayXRayExit;
    public event PlayMagnifierEnter? OnPlayMagnifierEnter;
    public event PlayMagnifierExit? OnPlayMagnifierExit;
    public event PlaySecondZoomOutEnter? OnPlaySecondZoomOutEnter;
    public event PlaySecondZoomOutExit? OnPlaySecondZoomOutExit;

    public bool IsAhaXRayOn() => isAhaXRayOn;

    public bool IsAhaMagnifierOn() => isAhaMagnifierOn;

    public bool IsSecondZoomOutOn() => isSecondZoomOutOn;

    /// <summary>Toggles the x-ray, which silently takes over from the magnifier.</summary>
    public void AhaXRay()
    {
        isAhaMagnifierOn = false;
        if (isAhaXRayOn)
        {
            ahaXRayBackground.Active = false;
            TintBackdrop(Color.White);
            OnPlayXRayExit?.Invoke();
            // Cleared only after the exit event, so a handler that asks IsAhaXRayOn gets true on
            // the way out as well as on the way in.
            isAhaXRayOn = false;
            return;
        }

        isAhaXRayOn = true;
        ahaXRayBackground.Active = true;
        ahaXRayBackground.Transform.Position = XRayBackdropPosition;
        ahaXRayBackground.Transform.LocalScale = ahaXRayBackgroundScale;
        TintBackdrop(Color.Black);
        mainCamera.TargetScale = cameraZoomInValue;
        OnPlayXRayEnter?.Invoke();
    }

    /// <summary>Toggles the magnifier, which silently takes over from the x-ray.</summary>
    public void AhaSecondZoomIn()
    {
        if (ToggleZoom(ref isAhaMagnifierOn, cameraSecondZoomInValue))
            OnPlayMagnifierEnter?.Invoke();
        else
            OnPlayMagnifierExit?.Invoke();
    }

    /// <summary>Toggles the wide view, which silently takes over from the x-ray.</summary>
    public void AhaSecondZoomOut()
    {
        if (ToggleZoom(ref isSecondZoomOutOn, cameraSecondZoomOutValue))
            OnPlaySecondZoomOutEnter?.Invoke();
        else
            OnPlaySecondZoomOutExit?.Invoke();
    }

    /// <summary>
    /// Flips the caller's own flag through the reference and returns its new state. The flag has
    /// therefore changed before the caller raises its event: an exit handler already reads false
    /// here.
    /// </summary>
    private bool ToggleZoom(ref bool isOn, float scale)
    {
        ahaXRayBackground.Active = false;
        isAhaXRayOn = false;
        isOn = !isOn;
        // Switching off goes back to the scale of the plain mode, not to cameraZoomOutValue, since
        // the mode itself stays on.
        mainCamera.TargetScale = isOn ? scale : cameraZoomInValue;
        TintBackdrop(isOn ? Color.Black : Color.White);
        return isOn;
    }

    private void LeaveViews()
    {
        // Each flag is tested and its event raised before it is cleared, so exit handlers still
        // read true here, unlike after a toggle.
        if (isAhaXRayOn)
            OnPlayXRayExit?.Invoke();
        isAhaXRayOn = false;

        if (isAhaMagnifierOn)
            OnPlayMagnifierExit?.Invoke();
        isAhaMagnifierOn = false;

        if (isSecondZoomOutOn)
            OnPlaySecondZoomOutExit?.Invoke();
        isSecondZoomOutOn = false;
    }
}

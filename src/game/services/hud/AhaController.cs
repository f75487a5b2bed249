/*
 * Runs the mode in which the camera moves closer and the lens frame is shown. Start finds the
 * camera, the button tray and the frame, and must run before Aha is called. Aha then asks the tray
 * which buttons are active and goes to Enter or Leave, which set the camera's target, the frame
 * and the time-spent timer. The special views in the other part of the class work on the same
 * camera and backdrop.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Services;

/// <summary>A stage's closer look: the camera zooms in behind a lens frame, and the tech buttons offer special views.</summary>
public sealed partial class AhaController : Component
{
    public const string ObjectName = "AhaHud";

    public float cameraZoomOutValue;
    public float cameraZoomInValue;
    public float cameraSecondZoomInValue;
    public float cameraSecondZoomOutValue;
    public required SceneObject ahaXRayBackground;
    public Vec3 ahaXRayBackgroundScale = Vec3.One;
    public bool isAhaOn;

    private ToggleActionButtons toggleActionButtons = null!;
    private CameraController2D mainCamera = null!;
    private SceneObject ahaHud = null!;
    private SceneObject ahaBackground = null!;
    private string timesToggledKey = "";
    private string timeSpentKey = "";

    public delegate void PlayAhaSFX();

    /// <summary>Raised on the way in and on the way out, before <see cref="IsAhaOn"/> changes.</summary>
    public event PlayAhaSFX? OnPlayAhaSFX;

    public bool IsAhaOn() => isAhaOn;

    public SceneObject GetAhaXRayBackground() => ahaXRayBackground;

    public SceneObject GetAhaBackground() => ahaBackground;

    /// <summary>Enters or leaves the mode, unless the tray is in the middle of a swap.</summary>
    public void Aha()
    {
        // Counted before the checks, so a press that is refused during a swap counts too.
        Analytics.Count(timesToggledKey);
        var active = toggleActionButtons.ActiveButtons;
        // The mode and the tray must agree. During a swap the tray reports None, which fits
        // neither branch, so nothing happens.
        if (!isAhaOn && active == ToggleActionButtons.ActionType.Normal)
            Enter();
        else if (isAhaOn && active == ToggleActionButtons.ActionType.Tech)
            Leave();
    }

    protected override void Start()
    {
        mainCamera = Camera.Main.Object.Get<CameraController2D>();
        toggleActionButtons = Scenes.GetObject(ToggleActionButtons.ObjectName).Get<ToggleActionButtons>();
        isAhaOn = false;
        isSecondZoomOutOn = false;
        // Found by position: the frame must stay this object's first child, and the backdrop the
        // frame's first child.
        ahaHud = Object.Child(0);
        ahaBackground = ahaHud.Child(0);

        var sceneName = Scenes.Newest.Name;
        timesToggledKey = $"Gameplay:{sceneName}:Aha:times-toggled";
        timeSpentKey = $"Gameplay:{sceneName}:Aha:time-spent-active";
        Analytics.DeclareCounters(timesToggledKey);
        Analytics.DeclareTimers(timeSpentKey);
    }

    private void Enter()
    {
        Analytics.StartTimer(timeSpentKey);
        mainCamera.TargetScale = cameraZoomInValue;
        OnPlayAhaSFX?.Invoke();
        ahaHud.Active = true;
        isAhaOn = true;
        // Without a parent, the local scale that AhaXRay sets is also the scale in the world.
        // Leave attaches the background again.
        ahaXRayBackground.Transform.SetParent(null);
        TintBackdrop(Color.White);
    }

    private void Leave()
    {
        Analytics.PauseTimer(timeSpentKey);
        mainCamera.TargetScale = cameraZoomOutValue;
        // Ends the views while isAhaOn is still true and the frame still active, so their exit
        // handlers run inside the mode.
        LeaveViews();
        OnPlayAhaSFX?.Invoke();
        ahaHud.Active = false;
        isAhaOn = false;
        isAhaMagnifierOn = false;
        ahaXRayBackground.Transform.SetParent(Transform);
        ahaXRayBackground.Active = false;
    }

    private void TintBackdrop(Color color) => ahaBackground.Get<UiImage>().Color = color;
}

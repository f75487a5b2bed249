/*
 * Steers the camera controller, either to follow a transform or to glide to a fixed place. The
 * focus methods are called as the cycle moves on, and each checks the mode first and does nothing
 * when it does not fit. While the component is enabled, AhaFocusEnter listens to the event of the
 * aha controller and runs Enter or Leave, which also switch the camera offset and end the song.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Water;

/// <summary>Points the camera at the part of the cycle that matters at the moment.</summary>
public sealed class WaterStageAha : Component
{
    private const float QuickScroll = 0.25f, SlowScroll = 0.825f;

    private static readonly Vec2 Sky = new(0, 7), Ground = Vec2.Zero;

    public required Transform waterPool, sun, clouds;
    public required AhaController ahaController;

    private CameraController2D cameraController = null!;
    private CameraOffsetTowardsTouch cameraOffsetTouch = null!;
    private WaterStageController waterStageController = null!;
    private WaterStageStateController waterStateController = null!;

    public CameraController2D GetCameraController() => cameraController;

    /// <summary>Called just before the mode flips, either way.</summary>
    public void AhaFocusEnter()
    {
        waterStageController.SetToggleButtons(false);
        if (ahaController.IsAhaOn()) Leave();
        else Enter();
    }

    public void CameraFocusRainbow()
    {
        if (ahaController.IsAhaOn()) Follow(sun);
    }

    public void CameraFocusClouds()
    {
        // Enter calls this before the mode flips, so the mode still reads as off and the check
        // lets it through.
        if (!ahaController.IsAhaOn()) Follow(clouds);
    }

    public void CameraFocusWaterpool()
    {
        if (!ahaController.IsAhaOn()) Follow(waterPool);
    }

    public void CameraFocusEvaporating()
    {
        if (ahaController.IsAhaOn()) GlideTo(Sky);
    }

    public void CameraFocusRaining()
    {
        if (ahaController.IsAhaOn()) GlideTo(Ground);
    }

    /// <summary>
    /// Unlike the focus methods, this checks no mode, so Leave and the cycle's button can both use
    /// it.
    /// </summary>
    public void AhaInitialState() => Follow(waterPool);

    /// <summary>
    /// LoopCycleOnOff calls this only when the magnifier's state differs from the new state of the
    /// cycle, on the way in as well as out.
    /// </summary>
    public void SecondZoomIn()
    {
        ahaController.AhaSecondZoomIn();
        ahaController.GetAhaBackground().Get<UiImage>().Color = Color.White;
    }

    protected override void Wake() => cameraController = Scenes.GetObject(StageSet.CameraName).Get<CameraController2D>();

    /// <summary>
    /// Paired with Disabled, so that enabling the component again does not subscribe it twice.
    /// </summary>
    protected override void Enabled() => ahaController.OnPlayAhaSFX += AhaFocusEnter;

    protected override void Disabled() => ahaController.OnPlayAhaSFX -= AhaFocusEnter;

    /// <summary>
    /// AhaFocusEnter uses these fields, so the event must not be raised before this has run.
    /// </summary>
    protected override void Start()
    {
        cameraOffsetTouch = Camera.Main.Get<CameraOffsetTowardsTouch>();
        (waterStageController, waterStateController) = (Get<WaterStageController>(), Get<WaterStageStateController>());
    }

    private void Enter()
    {
        cameraOffsetTouch.Active = true;
        HudSounds.Click();
        if (waterStageController.isDancing) waterStageController.MusicOff();
        // The rainbow is asked about before the rain because both can be there at once.
        if (waterStateController.isShowingRainbow) CameraFocusRainbow();
        else if (waterStateController.isRaining || waterStageController.clouds[0].isShowing) CameraFocusClouds();
        else CameraFocusWaterpool();
    }

    private void Leave()
    {
        // This only tells the cycle to end. Its routine may still be in a wait and sees the flag
        // at its next check.
        waterStageController.loopCycle = false;
        cameraOffsetTouch.Active = false;
        if (waterStageController.microscopeToggle)
        {
            waterStageController.HideSunRainbow();
            waterStageController.Microscope();
        }
        HudSounds.Click();
        WaterStageController.StopSong();
        // AhaInitialState comes second, so the camera ends up following the pool.
        GlideTo(Ground);
        AhaInitialState();
    }

    /// <summary>
    /// The delay and the target are in place before the mode changes, so the switch never starts
    /// with the previous target. GlideTo keeps the same order.
    /// </summary>
    private void Follow(Transform target)
    {
        (cameraController.ScrollDelay, cameraController.TargetScrollTransform) = (QuickScroll, target);
        cameraController.CameraScrollTo = CameraController2D.ScrollTo.Followee;
    }

    private void GlideTo(Vec2 place)
    {
        (cameraController.ScrollDelay, cameraController.TargetScrollPosition) = (SlowScroll, place);
        cameraController.CameraScrollTo = CameraController2D.ScrollTo.Position;
    }
}

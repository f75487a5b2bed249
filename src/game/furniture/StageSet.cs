using Tavi.Game.Shell;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Furniture;

/// <summary>
/// Dresses a scene with what every stage has: camera, button tray, Aha mode, pause menu and curtain.
/// <code>
/// var set = new StageSet(scene, new StageView(bounds, Size: 5) { AhaSize = 3 });
/// var rain = set.AddButton("Rain Button", new("spider/icons#rain", ButtonColor.Blue), stage.ToggleRain).AsToggle();
/// set.AddTechButton("X-Ray Button", ButtonFace.XRay, set.Aha.AhaXRay);
/// set.AhaButton.Does(set.ToggleAha);
/// </code>
/// </summary>
public sealed partial class StageSet
{
    public const string CameraName = "Camera";

    /// <summary>How far the centres of the corner and tray buttons lie from the screen's edge.</summary>
    public const float Margin = 62;

    private const float CameraDelay = 0.03f;

    /// <param name="pauseIsMenuButton">Pauses through a <c>ToggleMenuButton</c>, which also holds the analytics timers.</param>
    public StageSet(Scene scene, StageView view, bool pauseIsMenuButton = false)
    {
        Scene = scene;
        Camera = Camera.AddMain(scene, view.Size, view.At);
        (Camera.Object.Name, Camera.Background) = (CameraName, view.Background);
        CameraRig = Camera.Object.Attach(NewCameraRig(view));

        Canvas = UiCanvas.On(Camera);
        Aha = AddAha(view);
        Buttons = Canvas.Add(nameof(Buttons), UiRect.Filling());
        Tray = AddTray();
        AhaButton = AddAhaButton();
        PauseButton = AddPause(pauseIsMenuButton);
        Curtain = Shell.Curtain.Add(Camera);
    }

    public Scene Scene { get; }
    public Camera Camera { get; }
    public CameraController2D CameraRig { get; }
    public SceneObject Canvas { get; }
    public CurtainBehavior Curtain { get; }

    /// <summary>The part of the canvas that holds every button on show.</summary>
    public SceneObject Buttons { get; }

    /// <summary>Takes the running stage's buttons out of the picture, for filming it. They still answer.</summary>
    public static void HideButtons() => Scenes.GetObject(CameraName).Part(nameof(Buttons)).Opacity = 0;

    /// <summary>Keeps the camera on an object.</summary>
    public void Follow(SceneObject target) =>
        (CameraRig.CameraScrollTo, CameraRig.TargetScrollTransform) = (CameraController2D.ScrollTo.Followee, target.Transform);

    /// <summary>
    /// Lets a swipe that begins on no collider nudge the view, by so many world units for each pixel a frame.
    /// The camera gets no collider for it: being nearest, that would take every press from the toys.
    /// </summary>
    public CameraOffsetTowardsTouch NudgeBySwipe(float swipeFactor = 0.025f) => Camera.Object
        .With(new TouchGestures2D { SwipeFactor = swipeFactor, Deacceleration = 0.95f })
        .Attach(new CameraOffsetTowardsTouch());

    private static CameraController2D NewCameraRig(StageView view) => new()
    {
        BoundsOrigin = view.Bounds.Center,
        BoundsWidth = view.Bounds.Width,
        BoundsHeight = view.Bounds.Height,
        CameraScrollTo = CameraController2D.ScrollTo.Position,
        TargetScrollPosition = view.At,
        TargetScale = view.Size,
        ScrollDelay = CameraDelay,
        ScaleDelay = CameraDelay,
    };
}

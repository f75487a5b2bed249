/*
 * On every frame, gives the camera's aspect to the fitter of its own rectangle and scales the
 * target to that rectangle's size.
 */
namespace Tavi.Game.Stages.Colours;

/// <summary>Sizes the sheet after a UI rectangle that has the screen's shape.</summary>
public sealed class AspectQuadScaler : Component
{
    private const float PixelsPerUnit = 100;

    public float OriginalScaleX = 1, OriginalScaleY = 1;
    public required Transform targetTransform;

    private UiRect thisRect = null!;
    private UiAspectFitter thisRatioFitter = null!;

    protected override void Start() => (thisRect, thisRatioFitter) = (Object.Rect, Get<UiAspectFitter>());

    protected override void Update()
    {
        thisRatioFitter.Aspect = Camera.Main.Aspect;
        // With both original scales at 1, a rectangle of 800 by 600 gives a scale of 8 by 6.
        targetTransform.LocalScale = (new Vec2(OriginalScaleX, OriginalScaleY) / PixelsPerUnit * thisRect.Size).WithZ(1);
    }
}

namespace Tavi.Game.Toolkit;

/// <summary>Gives a layer depth by moving and scaling it with part of the camera's motion and zoom.</summary>
public sealed class Parallax : Component
{
    /// <summary>The main camera unless set before the component starts.</summary>
    public Camera? Camera;

    public position ParallaxPosition = new();
    public scale ParallaxScale = new();

    private Vec2 cameraLastPosition;
    private float cameraLastSize, originalCamSize;
    private Vec3 originalScale;

    /// <summary>One ratio for all: 1 stays put in the world, 0 rides with the camera like the far sky.</summary>
    public static Parallax Of(float ratio) =>
        new() { ParallaxPosition = { ratioX = ratio, ratioY = ratio }, ParallaxScale = { ratioScale = ratio } };

    protected override void Start()
    {
        Camera ??= Camera.Main;
        originalScale = Transform.LocalScale;
        originalCamSize = cameraLastSize = Camera.Size;
        // A layer is laid out as it looks from the middle of the bounds.
        cameraLastPosition = Camera.Find<CameraController2D>()?.BoundsOrigin ?? Camera.Transform.XY;
    }

    protected override void LateUpdate()
    {
        var (at, size) = (Camera!.Transform.XY, Camera.Size);
        if (at != cameraLastPosition)
            Transform.XY += (at - cameraLastPosition) * new Vec2(1 - ParallaxPosition.ratioX, 1 - ParallaxPosition.ratioY);
        if (size != cameraLastSize)
            Transform.LocalScale = Vec3.Lerp(originalScale * (size / originalCamSize), originalScale, ParallaxScale.ratioScale);
        (cameraLastPosition, cameraLastSize) = (at, size);
    }

    public sealed class @position
    {
        public float ratioX = 1, ratioY = 1;
    }

    public sealed class @scale
    {
        public float ratioScale = 1;
    }
}

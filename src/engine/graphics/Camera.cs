namespace Tavi.Engine;

/// <summary>
/// An upright, orthographic view centred on its object. The window shows the newest one tagged <see cref="MainTag"/>.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly PerRun<List<Camera>> Running = new(() => []);

    /// <summary>Lets a canvas keep pace within the frame.</summary>
    internal event Action? Zoomed;

    internal event Action? Stopped;

    public static Camera Main => FindMain() ?? throw new InvalidOperationException("The scene has no main camera.");

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size
    {
        get;
        set
        {
            field = value;
            Zoomed?.Invoke();
        }
    } = 5;

    /// <summary>For a camera that draws somewhere other than the screen.</summary>
    public float? FixedAspect { get; set; }

    public float Aspect => FixedAspect ?? Screen.Aspect;
    public Color Background { get; set; } = Color.Black;
    public Layers Sees { get; set; } = Layers.All;
    public Rect View => Rect.Around(Transform.XY, new Vec2(Aspect, 1) * (2 * Size));

    public static Camera? FindMain() => Running.Value.FindLast(static camera => camera.Object.Tag == MainTag);

    /// <summary>Adds a main camera that looks from z = -10.</summary>
    public static Camera AddMain(Scene scene, float size = 5, Vec2 at = default) =>
        scene.Add("Main Camera", at.WithZ(-10)).Tagged(MainTag).Attach(new Camera { Size = size });

    public Vec2 ScreenToWorld(Vec2 screen) => ViewportToWorld(screen / Screen.Size);
    public Vec2 WorldToScreen(Vec2 world) => WorldToViewport(world) * Screen.Size;

    /// <summary>The viewport runs from (0, 0) at the bottom left to (1, 1).</summary>
    public Vec2 ViewportToWorld(Vec2 fraction) => View.At(fraction);

    public Vec2 WorldToViewport(Vec2 world) => (world - View.Min) / View.Size;

    private protected override void Joined() => Running.Value.Add(this);

    private protected override void Left()
    {
        Running.Value.Remove(this);
        Stopped?.Invoke();
    }
}

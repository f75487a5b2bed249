namespace Tavi.Game.Furniture;

/// <summary>Lets the tray's picture glide to the height that a swap gives the tray at once.</summary>
public sealed class TrayBacking : Component
{
    private const float GlideSeconds = 0.06f;

    private float speed;

    protected override void LateUpdate()
    {
        var (size, wanted) = (Object.Rect.Size, Object.Parent!.Rect.Size.Y);
        Object.Rect.Size = size with { Y = Maths.SmoothDamp(size.Y, wanted, ref speed, GlideSeconds, Clock.Delta) };
    }
}

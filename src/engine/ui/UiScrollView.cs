namespace Tavi.Engine;

/// <summary>Clips everything below it to its rectangle, and lets a finger drag and fling its content up and down.</summary>
public sealed class UiScrollView : Component, IPointerDragHandler
{
    private const float SpeedLeftAfterASecond = 0.05f;

    private float speed;
    private int draggedInFrame = -1;

    /// <summary>Hangs by its top edge from the top of the view, so its anchored y is how far it has scrolled.</summary>
    public required UiRect Content { get; init; }

    /// <summary>1 at the top, 0 at the bottom; 0 too when all of the content shows.</summary>
    public float VerticalPosition
    {
        get => Travel > 0 ? 1 - Scrolled / Travel : 0;
        set => (Scrolled, speed) = ((1 - value) * Travel, 0);
    }

    internal Rect Window => Object.Rect.WorldArea;

    private float Travel => MathF.Max(0, Content.Size.Y - Object.Rect.Size.Y);

    private float Scrolled
    {
        get => Content.AnchoredPosition.Y;
        set
        {
            var kept = Maths.Clamp(value, 0, Travel);
            if (kept != Scrolled) Content.AnchoredPosition = Content.AnchoredPosition with { Y = kept };
        }
    }

    void IPointerDragHandler.PointerDrag(PointerEvent pointer)
    {
        Scrolled += pointer.Delta.Y;
        speed = Maths.Lerp(speed, pointer.Delta.Y / Clock.FrameTime, 0.5f);
        draggedInFrame = Clock.Frame;
    }

    private protected override void Simulate()
    {
        if (draggedInFrame == Clock.Frame) return;
        speed = MathF.Abs(speed) < 1 ? 0 : speed * MathF.Pow(SpeedLeftAfterASecond, Clock.UnscaledDelta);
        Scrolled += speed * Clock.UnscaledDelta;
    }
}

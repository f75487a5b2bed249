namespace Tavi.Engine;

/// <summary>
/// A finger on the UI, in screen pixels. It goes to the front element under the finger or, if that has no handler
/// of the kind, to the nearest object above that has.
/// </summary>
public readonly record struct PointerEvent(int Finger, Vec2 Position, Vec2 Delta = default);

/// <summary>Hears a finger come down.</summary>
public interface IPointerDownHandler
{
    void PointerDown(PointerEvent pointer);
}

/// <summary>Hears that a finger which came down on it has left, wherever that happened, or has begun a drag.</summary>
public interface IPointerUpHandler
{
    void PointerUp(PointerEvent pointer);
}

/// <summary>Hears a finger come down and lift again on the same object, even if a button there is not interactable.</summary>
public interface IPointerClickHandler
{
    void PointerClick(PointerEvent pointer);
}

/// <summary>Takes over a finger that has travelled, which then clicks nothing, and hears of it every frame.</summary>
public interface IPointerDragHandler
{
    void PointerDrag(PointerEvent pointer);
}

/*
 * Turns the touches of a frame into calls on pointer handlers. Dispatch passes each touch by its
 * phase to Begin, Hold or End, which share one Press per finger, so a drag or a lift goes to the
 * object the finger came down on, wherever the finger is now. The hit test fills one shared list
 * and sorts it, and Send delivers to the handlers on the nearest object that has the kind.
 */
using System.Runtime.InteropServices;

namespace Tavi.Engine;

/// <summary>Finds the UI under a point, and turns fingers into pointer events.</summary>
public static class UiPointer
{
    private const float DragThreshold = 14;

    private static readonly PerRun<List<UiGraphic>> Hits = new(() => []);
    private static readonly PerRun<Dictionary<int, Press>> Presses = new(() => []);

    /// <summary>Where the pointer is or last was: the mouse, or the first finger while that does not act as the mouse.</summary>
    public static Vec2 Position =>
        !Input.TouchActsAsMouse && Input.Touches is [var first, ..] ? first.Position : Input.MousePosition;

    /// <summary>Every element under a screen point, front first. Valid until the next call.</summary>
    public static ReadOnlySpan<UiGraphic> HitsAt(Vec2 screenPoint)
    {
        if (Camera.FindMain() is not { } camera) return [];
        var (hits, world) = (Hits.Value, camera.ScreenToWorld(screenPoint));
        hits.Clear();
        foreach (var graphic in UiGraphic.AllLive)
            if (graphic.Object.Scene == camera.Object.Scene && graphic.IsUnder(world)) hits.Add(graphic);
        hits.Sort(static (a, b) => b.DrawOrder.CompareTo(a.DrawOrder));
        return CollectionsMarshal.AsSpan(hits);
    }

    public static bool IsOverAny() => IsOverAny(Position);

    public static bool IsOverAny(Vec2 screenPoint) => !HitsAt(screenPoint).IsEmpty;

    internal static void Dispatch()
    {
        foreach (var touch in Input.Touches)
        {
            var pointer = new PointerEvent(touch.Finger, touch.Position, touch.Delta);
            if (touch.Phase == TouchPhase.Began) Begin(pointer);
            else if (touch.IsOver) End(pointer, mayClick: touch.Phase == TouchPhase.Ended);
            else Hold(pointer);
        }
    }

    private static void Begin(PointerEvent pointer)
    {
        // A finger that lands on no UI leaves no press, so its later moves and its lift are
        // ignored.
        if (FrontAt(pointer.Position) is not { } front) return;
        // The click's receiver is settled before the down event goes out, as a handler may change
        // the tree.
        Presses.Value[pointer.Finger] = new Press(front, pointer.Position, Receiver<IPointerClickHandler>(front));
        Send<IPointerDownHandler>(front, pointer, static (handler, it) => handler.PointerDown(it));
    }

    private static void Hold(PointerEvent pointer)
    {
        // Without a drag handler the press stays a press however far the finger travels, so it can
        // still click.
        if (!Presses.Value.TryGetValue(pointer.Finger, out var press) || Receiver<IPointerDragHandler>(press.On) is null) return;
        if (!press.IsDrag)
        {
            if (Vec2.Distance(pointer.Position, press.From) < DragThreshold) return;
            // Stored before the up event goes out, and End then sends neither a second up nor a
            // click.
            Presses.Value[pointer.Finger] = press with { IsDrag = true };
            Lift(press, pointer);
        }
        Send<IPointerDragHandler>(press.On, pointer, static (handler, it) => handler.PointerDrag(it));
    }

    private static void End(PointerEvent pointer, bool mayClick)
    {
        if (!Presses.Value.Remove(pointer.Finger, out var press) || press.IsDrag) return;
        Lift(press, pointer);
        // Receivers are compared, not graphics: down on one child of a button and up on another
        // still clicks. Two nulls match too, but Send then does nothing.
        if (mayClick && Receiver<IPointerClickHandler>(FrontAt(pointer.Position)) == press.Clicks)
            Send<IPointerClickHandler>(press.Clicks, pointer, static (handler, it) => handler.PointerClick(it));
    }

    private static void Lift(Press press, PointerEvent pointer) =>
        Send<IPointerUpHandler>(press.On, pointer, static (handler, it) => handler.PointerUp(it));

    private static SceneObject? FrontAt(Vec2 screenPoint) => HitsAt(screenPoint) is [var front, ..] ? front.Object : null;

    private static SceneObject? Receiver<T>(SceneObject? from) where T : class => (from?.FindAbove<T>() as Component)?.Object;

    private static void Send<T>(SceneObject? from, PointerEvent pointer, Action<T, PointerEvent> deliver) where T : class =>
        Receiver<T>(from)?.Send((pointer, deliver), static (T handler, (PointerEvent, Action<T, PointerEvent>) message) =>
        {
            // The static lambda cannot capture, so the event and the delegate travel in the
            // message.
            var (pointer, deliver) = message;
            if (handler is Component { IsRunning: true }) deliver(handler, pointer);
        });

    /// <summary>
    /// On is the front graphic's object, from which handlers are looked up anew at each send.
    /// </summary>
    private readonly record struct Press(SceneObject On, Vec2 From, SceneObject? Clicks, bool IsDrag = false);
}

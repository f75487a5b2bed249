using System.Runtime.InteropServices;

namespace Tavi.Engine;

/// <summary>This frame's fingers and keys. A desktop's mouse arrives as a finger.</summary>
public static class Input
{
    private static readonly PerRun<State> Run = new(() => new State());

    /// <summary>Oldest first. A lifted finger is listed one last time.</summary>
    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(Run.Value.Touches);

    public static int TouchCount => Run.Value.Touches.Count;

    /// <summary>The first finger, if it came down in this frame.</summary>
    public static Touch? FirstTouchBegan => Touches is [{ Phase: TouchPhase.Began } first, ..] ? first : null;

    /// <summary>The first finger is also reported as the mouse. On unless switched off.</summary>
    public static bool TouchActsAsMouse { get => Run.Value.TouchActsAsMouse; set => Run.Value.TouchActsAsMouse = value; }

    public static bool MouseDown => Run.Value.Mouse is { Phase: TouchPhase.Began };
    public static bool MouseHeld => Run.Value.Mouse is { IsOver: false };
    public static bool MouseUp => Run.Value.Mouse is { IsOver: true };

    /// <summary>Stays where the mouse was last pressed, moved or released.</summary>
    public static Vec2 MousePosition => Run.Value.MousePosition;

    public static bool KeyDown(Key key) => Run.Value.Keys.Contains(key);

    internal static void Read(InputQueue queue)
    {
        var state = Run.Value;
        state.Keys.Clear();
        state.Keys.AddRange(queue.Keys);
        queue.Keys.Clear();

        var touches = state.Touches;
        touches.RemoveAll(static touch => touch.IsOver);
        for (var i = 0; i < touches.Count; i++) touches[i] = touches[i] with { Phase = TouchPhase.Stationary, Delta = default };

        var taken = 0;
        while (taken < queue.Events.Count && Apply(queue.Events[taken], touches)) taken++;
        queue.Events.RemoveRange(0, taken);
        FollowWithMouse(state);
    }

    /// <summary>False when the event must wait: every press and every release is seen by a frame of its own.</summary>
    private static bool Apply(Touch change, List<Touch> touches)
    {
        var index = IndexOf(change.Finger, touches);
        if (index < 0)
        {
            touches.Add(change);
            return true;
        }

        var before = touches[index];
        if (before.Phase == TouchPhase.Began || before.IsOver) return false;
        if (change.IsOver || change.Position != before.Position)
            touches[index] = change with { Delta = before.Delta + (change.Position - before.Position) };
        return true;
    }

    private static void FollowWithMouse(State state)
    {
        // The mouse stays with the finger that pressed it, so a second finger never makes it jump.
        var index = state.Mouse is { IsOver: false } held ? IndexOf(held.Finger, state.Touches)
            : state.TouchActsAsMouse ? state.Touches.FindIndex(static touch => touch.Phase == TouchPhase.Began)
            : -1;
        state.Mouse = index < 0 ? null : state.Touches[index];
        state.MousePosition = state.Mouse?.Position ?? state.MousePosition;
    }

    private static int IndexOf(int finger, List<Touch> touches)
    {
        for (var i = 0; i < touches.Count; i++)
            if (touches[i].Finger == finger) return i;
        return -1;
    }

    private sealed class State
    {
        public readonly List<Touch> Touches = [];
        public readonly List<Key> Keys = [];
        public bool TouchActsAsMouse = true;
        public Touch? Mouse;
        public Vec2 MousePosition;
    }
}

namespace Tavi.Engine;

/// <summary>
/// Where hosts, tests and tours put what fingers and keys do, in screen pixels. The next frame takes it from here.
/// </summary>
public sealed class InputQueue
{
    private readonly Dictionary<int, Vec2> down = [];

    internal List<Touch> Events { get; } = [];
    internal List<Key> Keys { get; } = [];

    public bool IsDown(int finger) => down.ContainsKey(finger);

    public void Press(int finger, Vec2 at)
    {
        if (down.TryAdd(finger, at)) Events.Add(new(finger, TouchPhase.Began, at));
    }

    public void Move(int finger, Vec2 to)
    {
        if (IsDown(finger)) Events.Add(new(finger, TouchPhase.Moved, down[finger] = to));
    }

    public void Release(int finger) => Lift(finger, TouchPhase.Ended);
    public void Cancel(int finger) => Lift(finger, TouchPhase.Cancelled);
    public void Type(Key key) => Keys.Add(key);

    public void LiftAll()
    {
        foreach (var finger in down.Keys.ToArray()) Release(finger);
    }

    private void Lift(int finger, TouchPhase phase)
    {
        if (down.Remove(finger, out var at)) Events.Add(new(finger, phase, at));
    }
}

namespace Tavi.Engine;

/// <summary>
/// A value at a time in seconds, written <c>(0.4, 20)</c>. Motion flows smoothly through keys and never overshoots them,
/// unless a key names how it is arrived at: <c>(0.4, 20, Ease.BackOut)</c>. A bare number holds for the whole state.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, Ease? Arrival = null)
{
    public static implicit operator Keyframe(double value) => new(0, (float)value);

    public static implicit operator Keyframe((double Time, double Value) key) => new((float)key.Time, (float)key.Value);

    public static implicit operator Keyframe((double Time, double Value, Ease Arrival) key) =>
        new((float)key.Time, (float)key.Value, key.Arrival);
}

/// <summary>A <see cref="Keyframe"/> for both axes, written <c>(time, x, y)</c> or <c>(time, x, y, ease)</c>.</summary>
public readonly record struct PointKeyframe(Keyframe X, Keyframe Y)
{
    public static implicit operator PointKeyframe((double Time, double X, double Y) key) =>
        new((key.Time, key.X), (key.Time, key.Y));

    public static implicit operator PointKeyframe((double Time, double X, double Y, Ease Arrival) key) =>
        new((key.Time, key.X, key.Arrival), (key.Time, key.Y, key.Arrival));
}

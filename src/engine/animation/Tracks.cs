namespace Tavi.Engine;

/// <summary>
/// Keyed tracks. Parts are named as in <see cref="PartNames"/>, "" being the animator's own object.
/// Places, angles and scales are relative to the rest pose; the others are absolute.
/// </summary>
public static class Tracks
{
    private const double ShowSeconds = 0.05;

    /// <summary>Offsets from rest, in the units of the part's parent.</summary>
    public static AnimatorState Move(this AnimatorState state, string parts, params PointKeyframe[] keys) =>
        state.MoveX(parts, [.. keys.Select(key => key.X)]).MoveY(parts, [.. keys.Select(key => key.Y)]);

    public static AnimatorState Move(this AnimatorState state, string parts, double x, double y) => state.Move(parts, (0, x, y));

    public static AnimatorState MoveX(this AnimatorState state, string parts, params Keyframe[] keys) =>
        state.Keyed(parts, AnimatedProperty.X, keys);

    public static AnimatorState MoveY(this AnimatorState state, string parts, params Keyframe[] keys) =>
        state.Keyed(parts, AnimatedProperty.Y, keys);

    /// <summary>Degrees anticlockwise from rest.</summary>
    public static AnimatorState Turn(this AnimatorState state, string parts, params Keyframe[] keys) =>
        state.Keyed(parts, AnimatedProperty.Angle, keys);

    /// <summary>Factors of the rest size.</summary>
    public static AnimatorState Scale(this AnimatorState state, string parts, params Keyframe[] keys) =>
        state.ScaleX(parts, keys).ScaleY(parts, keys);

    public static AnimatorState ScaleX(this AnimatorState state, string parts, params Keyframe[] keys) =>
        state.Keyed(parts, AnimatedProperty.ScaleX, keys);

    public static AnimatorState ScaleY(this AnimatorState state, string parts, params Keyframe[] keys) =>
        state.Keyed(parts, AnimatedProperty.ScaleY, keys);

    /// <summary>Factors of the rest height, with the width giving way so that the part keeps its bulk.</summary>
    public static AnimatorState Stretch(this AnimatorState state, string parts, params Keyframe[] keys)
    {
        var height = new KeyedCurve(keys, state);
        return state.AddTrack(parts, AnimatedProperty.ScaleY, height.At)
            .AddTrack(parts, AnimatedProperty.ScaleX, time => 1 / MathF.Sqrt(MathF.Max(height.At(time), 0.1f)));
    }

    /// <summary>The opacity of the part and all below it.</summary>
    public static AnimatorState Fade(this AnimatorState state, string parts, params Keyframe[] keys) =>
        state.Keyed(parts, AnimatedProperty.Opacity, keys);

    public static AnimatorState Show(this AnimatorState state, string parts) => state.Fade(parts, 1);

    public static AnimatorState Hide(this AnimatorState state, string parts) => state.Fade(parts, 0);

    /// <summary>Seen only between two moments.</summary>
    public static AnimatorState Show(this AnimatorState state, string parts, double from, double until) =>
        state.AddTrack(parts, AnimatedProperty.Opacity, time => Within(state, time, from, until));

    /// <summary>Unseen only between two moments.</summary>
    public static AnimatorState Hide(this AnimatorState state, string parts, double from, double until) =>
        state.AddTrack(parts, AnimatedProperty.Opacity, time => 1 - Within(state, time, from, until));

    /// <summary>Shows parts in place of others: an open mouth for a shut one.</summary>
    public static AnimatorState Swap(this AnimatorState state, string hidden, string shown) => state.Hide(hidden).Show(shown);

    public static AnimatorState Swap(this AnimatorState state, string hidden, string shown, double from, double until) =>
        state.Hide(hidden, from, until).Show(shown, from, until);

    /// <summary>The colour of the part and all below it; their alpha is left alone.</summary>
    public static AnimatorState Tint(this AnimatorState state, string parts, params (double Time, Color Color)[] keys) => state
        .Keyed(parts, AnimatedProperty.Red, [.. keys.Select(key => new Keyframe((float)key.Time, key.Color.R))])
        .Keyed(parts, AnimatedProperty.Green, [.. keys.Select(key => new Keyframe((float)key.Time, key.Color.G))])
        .Keyed(parts, AnimatedProperty.Blue, [.. keys.Select(key => new Keyframe((float)key.Time, key.Color.B))]);

    /// <summary>Shows each sprite from its moment on.</summary>
    public static AnimatorState Picture(this AnimatorState state, string parts, params (double Time, Sprite Sprite)[] keys)
    {
        var pictures = state.Layer.Graph.Pictures;
        Keyframe[] indices = [.. keys.Select((key, i) => new Keyframe((float)key.Time, pictures.Count + i))];
        pictures.AddRange(keys.Select(key => key.Sprite));
        return state.Keyed(parts, AnimatedProperty.Picture(pictures), indices);
    }

    /// <summary>Shows the sprites in turn, each for an equal share of the state.</summary>
    public static AnimatorState Picture(this AnimatorState state, string parts, params Sprite[] sprites) =>
        state.Picture(parts, [.. sprites.Select((sprite, i) => ((double)state.Length * i / sprites.Length, sprite))]);

    /// <summary>
    /// Any float of a component, which tracks of the same name share:
    /// <c>Number("lamp", "Radius", (Glow glow) => glow.Radius, (glow, value) => glow.Radius = value, (0, 1), (2, 3))</c>.
    /// </summary>
    public static AnimatorState Number<T>(this AnimatorState state, string parts, string name, Func<T, float> read,
        Action<T, float> write, params Keyframe[] keys) where T : Component =>
        state.Keyed(parts, AnimatedProperty.Number(name, read, write, Mixing.Sum), keys);

    /// <summary>A number that jumps from key to key and is never blended, such as a frame number.</summary>
    public static AnimatorState Steps<T>(this AnimatorState state, string parts, string name, Func<T, float> read,
        Action<T, float> write, params Keyframe[] keys) where T : Component =>
        state.Keyed(parts, AnimatedProperty.Number(name, read, write, Mixing.Cut), keys);

    private static AnimatorState Keyed(this AnimatorState state, string parts, AnimatedProperty property, Keyframe[] keys)
    {
        var frames = new KeyedCurve(keys, state);
        return state.AddTrack(parts, property, property.Mixing == Mixing.Cut ? frames.LastPassed : frames.At);
    }

    // An edge at the state's own start or end is no edge: a loop would flicker there.
    private static float Within(AnimatorState state, float time, double from, double until)
    {
        var sinceStart = from <= 0 ? ShowSeconds : time - from;
        var beforeEnd = (float)until >= state.Length ? ShowSeconds : until - time;
        return (float)Math.Clamp(Math.Min(sinceStart, beforeEnd) / ShowSeconds, 0, 1);
    }
}

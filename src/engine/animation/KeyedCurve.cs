/*
 * Turns a track's keys into a value for any time in a state. The constructor checks the order of
 * keys, closes loops and works out a slope per key; evaluation then finds the two keys around the
 * time and joins them by a named ease or a smooth cubic. Times outside the keys take the nearest
 * end's value.
 */
namespace Tavi.Engine;

/// <summary>Keys joined into a value for every moment of a state.</summary>
internal sealed class KeyedCurve
{
    private readonly Keyframe[] keys;
    private readonly float[] slopes;

    public KeyedCurve(Keyframe[] authored, AnimatorState state)
    {
        if (authored.Length == 0) throw new ArgumentException($"A track of state '{state.Name}' has no keys.");
        for (var i = 1; i < authored.Length; i++)
        {
            if (authored[i].Time < authored[i - 1].Time)
                throw new ArgumentException($"The keys of a track of state '{state.Name}' go back in time.");
        }

        // A loop finds its own way back to its first key.
        var comesRound = state.Loops && authored[^1].Time < state.Length;
        // In a 3 second loop, keys (0, 10) and (2, 20) gain a third, (3, 10).
        keys = comesRound ? [.. authored, new Keyframe(state.Length, authored[0].Value)] : authored;

        slopes = new float[keys.Length];
        // The end keys keep slope 0, so motion starts and stops gently unless the loop case below
        // replaces them.
        for (var i = 1; i < keys.Length - 1; i++) slopes[i] = SlopeBetween(Gradient(i), Gradient(i + 1));
        // When both ends meet in value, they share one slope so the loop's seam doesn't show.
        if (state.Loops && keys.Length > 2 && keys[0].Time == 0 && keys[0].Value == keys[^1].Value)
            slopes[0] = slopes[^1] = SlopeBetween(Gradient(keys.Length - 1), Gradient(1));
    }

    public float At(float time)
    {
        var next = KeysPassed(time);
        if (next == 0) return keys[0].Value;
        if (next == keys.Length) return keys[^1].Value;

        Keyframe from = keys[next - 1], to = keys[next];
        // The span can't be zero: the next key lies strictly after the time, and the previous one
        // at or before it.
        float span = to.Time - from.Time, k = (time - from.Time) / span;
        if (to.Arrival is { } ease) return float.Lerp(from.Value, to.Value, ease.Apply(k));

        // Bends the smooth step to match the slopes at both keys, and is zero at the keys
        // themselves.
        var lean = span * k * (1 - k) * (slopes[next - 1] * (1 - k) - slopes[next] * k);
        return float.Lerp(from.Value, to.Value, k * k * (3 - 2 * k)) + lean;
    }

    /// <summary>
    /// Steps without blending; before the first key it gives that key's value.
    /// </summary>
    public float LastPassed(float time) => keys[Math.Max(KeysPassed(time) - 1, 0)].Value;

    private int KeysPassed(float time)
    {
        // Of several keys at one time, the last wins from that moment on.
        var count = 0;
        while (count < keys.Length && keys[count].Time <= time) count++;
        return count;
    }

    private float Gradient(int into)
    {
        var span = keys[into].Time - keys[into - 1].Time;
        return span > 0 ? (keys[into].Value - keys[into - 1].Value) / span : 0;
    }

    // The harmonic mean, and flat at a turning point: the curve then stays between its keys.
    private static float SlopeBetween(float before, float after) =>
        before * after > 0 ? 2 * before * after / (before + after) : 0;
}

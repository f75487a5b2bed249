namespace Tavi.Engine;

/// <summary>The small sums that game code keeps needing.</summary>
public static class Maths
{
    public const float Tolerance = 1e-5f;
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    /// <summary>Never throws: when the limits cross, the lower one is tested first.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float InverseLerp(float a, float b, float value) => a == b ? 0 : Clamp01((value - a) / (b - a));
    public static float LerpAngle(float a, float b, float t) => a + Turn(a, b) * Clamp01(t);
    public static float MoveTowards(float from, float to, float step) => from + Clamp(to - from, -step, step);
    public static bool Near(float a, float b) => MathF.Abs(a - b) < Tolerance;

    /// <summary>The fraction to interpolate by so that <paramref name="left"/> of the way remains after a second.</summary>
    public static float Approach(float left, float seconds) => 1 - MathF.Pow(left, seconds);

    /// <summary>Eases a fraction in and out.</summary>
    public static float Smooth(float t)
    {
        t = Clamp01(t);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Wraps into [0, length).</summary>
    public static float Wrap(float value, float length)
    {
        var wrapped = value - MathF.Floor(value / length) * length;
        return wrapped < length && wrapped > 0 ? wrapped : 0;
    }

    /// <summary>The shortest turn in degrees from one angle to another.</summary>
    public static float Turn(float from, float to) => Wrap(to - from + 180, 360) - 180;

    /// <summary>One step of a critically damped spring that arrives in about <paramref name="smoothTime"/>.</summary>
    public static float SmoothDamp(float from, float to, ref float velocity, float smoothTime, float seconds)
    {
        var stiffness = 2 / MathF.Max(smoothTime, 1e-4f);
        var decay = MathF.Exp(-stiffness * seconds);
        var gap = from - to;
        var drift = (velocity + stiffness * gap) * seconds;
        velocity = (velocity - stiffness * drift) * decay;
        return to + (gap + drift) * decay;
    }
}

using System.Numerics;

namespace Tavi.Engine;

/// <summary>Turns the mix down softly when many sounds pile up, so that it never clips. Quiet sound passes untouched.</summary>
internal sealed class Limiter
{
    private const float Knee = 0.75f;
    private const float Headroom = 0.98f - Knee;
    private const float ReleaseSeconds = 0.25f;
    private static readonly float Release = MathF.Exp(-1 / (ReleaseSeconds * Mixer.SampleRate));

    private float level = Knee;

    public void Apply(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            float peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            level = MathF.Max(MathF.Max(peak, Knee), level * Release);
            if (level > Knee)
                frame *= (Knee + Headroom * MathF.Tanh((level - Knee) / Headroom)) / level;
        }
    }
}

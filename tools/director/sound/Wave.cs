namespace Tavi.Director.Sound;

/// <summary>Sound in memory: interleaved samples at <see cref="Rate"/>. Every operation gives a new wave.</summary>
public sealed record Wave(float[] Samples, int Channels = 1)
{
    public const int Rate = 44100;

    public static Wave Empty { get; } = new([]);

    public double Seconds => (double)Samples.Length / Channels / Rate;

    public double PeakDecibels => 20 * Math.Log10(Samples.Select(Math.Abs).DefaultIfEmpty().Max());

    public Wave Louder(double decibels)
    {
        var factor = Factor(decibels);
        return this with { Samples = Array.ConvertAll(Samples, sample => sample * factor) };
    }

    public Wave PeakingAt(double decibels) =>
        double.IsFinite(PeakDecibels) ? Louder(decibels - PeakDecibels) : throw new RecipeException("It is silent.");

    public Wave MixedWith(Wave other, double at)
    {
        var start = Offset(at);
        var sum = new float[Math.Max(Samples.Length, start + other.Samples.Length)];
        Samples.CopyTo(sum, 0);
        for (var i = 0; i < other.Samples.Length; i++)
            sum[start + i] += other.Samples[i];
        return this with { Samples = sum };
    }

    /// <summary>Without the end that lies so many decibels under the peak.</summary>
    public Wave WithoutTail(double depth)
    {
        var floor = Factor(PeakDecibels - depth);
        var last = Array.FindLastIndex(Samples, sample => Math.Abs(sample) >= floor);
        return this with { Samples = Samples[..((last + Channels) / Channels * Channels)] };
    }

    /// <summary>Without the start that lies so many decibels under the peak.</summary>
    public Wave WithoutLead(double depth)
    {
        var floor = Factor(PeakDecibels - depth);
        var first = Math.Max(0, Array.FindIndex(Samples, sample => Math.Abs(sample) >= floor));
        return this with { Samples = Samples[(first / Channels * Channels)..] };
    }

    /// <summary>Fades of equal power, so that one laid over the other keeps the loudness of a noise.</summary>
    public Wave Faded(double fadeIn, double fadeOut)
    {
        var faded = (float[])Samples.Clone();
        int rise = Math.Min(Offset(fadeIn), faded.Length), fall = Math.Min(Offset(fadeOut), faded.Length);
        for (var i = 0; i < rise; i++)
            faded[i] *= MathF.Sin(MathF.PI / 2 * i / rise);
        for (var i = 0; i < fall; i++)
            faded[^(i + 1)] *= MathF.Sin(MathF.PI / 2 * i / fall);
        return this with { Samples = faded };
    }

    /// <summary>A loop of exactly this length: whatever rings on past its end sounds over its start.</summary>
    public Wave Looped(double seconds)
    {
        var loop = new float[Offset(seconds)];
        if (loop.Length == 0)
            throw new RecipeException("It is too short to loop.");
        for (var i = 0; i < Samples.Length; i++)
            loop[i % loop.Length] += Samples[i];
        return this with { Samples = loop };
    }

    private static float Factor(double decibels) => (float)Math.Pow(10, decibels / 20);

    private int Offset(double seconds) => Math.Max(0, (int)Math.Round(seconds * Rate)) * Channels;
}

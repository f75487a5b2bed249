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

    /// <summary>
    /// Peaks above the ceiling turned down smoothly, the fall starting a few milliseconds ahead of each, so that a song
    /// or a line can be as loud as the others without its peaks clipping.
    /// </summary>
    public Wave Limited(double ceiling)
    {
        const double hold = 0.004, attack = 0.0015, release = 0.08;
        var limit = Factor(ceiling);
        var frames = Samples.Length / Channels;
        var needed = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            var peak = 0f;
            for (var channel = 0; channel < Channels; channel++)
                peak = Math.Max(peak, Math.Abs(Samples[i * Channels + channel]));
            needed[i] = peak > limit ? 1 - limit / peak : 0;
        }

        // Reductions, not gains, so that each dies away to nothing rather than to nearly one.
        var cut = SlidingMaximum(needed, (int)(hold * Rate));
        float afterRelease = MathF.Exp(-1f / (float)(release * Rate)), beforeAttack = MathF.Exp(-1f / (float)(attack * Rate));
        for (var i = 1; i < frames; i++)
            cut[i] = Math.Max(cut[i], cut[i - 1] * afterRelease);
        for (var i = frames - 2; i >= 0; i--)
            cut[i] = Math.Max(cut[i], cut[i + 1] * beforeAttack);

        var limited = (float[])Samples.Clone();
        for (var i = 0; i < limited.Length; i++)
            limited[i] *= 1 - cut[i / Channels];
        return this with { Samples = limited };
    }

    // The greatest value within reach on either side of each, in one pass.
    private static float[] SlidingMaximum(float[] values, int reach)
    {
        var greatest = new float[values.Length];
        var window = new LinkedList<int>();
        for (var i = 0; i < values.Length + reach; i++)
        {
            if (i < values.Length)
            {
                while (window.Count > 0 && values[window.Last!.Value] <= values[i])
                    window.RemoveLast();
                window.AddLast(i);
            }
            var centre = i - reach;
            if (centre < 0)
                continue;
            while (window.First!.Value < centre - reach)
                window.RemoveFirst();
            greatest[centre] = values[window.First.Value];
        }
        return greatest;
    }

    private static float Factor(double decibels) => (float)Math.Pow(10, decibels / 20);

    private int Offset(double seconds) => Math.Max(0, (int)Math.Round(seconds * Rate)) * Channels;
}

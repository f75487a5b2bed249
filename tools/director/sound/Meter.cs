using NVorbis;

namespace Tavi.Director.Sound;

/// <summary>Loudness (LUFS, gated as broadcasters measure it) and true peak (dBTP) of a clip as it decodes.</summary>
public readonly record struct Reading(double Loudness, double TruePeak, double Seconds)
{
    public override string ToString() => $"{Seconds,6:F2} s {TruePeak,6:F1} dBTP {Loudness,6:F1} LUFS";
}

/// <summary>
/// Reads clips the way the game hears them: decoded, not as they were before encoding, which can add a decibel to
/// the peaks.
/// </summary>
public static class Meter
{
    private const double BlockSeconds = 0.4, StepSeconds = 0.1;
    private const double AbsoluteGate = -70, RelativeGate = -10, Silence = -70;
    private const int Oversampling = 4, TapsPerPhase = 48;

    // Peaks between samples more than this far above both neighbours need content near half the rate, which
    // nothing here has; skipping the rest keeps a whole-library check quick.
    private const double InterpolationMargin = 6;

    private static readonly float[][] Phases = MakePhases();

    /// <param name="loudness">Also measure the loudness, which takes a third of the time; NaN without.</param>
    public static Reading Read(string clip, bool loudness = true)
    {
        using var reader = new VorbisReader(clip);
        var samples = new float[reader.TotalSamples * reader.Channels];
        var filled = 0;
        for (int count; filled < samples.Length && (count = reader.ReadSamples(samples, filled, samples.Length - filled)) > 0;)
            filled += count;
        return Of(samples[..filled], reader.Channels, reader.SampleRate, loudness);
    }

    public static Reading Of(float[] samples, int channels, int rate, bool loudness = true) =>
        new(loudness ? Loudness(samples, channels, rate) : double.NaN, TruePeak(samples, channels),
            (double)samples.Length / channels / rate);

    /// <summary>Integrated loudness; <see cref="Silence"/> for a clip too short or too quiet to hold one block.</summary>
    public static double Loudness(float[] samples, int channels, int rate)
    {
        var frames = samples.Length / channels;
        var weighted = new double[frames];
        for (var channel = 0; channel < channels; channel++)
        {
            var filter = new KWeighting(rate);
            for (var i = 0; i < frames; i++)
            {
                var y = filter.Step(samples[i * channels + channel]);
                weighted[i] += y * y;
            }
        }

        int blockLength = (int)(BlockSeconds * rate), step = (int)(StepSeconds * rate);
        var sums = new double[frames + 1];
        for (var i = 0; i < frames; i++)
            sums[i + 1] = sums[i] + weighted[i];
        var blocks = new List<double>();
        for (var start = 0; start + blockLength <= frames; start += step)
            blocks.Add((sums[start + blockLength] - sums[start]) / blockLength);

        var loud = blocks.Where(power => Lufs(power) > AbsoluteGate).ToList();
        if (loud.Count == 0)
            return Silence;
        var gate = Lufs(loud.Average()) + RelativeGate;
        var kept = loud.Where(power => Lufs(power) > gate).DefaultIfEmpty(0).Average();
        return kept > 0 ? Lufs(kept) : Silence;
    }

    /// <summary>The highest peak of the wave between its samples, found at four times the rate, in dB.</summary>
    public static double TruePeak(float[] samples, int channels)
    {
        var samplePeak = samples.Select(Math.Abs).DefaultIfEmpty().Max();
        var floor = samplePeak * (float)Math.Pow(10, -InterpolationMargin / 20);
        var peak = samplePeak;
        var frames = samples.Length / channels;
        const int half = TapsPerPhase / 2;
        for (var channel = 0; channel < channels; channel++)
        {
            for (var i = 0; i + 1 < frames; i++)
            {
                if (Math.Abs(samples[i * channels + channel]) < floor && Math.Abs(samples[(i + 1) * channels + channel]) < floor)
                    continue;
                foreach (var taps in Phases)
                {
                    var sum = 0f;
                    for (var k = 0; k < TapsPerPhase; k++)
                    {
                        var at = i - half + 1 + k;
                        if (at >= 0 && at < frames)
                            sum += taps[k] * samples[at * channels + channel];
                    }
                    peak = Math.Max(peak, Math.Abs(sum));
                }
            }
        }
        return 20 * Math.Log10(peak);
    }

    private static double Lufs(double power) => -0.691 + 10 * Math.Log10(power);

    // Windowed sinc for the points a quarter, a half and three quarters of the way to the next sample.
    private static float[][] MakePhases()
    {
        var phases = new float[Oversampling - 1][];
        for (var phase = 1; phase < Oversampling; phase++)
        {
            var taps = new float[TapsPerPhase];
            var fraction = (double)phase / Oversampling;
            var sum = 0.0;
            for (var k = 0; k < TapsPerPhase; k++)
            {
                var x = k - (TapsPerPhase / 2 - 1) - fraction;
                var sinc = Math.Abs(x) < 1e-9 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);
                var window = 0.42 + 0.5 * Math.Cos(Math.PI * x / (TapsPerPhase / 2)) + 0.08 * Math.Cos(2 * Math.PI * x / (TapsPerPhase / 2));
                taps[k] = (float)(sinc * window);
                sum += taps[k];
            }
            for (var k = 0; k < TapsPerPhase; k++)
                taps[k] /= (float)sum;
            phases[phase - 1] = taps;
        }
        return phases;
    }

    /// <summary>The ear's weighting: a shelf that lifts the highs, then a cut of the rumble below some 40 Hz.</summary>
    private sealed class KWeighting
    {
        private readonly Biquad shelf, highPass;

        public KWeighting(int rate)
        {
            var k = Math.Tan(Math.PI * 1681.974450955533 / rate);
            const double q = 0.7071752369554196;
            var vh = Math.Pow(10, 3.999843853973347 / 20);
            var vb = Math.Pow(vh, 0.4996667741545416);
            var a0 = 1 + k / q + k * k;
            shelf = new((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
                2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);

            k = Math.Tan(Math.PI * 38.13547087602444 / rate);
            const double q2 = 0.5003270373238773;
            a0 = 1 + k / q2 + k * k;
            highPass = new(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q2 + k * k) / a0);
        }

        public double Step(double x) => highPass.Step(shelf.Step(x));
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double x1, x2, y1, y2;

        public double Step(double x)
        {
            var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return y;
        }
    }
}

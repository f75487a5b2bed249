/*
 * Synthesizes cries sample by sample from a list of timed sounds. Utter parses the steps, then for
 * each sample glides pitch, loudness and mouth shape, mixes a harmonic buzz with noise and sums it
 * through three resonators. Pitch, phase, formants and filter state carry over from step to step,
 * which keeps the joins free of jumps. Settings scale the size, breath and vibrato.
 */
namespace Tavi.Director.Sound;

/// <summary>
/// Wordless cries that belong to no language: a buzz that glides in pitch, shaped by three resonances that glide from
/// vowel to vowel.
/// </summary>
public sealed class Throat(Settings settings)
{
    /// <summary>
    /// The glides are time constants in seconds: after one of them, about 63% of the way to the
    /// target is covered.
    /// </summary>
    private const double MouthGlide = 0.025;
    private const double LoudnessGlide = 0.012;
    private const double Puff = 0.5;
    private const double VibratoRate = 6;
    private const double HighestHarmonic = 5000;

    private static readonly double[] Bandwidths = [160, 200, 300];
    private static readonly double[] Strengths = [1, 0.7, 0.3];

    // A child's formants, in hertz.
    private static readonly Dictionary<string, double[]> Mouths = new()
    {
        ["a"] = [1000, 1500, 3200],
        ["e"] = [620, 2500, 3400],
        ["i"] = [380, 3100, 3700],
        ["o"] = [600, 1000, 3200],
        ["u"] = [400, 850, 3100],
        ["m"] = [280, 400, 1200],
    };

    /// <summary>Sounds such as <c>h 0.05, u 0.2 350, a 0.3 520, - 0.1</c>: what, for how long, to which pitch.</summary>
    public Wave Utter(string sounds)
    {
        var steps = sounds.Split(',').Select(Step.Parse).ToList();
        // The first vowel supplies the starting pitch and mouth, so the cry doesn't open with a
        // glide from nowhere.
        var first = steps.Find(step => step.IsVoiced) ?? throw new RecipeException($"'{sounds}' has no vowel.");
        double size = settings.Number("size", 1), breath = settings.Number("breath", 0.1);
        double vibrato = settings.Number("vibrato", 0.25), pitch = first.Pitch, phase = 0, voice = 0, air = 0;
        // Cloned because the loop changes the formants in place, and the table is shared by every
        // Throat.
        var formants = (double[])Mouths[first.Sound].Clone();
        var resonances = new (double Low, double Band)[formants.Length];
        // A fixed seed makes the same sounds give the same samples.
        var noise = new Random(1);
        var samples = new List<float>();

        // A closing rest of 0.072 s, six time constants, lets the voice fade to about 0.25% rather
        // than stop with a click.
        steps.Add(new("-", LoudnessGlide * 6, 0));
        foreach (var (index, step) in steps.Index())
        {
            // A breath or a rest already takes the shape of the vowel that follows it.
            var next = steps.Skip(index).FirstOrDefault(later => later.IsVoiced);
            // The search includes the current step, so a vowel finds itself. After the last vowel,
            // mouth and pitch hold still.
            var mouth = next == null ? formants : Mouths[next.Sound];
            double from = pitch, to = next?.Pitch ?? pitch;
            var count = (int)(step.Seconds * Wave.Rate);
            for (var i = 0; i < count; i++)
            {
                // Eases along half a cosine: in "u 0.2 350, a 0.3 520" the pitch stays at 350
                // during u and climbs to 520 during a.
                pitch = double.Lerp(from, to, (1 - Math.Cos(Math.PI * i / count)) / 2);
                // Wobble is in semitones and timed by the whole cry's samples, so vibrato doesn't
                // restart at each step.
                var wobble = vibrato * Math.Sin(Math.Tau * VibratoRate * samples.Count / Wave.Rate);
                // Phase is accumulated rather than computed from time, since a changing pitch
                // would otherwise make the wave jump.
                phase += Math.Tau * pitch * Math.Pow(2, wobble / 12) / Wave.Rate;
                voice = Approach(voice, step.IsVoiced ? 1 : 0, LoudnessGlide);
                air = Approach(air, step.IsVoiced ? breath : step.Sound == "h" ? Puff : 0, LoudnessGlide);

                double source = voice * Buzz(phase, pitch) + air * (noise.NextDouble() * 2 - 1), sum = 0;
                for (var f = 0; f < formants.Length; f++)
                {
                    // Dividing by size below lowers the resonances of a larger throat: at size 2,
                    // a formant of 1000 Hz sounds at 500.
                    formants[f] = Approach(formants[f], mouth[f], MouthGlide);
                    sum += Strengths[f] * Resonate(ref resonances[f], source, formants[f] / size, Bandwidths[f]);
                }
                samples.Add((float)sum);
            }
        }
        return new([.. samples]);
    }

    /// <summary>
    /// Moves a small fraction of the remaining distance per sample, so the change is fast at first
    /// and then slows.
    /// </summary>
    private static double Approach(double value, double target, double seconds) =>
        double.Lerp(value, target, 1 / (seconds * Wave.Rate));

    /// <summary>
    /// Sums the harmonics below 5000 Hz, 14 of them at 350 Hz. Each fades to nothing as it nears
    /// the limit, so none clicks in or out as the pitch glides.
    /// </summary>
    private static double Buzz(double phase, double pitch)
    {
        double sum = 0;
        for (var harmonic = 1; harmonic * pitch < HighestHarmonic; harmonic++)
            sum += Math.Sin(harmonic * phase) / harmonic * (1 - harmonic * pitch / HighestHarmonic);
        return sum;
    }

    // A state-variable band pass, which stays calm while its centre moves.
    private static double Resonate(ref (double Low, double Band) state, double input, double centre, double bandwidth)
    {
        // Capping the centre at a sixth of the rate keeps tuning at or below 1, since 2 sin(π/6)
        // is 1.
        double tuning = 2 * Math.Sin(Math.PI * Math.Min(centre, Wave.Rate / 6.0) / Wave.Rate), damping = bandwidth / centre;
        state.Low += tuning * state.Band;
        state.Band += tuning * (input - state.Low - damping * state.Band);
        return state.Band * damping;
    }

    private sealed record Step(string Sound, double Seconds, double Pitch)
    {
        public bool IsVoiced => Mouths.ContainsKey(Sound);

        /// <summary>
        /// A vowel needs a pitch above zero: at zero, the loop in Buzz would never reach its limit.
        /// Breaths and rests take no pitch.
        /// </summary>
        public static Step Parse(string text) => Settings.Words(text) switch
        {
            [var sound and ("h" or "-"), var seconds] => new(sound, Settings.Parse(seconds), 0),
            [var sound, var seconds, var pitch] when Mouths.ContainsKey(sound) && Settings.Parse(pitch) > 0 =>
                new(sound, Settings.Parse(seconds), Settings.Parse(pitch)),
            _ => throw new RecipeException($"'{text.Trim()}' is not like 'a 0.2 440', 'h 0.1' or '- 0.1'."),
        };
    }
}

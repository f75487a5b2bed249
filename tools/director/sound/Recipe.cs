namespace Tavi.Director.Sound;

/// <summary>The source of one clip, which is made beside it.</summary>
public abstract class Recipe(string folder, string name, string source)
{
    /// <summary>The highest true peak of any clip, as it decodes.</summary>
    public const double HighestPeak = -3;

    // Meters differ by a tenth or so between samples; aim under the limit, not at it.
    internal const double Ceiling = HighestPeak - 0.2;

    // What encoding adds to the peaks of a typical clip.
    internal const double EncodingLift = 1;

    internal const int Attempts = 4;

    // Encoding moves the peaks a little each time; lowering by the excess alone may never quite arrive.
    internal const double Step = 0.1;

    private readonly string stamp = Stamp.Of(source);

    public string Name => name;

    public string Clip { get; } = Path.Combine(folder, name + ".ogg");

    /// <summary>Someone put a clip of their own in this one's place; it is never overwritten.</summary>
    public bool IsRecording => File.Exists(Clip) && Stamp.Read(Clip) == null;

    public virtual bool IsStale => !IsRecording && Stamp.Read(Clip) != stamp;

    /// <summary>The loudness that this kind of clip is brought to, and how far from it one may lie; null for any.</summary>
    protected virtual (double Target, double Tolerance)? Loudness => null;

    /// <summary>What is wrong with the clip's level as it decodes, or null.</summary>
    public string? LevelFault() => LevelFault(Meter.Read(Clip, loudness: Loudness != null));

    public string? LevelFault(Reading reading) =>
        reading.TruePeak > HighestPeak ? $"peaks at {reading.TruePeak:F1} dBTP, above {HighestPeak} dBTP"
        : Loudness is var (target, tolerance) && Math.Abs(reading.Loudness - target) > tolerance
            ? $"is at {reading.Loudness:F1} LUFS, not {target}±{tolerance}"
            : null;

    /// <summary>Makes the clip, and makes it again more quietly while encoding has lifted its peaks too high.</summary>
    public void Make(Studio studio)
    {
        var wave = Render(studio);
        for (var attempt = 1; ; attempt++)
        {
            studio.Encode(wave, Clip, stamp);
            var over = Meter.Read(Clip).TruePeak - Ceiling;
            if (over <= 0)
                return;
            if (attempt == Attempts)
                throw new RecipeException($"After encoding it still peaks {over:F1} dB too high.");
            wave = Lowered(studio, wave, over + Step);
        }
    }

    protected abstract Wave Render(Studio studio);

    /// <summary>The wave with its peaks so many decibels lower.</summary>
    protected virtual Wave Lowered(Studio studio, Wave wave, double decibels) => wave.Louder(-decibels);
}

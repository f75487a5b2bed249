using Tavi.Game.Services;

namespace Tavi.Director;

/// <summary>The lines of a film, placed in time for each language so that none talks over another.</summary>
public sealed class Narration
{
    private const double Breath = 0.3;

    private readonly List<Cue> cues = [];

    /// <summary>When the slowest language has finished all that was added.</summary>
    public double End { get; private set; }

    public IEnumerable<Cue> In(string locale) => cues.Where(cue => cue.Locale == locale);

    public void Add(string line, double seconds)
    {
        foreach (var locale in LocalizedSoundTrack.Locales)
        {
            var folder = Path.Combine(Repository.Root, "content", "voice", locale);
            var file = Directory.EnumerateFiles(folder, line + ".ogg", SearchOption.AllDirectories).FirstOrDefault()
                ?? throw new RecipeException($"{locale} has no line '{line}'. Write it, and run the sound verb.");
            var start = Math.Max(seconds, In(locale).LastOrDefault()?.End ?? 0);
            cues.Add(new Cue(locale, file, start, start + AudioClip.FromFile(file).Length + Breath));
            End = Math.Max(End, cues[^1].End);
        }
    }

    public sealed record Cue(string Locale, string File, double Start, double End);
}

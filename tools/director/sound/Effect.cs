/*
 * Folds an entry's lines, top to bottom, into one wave, then trims or loops it and sets its peak.
 */
namespace Tavi.Director.Sound;

/// <summary>A sound effect, mixed from the layers that its entry lists.</summary>
public sealed class Effect(Entry entry) : Recipe(entry.Folder, entry.Name, entry.Source)
{
    private const string MixPrefix = "mix:";
    private const double LoopOverlap = 0.25;

    protected override Wave Render(Studio studio)
    {
        var settings = new Settings(entry.Options, "peak", "loop");
        var wave = Wave.Empty;
        foreach (var line in entry.Lines)
        {
            // Order matters: a mix line processes the layers above it, and those below join
            // unprocessed.
            wave = line.StartsWith(MixPrefix, StringComparison.Ordinal)
                ? studio.Process(wave, line[MixPrefix.Length..].Trim()).PeakingAt(0)
                : new Layer(line).AddTo(wave, studio);
        }

        // A bare loop overlaps its faded ends: 2 s of sound repeats after 1.75 s.
        wave = !settings.Has("loop") ? wave.WithoutTail(depth: 54).Faded(0.002, 0.015)
            : settings.Text("loop", "") == "" ? wave.Faded(LoopOverlap, LoopOverlap).Looped(wave.Seconds - LoopOverlap)
            : wave.Looped(settings.Number("loop", 0));
        return wave.PeakingAt(settings.Number("peak", -4));
    }
}

/*
 * Makes the clip of one script entry and, for a narration, the caption preset beside it. Render
 * speaks each sentence through Speaker, levels it on its own and mixes it in after a rest, using
 * one start time for both sound and caption. The base class then encodes the wave and calls
 * Lowered if the peaks come out too high.
 */
using Tavi.Game.Services;

namespace Tavi.Director.Sound;

/// <summary>An entry of a script. Its sentences are spoken one by one, so a narration's captions cannot drift.</summary>
public sealed class SpokenLine(Entry entry, string locale) : Recipe(entry.Folder, entry.Name, entry.Source)
{
    private const double Rest = 0.45;
    private const double TargetLoudness = -18;

    // Speech bears this much limiting of its loudest sounds before it is heard; quieter lines stay quieter.
    private const double MostLimiting = 3;

    private readonly Settings settings = new(entry.Options, "narration", "pitch", "speed");

    /// <summary>
    /// Also stale when the preset's presence disagrees with the narration setting, as when its file
    /// was deleted.
    /// </summary>
    public override bool IsStale => base.IsStale || (!IsRecording && IsNarration != File.Exists(PresetOf(Clip)));

    private bool IsNarration => settings.Has("narration");

    public static string PresetOf(string clip) => Path.ChangeExtension(clip, ".json");

    protected override (double Target, double Tolerance)? Loudness => (TargetLoudness, 2);

    /// <summary>
    /// Only the peaks are limited, with no gain to make up the loudness lost.
    /// </summary>
    protected override Wave Lowered(Studio studio, Wave wave, double decibels) => wave.Limited(wave.PeakDecibels - decibels);

    protected override Wave Render(Studio studio)
    {
        var wave = Wave.Empty;
        var captions = new List<SyncInfoPresetKeyframe>();
        foreach (var sentence in entry.Lines.Select(Sentence.Parse))
        {
            // Rounded before use, so the sound starts at the hundredth of a second that the
            // caption states.
            var start = captions.Count == 0 ? 0 : Math.Round(wave.Seconds + Rest, 2);
            captions.Add(new((float)start, sentence.Caption, sentence.Avatar));
            var spoken = Speaker.Say(studio, locale, sentence.Spoken, settings);
            var (ceiling, gain) = (Ceiling - EncodingLift, TargetLoudness - studio.Loudness(spoken));
            // The limiter may cut at most 3 dB. With a ceiling of -4.2 dB, a sentence peaking at
            // -3 is raised by 1.8 dB at most, to -1.2.
            gain = Math.Min(gain, ceiling + MostLimiting - spoken.PeakDecibels);
            wave = wave.MixedWith(spoken.Louder(gain).Limited(ceiling), start);
        }

        if (IsNarration)
            File.WriteAllText(PresetOf(Clip), Json.Write(new SyncInfoPreset(Name, captions), ServiceRecords.Default.SyncInfoPreset, indented: true) + "\n");
        else
            File.Delete(PresetOf(Clip));
        return wave;
    }
}

/*
 * Turns one line of an effect's source into sound laid over a mix. The constructor splits the line
 * by pattern, picks the setting names that its kind allows and lets Settings reject others. AddTo
 * renders the material by kind, runs the sox effects over it, then mixes in a copy for each time
 * in "at". Rendering waits until AddTo because it needs a Studio.
 */
using System.Text.RegularExpressions;

namespace Tavi.Director.Sound;

/// <summary>One line of an effect: <c>kind settings: material | sox effects</c>.</summary>
public sealed partial class Layer
{
    private readonly string kind;
    private readonly Settings settings;
    private readonly string material;
    private readonly string effects;

    public Layer(string line)
    {
        // A line that doesn't fit the pattern leaves every group empty, so it ends in the throw
        // below like an unknown kind.
        var parts = Shape().Match(line).Groups;
        kind = parts["kind"].Value;
        string[] own = kind switch
        {
            "synth" => [],
            "notes" => ["program", "drums", "tempo"],
            "vocal" => ["size", "breath", "vibrato"],
            "say" => ["locale", "pitch", "speed"],
            _ => throw new RecipeException($"'{line}' begins with none of synth:, notes:, vocal:, say: and mix:."),
        };
        settings = new(parts["settings"].Value, ["at", "level", .. own]);
        material = parts["material"].Value.Trim();
        effects = parts["effects"].Value.Trim();
    }

    /// <summary>The mix with this layer laid over it, once for each of its times.</summary>
    public Wave AddTo(Wave mix, Studio studio)
    {
        var wave = studio.Process(Render(studio), effects).Faded(0.001, 0.003).PeakingAt(0);
        var levels = settings.Numbers("level", 0);
        // Levels repeat when there are fewer of them than times: at=0,0.5,1 with level=0,-6 plays
        // at 0, -6 and 0 dB.
        foreach (var (index, time) in settings.Numbers("at", 0).Index())
            mix = mix.MixedWith(wave.Louder(levels[index % levels.Length]), time);
        return mix;
    }

    private Wave Render(Studio studio) => kind switch
    {
        "synth" => studio.Synthesize(Settings.Words(material)),
        "notes" => Band.Play(studio, Score(), channels: 1).WithoutTail(depth: 60),
        "vocal" => new Throat(settings).Utter(material),
        _ => Speaker.Say(studio, settings.Text("locale", "EN.US"), material, settings),
    };

    private string Score() => $"""
        X:1
        M:none
        L:1/8
        Q:1/4={(int)settings.Number("tempo", 120)}
        K:C
        %%MIDI {(settings.Has("drums") ? "channel 10" : $"program {(int)settings.Number("program", 0)}")}
        %%MIDI beat 100 100 100 1
        {material}

        """;

    /// <summary>
    /// Settings end at the first colon and material at the first bar, so neither may contain its
    /// own delimiter.
    /// </summary>
    [GeneratedRegex(@"^(?<kind>\w+)(?<settings>[^:]*):(?<material>[^|]*)\|?(?<effects>.*)$")]
    private static partial Regex Shape();
}

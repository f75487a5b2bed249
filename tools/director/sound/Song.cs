using System.Text.RegularExpressions;

namespace Tavi.Director.Sound;

/// <summary>A score in ABC notation, played by the band and brought to the loudness that all songs share.</summary>
public sealed partial class Song(string path)
    : Recipe(Path.GetDirectoryName(path)!, Path.GetFileNameWithoutExtension(path), File.ReadAllText(path))
{
    private const double TargetLoudness = -18;

    protected override Wave Render(Studio studio)
    {
        var abc = File.ReadAllText(path);
        var wave = Band.Play(studio, abc, channels: 2).WithoutTail(depth: 60).Faded(0, 0.2);
        if (LoopSeconds(abc) is { } seconds)
            wave = wave.Looped(seconds);
        return Levelled(studio, wave, Ceiling - EncodingLift);
    }

    protected override (double Target, double Tolerance)? Loudness => (TargetLoudness, 0.5);

    // Limiting takes a little loudness away, which the next pass gives back.
    protected override Wave Lowered(Studio studio, Wave wave, double decibels) =>
        Levelled(studio, wave, wave.PeakDecibels - decibels);

    private static Wave Levelled(Studio studio, Wave wave, double ceiling)
    {
        for (var pass = 0; pass < 3; pass++)
            wave = wave.Louder(TargetLoudness - studio.Loudness(wave)).Limited(ceiling);
        return wave;
    }

    /// <summary>The length of the loop that the score asks for, from its first metre and tempo; null for a plain song.</summary>
    internal static double? LoopSeconds(string abc)
    {
        if (Loop().Match(abc) is not { Success: true } loop)
            return null;
        if (Metre().Match(abc) is not { Success: true } metre || Tempo().Match(abc) is not { Success: true } tempo)
            throw new RecipeException("A loop needs a metre such as M:3/4 and a tempo such as Q:1/4=90.");

        var beatsPerBar = Number(metre, 1) / Number(metre, 2) / (Number(tempo, 1) / Number(tempo, 2));
        return Number(loop, 1) * beatsPerBar * 60 / Number(tempo, 3);
    }

    private static double Number(Match match, int group) => Settings.Parse(match.Groups[group].Value);

    [GeneratedRegex(@"^% *loop (\d+) bars", RegexOptions.Multiline)]
    private static partial Regex Loop();

    [GeneratedRegex(@"^M: *(\d+)/(\d+)", RegexOptions.Multiline)]
    private static partial Regex Metre();

    [GeneratedRegex(@"^Q: *(\d+)/(\d+) *= *(\d+)", RegexOptions.Multiline)]
    private static partial Regex Tempo();
}

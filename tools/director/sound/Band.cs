namespace Tavi.Director.Sound;

/// <summary>Plays ABC notation on the sound font.</summary>
public static class Band
{
    private static readonly Lazy<string> SoundFont =
        new(() => Tool.PackagedFile("musescore-general-soundfont-small", "Lite.sf3"));

    public static Wave Play(Studio studio, string abc, int channels)
    {
        studio.Write("score.abc", abc);

        // A bar of the wrong length is a mere warning to abc2midi, yet it puts the voices out of step for good.
        var complaints = studio.Run("abc2midi", "score.abc", "-o", "score.mid").Split('\n')
            .Where(line => line.StartsWith("Error") || line.StartsWith("Warning")).Distinct().ToList();
        if (complaints.Count > 0)
            throw new RecipeException(string.Join('\n', complaints));

        studio.Run("fluidsynth", [.. Settings.Words($"-niq -g 0.3 -r {Wave.Rate} -O float -F score.wav"),
            "-o", "synth.dynamic-sample-loading=1", SoundFont.Value, "score.mid"]);
        return studio.Load("score.wav", channels);
    }
}

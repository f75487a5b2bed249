/*
 * Speaks a sentence through outside speech programs, chosen by locale. Each voice writes its input
 * into the studio's scratch folder, runs its tools there, and loads and filters the resulting
 * line.wav. Say then trims the silence, fades the ends and sets the peak, so callers get both
 * voices in the same shape.
 */
namespace Tavi.Director.Sound;

/// <summary>The voice of each language. Without settings it is Tavi's.</summary>
public static class Speaker
{
    /// <summary>
    /// Looked up on first use, so Portuguese lines don't need the English voice installed.
    /// </summary>
    private static readonly Lazy<string> EnglishVoice = new(() => Tool.PackagedFile("festvox-us-slt-hts", ".htsvoice"));

    /// <summary>One sentence, without silence around it. "pitch" is in semitones and "speed" a factor.</summary>
    public static Wave Say(Studio studio, string locale, string sentence, Settings settings)
    {
        double pitch = settings.Number("pitch", 0), speed = settings.Number("speed", 1);
        var wave = locale switch
        {
            "EN.US" => English(studio, sentence, pitch, speed),
            "PT.BR" => Portuguese(studio, sentence, pitch, speed),
            _ => throw new RecipeException($"No voice speaks {locale}."),
        };
        return wave.WithoutLead(depth: 46).WithoutTail(depth: 46).Faded(0.005, 0.02).PeakingAt(-3);
    }

    /// <summary>
    /// The sentence lands inside a quoted Scheme string, so backslashes and double quotes are
    /// dropped lest they end or alter it.
    /// </summary>
    private static Wave English(Studio studio, string sentence, double pitch, double speed)
    {
        // The lexicon knows ASCII only.
        var quoted = sentence.Replace('’', '\'').Replace("\\", "").Replace("\"", "");
        studio.Write("line.scm", $"""
            (voice_cmu_us_slt_arctic_hts)
            (hts_dump_feats (SynthText "{quoted}") hts_feats_list "line.lab")
            """);
        studio.Run("festival", "-b", "line.scm");
        // Festival must run first: it writes the line.lab that this engine reads. A speed of 1.2
        // gives a rate of 1.08.
        studio.Run("hts_engine", ["-m", EnglishVoice.Value,
            .. Settings.Words($"-r {0.9 * speed} -fm {4 + pitch} -jf 2 -g -6 -ow line.wav line.lab")]);
        return studio.Process(studio.Load("line.wav"), "highpass 90");
    }

    private static Wave Portuguese(Studio studio, string sentence, double pitch, double speed)
    {
        // Scales semitones to the program's own pitch steps: a pitch of 2 gives -p 52.
        const double pitchStepsPerSemitone = 6;
        studio.Write("line.txt", sentence);
        studio.Run("espeak-ng", Settings.Words(
            $"-v pt-br+anika -s {125 * speed:F0} -p {40 + pitch * pitchStepsPerSemitone:F0} -a 70 -w line.wav -f line.txt"));
        return studio.Process(studio.Load("line.wav"), "highpass 90 treble -3 5000");
    }
}

/*
 * Runs sox, ffmpeg and oggenc on waves by passing files through a temporary folder. Save writes a
 * wave as raw floats, a tool turns it into another file, and Sox reads the raw result back. File
 * names are fixed and reused, so each step must finish before the next begins, and one studio
 * can't serve two threads. Dispose deletes the folder with everything in it.
 */
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Tavi.Director.Sound;

/// <summary>A scratch folder in which the outside tools work on one clip.</summary>
public sealed partial class Studio : IDisposable
{
    // Room for resonant filters and reverb: sox clips between its effects.
    private const double Headroom = -18;

    private readonly string folder = Directory.CreateTempSubdirectory("tavi-sound-").FullName;

    public string Run(string program, params IEnumerable<string> arguments) => Tool.Run(folder, program, arguments);

    public void Feed(Action<Stream> write, string program, params IEnumerable<string> arguments) =>
        Tool.Feed(write, folder, program, arguments);

    public string PathOf(string name) => Path.Combine(folder, name);

    public void Write(string name, string text) => File.WriteAllText(Path.Combine(folder, name), text);

    /// <summary>
    /// Whatever the file's format, sox converts it to Wave.Rate and the channels asked for.
    /// </summary>
    public Wave Load(string name, int channels = 1) => Sox([name], [], channels);

    /// <summary>
    /// The -n stands for an empty input, leaving the synth effect to generate the sound.
    /// </summary>
    public Wave Synthesize(string[] synth) => Sox(["-r", $"{Wave.Rate}", "-c", "1", "-n"], ["synth", .. synth], 1);

    /// <summary>The wave after a chain of sox effects, at no particular level.</summary>
    public Wave Process(Wave wave, string effects) =>
        effects.Length == 0 ? wave : Sox(Save(wave.PeakingAt(Headroom)), Settings.Words(effects), wave.Channels);

    /// <summary>Integrated loudness in LUFS.</summary>
    public double Loudness(Wave wave)
    {
        Run("sox", [.. Save(wave), "meter.wav", "pad", "0", "0.4"]); // The meter reads nothing shorter than 0.4 s.
        // Per-frame readings are logged at the verbose level, which ffmpeg hides by default, so
        // the first match is the final summary.
        var summary = Run("ffmpeg", Settings.Words("-hide_banner -nostats -i meter.wav -af ebur128=framelog=verbose -f null -"));
        return Settings.Parse(IntegratedLoudness().Match(summary).Groups[1].Value);
    }

    public void Encode(Wave wave, string clip, string stamp)
    {
        // -D turns off dither, whose random noise would otherwise vary the 16-bit master.
        Run("sox", ["-D", .. Save(wave), "-b", "16", "-e", "signed", "master.wav"]);
        // The fixed serial number keeps the Ogg stream's identity from changing between runs. The
        // stamp goes in as a comment, where Stamp.Read later finds it.
        Run("oggenc", "-Q", "-q", "2", "-s", "1", "-c", stamp, "-o", "master.ogg", "master.wav");
        // Encoding happens in the scratch folder, so the clip is replaced only once both tools
        // have run.
        File.Copy(Path.Combine(folder, "master.ogg"), clip, overwrite: true);
    }

    public void DrawSpectrogram(string clip, string picture)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        // "remix -" folds the channels into one, and the 24k rate limits the picture to 12 kHz.
        Run("sox", [clip, "-n", .. Settings.Words("remix - rate 24k spectrogram -y 257 -z 80"),
            "-t", Path.GetFileName(clip), "-o", picture]);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Raw samples carry no header, so sox must be told their type, rate and channels.
    /// </summary>
    private static string[] Raw(string name, int channels) => ["-t", "f32", "-r", $"{Wave.Rate}", "-c", $"{channels}", name];

    /// <summary>
    /// Returns the sox arguments that describe the saved file; they hold only until the next Save
    /// overwrites in.raw.
    /// </summary>
    private string[] Save(Wave wave)
    {
        File.WriteAllBytes(Path.Combine(folder, "in.raw"), MemoryMarshal.AsBytes(wave.Samples.AsSpan()));
        return Raw("in.raw", wave.Channels);
    }

    // -R seeds the noise, so the same source always gives the same clip.
    private Wave Sox(string[] input, string[] effects, int channels)
    {
        Run("sox", ["-R", .. input, .. Raw("out.raw", channels), .. effects]);
        return new(MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(Path.Combine(folder, "out.raw"))).ToArray(), channels);
    }

    [GeneratedRegex(@"I:\s+(\S+) LUFS")]
    private static partial Regex IntegratedLoudness();
}

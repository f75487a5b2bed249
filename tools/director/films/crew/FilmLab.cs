/*
 * Turns a script into a finished film through a studio's working files. Make shoots first: the
 * take streams raw pictures into ffmpeg, which keeps them losslessly, while music, effects and
 * narration cues are gathered. Each language's cues are then mixed over that same sound and
 * encoded, and a last ffmpeg run joins pictures and tracks. SaveSheet reads the finished print, so
 * it must come after Make and before Dispose.
 */
using System.Runtime.InteropServices;
using Tavi.Director.Sound;
using Tavi.Game.Services;

namespace Tavi.Director;

/// <summary>Shoots a film and has ffmpeg make it an MPEG-1 program stream with one MP3 track per language.</summary>
internal sealed class FilmLab(Film film) : IDisposable
{
    private const double FadeSeconds = 0.5;
    private const string Quiet = "-hide_banner -loglevel error -y", Pictures = "pictures.mkv", Print = "film.mpg";

    private readonly Studio studio = new();
    private readonly Narration narration = new();
    private readonly FilmFormat format = film.Format;

    public double Seconds { get; private set; }

    public byte[] Make()
    {
        // Shooting comes first because it fills the narration and sets Seconds, which dubbing and
        // the fade-out rely on.
        var sound = Shoot();
        var locales = LocalizedSoundTrack.Locales;
        foreach (var locale in locales) Encode(Dub(sound, locale), locale);

        var tracks = string.Concat(locales.Select(locale => $" -i {locale}.mp3"));
        // Input 0 is the pictures, so the languages count from 1: two locales give "-map 1:a -map
        // 2:a", in the order of Locales.
        var maps = string.Concat(Enumerable.Range(1, locales.Length).Select(input => $" -map {input}:a"));
        var fade = $"d={FadeSeconds}:color=0x{format.FadeColor:x6}";
        // The fade-out is placed from the end: a 20-second film starts it at 19.50.
        var fades = $"fade=in:{fade}" + (format.FadesOut ? $",fade=out:st={Seconds - FadeSeconds:0.00}:{fade}" : "");
        studio.Run("ffmpeg", Settings.Words(
            $"{Quiet} -i {Pictures}{tracks} -map 0:v{maps} -vf {fades} -r {FilmFormat.FrameRate}"
            + $" -c:v mpeg1video -q:v {format.Coarseness}"
            + " -g 150 -bf 0 -mbd rd -trellis 1 -cmp 2 -subcmp 2 -dia_size 2 -last_pred 2 -mpv_flags +mv0 -pix_fmt yuv420p"
            + $" -sws_flags accurate_rnd -threads 1 -c:a copy -f mpeg {Print}"));
        return File.ReadAllBytes(studio.PathOf(Print));
    }

    /// <summary>A picture of every other second of the finished film, on one sheet.</summary>
    public void SaveSheet(string png) => studio.Run("ffmpeg", [.. Settings.Words(
        $"{Quiet} -i {Print} -vf fps=0.5,scale=480:-1,tile=4x{Math.Ceiling(Seconds / 8)} -frames:v 1"), png]);

    public void Dispose() => studio.Dispose();

    private Wave Shoot()
    {
        var sound = Wave.Empty;
        studio.Feed(pictures =>
        {
            // The take lives only inside this callback, so its sound and length are copied out
            // before it is disposed.
            using var take = new Take(film, narration, pictures);
            film.Shoot(take);
            (sound, Seconds) = (take.Sound, take.Seconds);
        }, "ffmpeg", Settings.Words(
            $"{Quiet} -f rawvideo -pix_fmt rgba -s {format.Size.Width}x{format.Size.Height}"
            + $" -r {FilmFormat.FrameRate} -i - -c:v ffv1 {Pictures}"));
        return sound.Faded(0.05, 2 * FadeSeconds);
    }

    /// <summary>
    /// Lays the cues one by one over the shared sound, each at the start worked out for its own
    /// language.
    /// </summary>
    private Wave Dub(Wave sound, string locale) =>
        narration.In(locale).Aggregate(sound, (mix, cue) => mix.MixedWith(studio.Load(cue.File), cue.Start));

    /// <summary>One language's track, its peaks as low as every clip's once decoded.</summary>
    private void Encode(Wave track, string locale)
    {
        // The first limit sits below the ceiling by the lift expected from encoding, since MP3 can
        // raise peaks.
        track = track.Limited(Recipe.Ceiling - Recipe.EncodingLift);
        for (var attempt = 1; ; attempt++)
        {
            File.WriteAllBytes(studio.PathOf(locale + ".raw"), MemoryMarshal.AsBytes(track.Samples.AsSpan()));
            studio.Run("ffmpeg", Settings.Words(
                $"{Quiet} -f f32le -ar {Wave.Rate} -ac 1 -i {locale}.raw -c:a libmp3lame -b:a 64k {locale}.mp3"));
            studio.Run("ffmpeg", Settings.Words($"{Quiet} -i {locale}.mp3 -f f32le -ar {Wave.Rate} -ac 1 {locale}.heard.raw"));
            // Measures the decoded MP3 rather than the track that went in, as only that shows what
            // encoding did to the peaks.
            var heard = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(studio.PathOf(locale + ".heard.raw"))).ToArray();
            var over = Meter.TruePeak(heard, 1) - Recipe.Ceiling;
            if (over <= 0)
                return;
            if (attempt == Recipe.Attempts)
                throw new RecipeException($"The {locale} track still peaks {over:F1} dB too high.");
            // Lowers the limit by the excess and one step more: a track peaking at -3 dB that came
            // out 0.4 too high, with a step of 0.1, is limited to -3.5.
            track = track.Limited(track.PeakDecibels - over - Recipe.Step);
        }
    }
}

/*
 * Plays a short film through the decoder, the sound reader and the player, and compares the
 * outcome with reference files, known tones and expected events. The tests of pictures and sound
 * tracks read the film's streams directly. The others set an address on the player and run the
 * headless host until playback stops, while the constructor's handlers note in order whether the
 * player prepared, ended or failed. Addresses point to fixture files, to files written into the
 * data folder or to a loopback server that can misbehave in chosen ways.
 */
using SkiaSharp;
using static Tavi.Tests.LoopbackServer;

namespace Tavi.Tests.Engine;

public sealed class VideoTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Of(_ => { });
    private readonly VideoPlayer player = Scenes.Active.Add("Player").Attach(new VideoPlayer());
    private readonly List<string> events = [];

    public VideoTests()
    {
        player.Prepared += _ => events.Add("prepared");
        player.Ended += _ => events.Add("ended");
        player.Failed += (_, _) => events.Add("failed");
    }

    /// <summary>30 pictures at 25 a second. Track 0 is silent for half a second, then 440 Hz; track 1 is 880 Hz.</summary>
    public static byte[] Film => File.ReadAllBytes(Fixture("film.mpg"));

    public void Dispose() => host.Dispose();

    [Fact]
    public void PicturesMatchThoseOfAnotherDecoder()
    {
        var expected = File.ReadAllBytes(Fixture("every-tenth.yuv"));
        var decoder = new MpegDecoder(new ProgramStream(new MemoryStream(Film)).Open(ProgramStream.VideoTrack));
        var samples = new List<byte>();
        // Counting starts at 1, so of the 30 pictures the 10th, 20th and 30th are compared.
        for (var count = 1; decoder.Next() is { } picture; count++)
        {
            if (count % 10 != 0) continue;
            // The reference holds, for each picture, full-size luma and then the two colour planes
            // at half width and half height. Rows are cut to the visible width, since a plane's
            // row may be longer.
            foreach (var (plane, shrink) in new[] { (picture.Luma, 1), (picture.Blue, 2), (picture.Red, 2) })
                for (var y = 0; y < picture.Height / shrink; y++) samples.AddRange(plane.From(0, y)[..(picture.Width / shrink)]);
        }

        // The lengths are compared first because the Zip inside Psnr stops at the shorter array
        // and would hide missing samples.
        Assert.Equal((25, expected.Length), (decoder.FrameRate, samples.Count));
        Assert.InRange(Psnr(expected, [.. samples]), 55, 200);
    }

    [Fact]
    public void ThePictureIsDrawnUprightInItsTrueColours()
    {
        using var expected = SKBitmap.Decode(Fixture("first.png"));
        // The offset is half the size, which places the 104 by 72 picture exactly in the top left
        // corner, where its pixels can be read from (0, 0) on.
        UiCanvas.On(Camera.AddMain(Scenes.Active))
            .Add("Screen", UiRect.Anchored(Anchor.TopLeft, new(52, -36), new(104, 72)))
            .With(new UiVideo(player.TargetTexture));
        player.Address = Fixture("film.mpg");
        // The film is prepared but not played, so its first picture has to show without playback
        // and "prepared" is the only event.
        player.Prepare();
        host.Wait(1);

        using var shown = host.Picture();
        byte[] Channels(SKBitmap bitmap) =>
            [.. from y in Enumerable.Range(0, 72) from x in Enumerable.Range(0, 104) let c = bitmap.GetPixel(x, y)
                from channel in new[] { c.Red, c.Green, c.Blue } select channel];
        Assert.InRange(Psnr(Channels(expected), Channels(shown)), 40, 200);
        Assert.Equal(["prepared"], events);
    }

    [Theory]
    [InlineData(0, 0.5, 440)]
    [InlineData(1, 0, 880)]
    public void TheChosenTrackStartsInStepWithThePictures(int track, double onset, int hertz)
    {
        var sound = new FilmSound(new ProgramStream(new MemoryStream(Film)).Open(ProgramStream.FirstSoundTrack + track));
        // Five seconds is well past the film's 1.2, so the whole track gets decoded.
        sound.DecodeUntil(5);
        var samples = new float[44100];
        ((ISampleReader)sound.Feed).Read(samples);

        // The first sample above 0.08 marks the onset. Its index divided by 44100 gives seconds,
        // with 3 ms allowed either way.
        Assert.Equal(onset, Array.FindIndex(samples, sample => sample > 0.08f) / 44100.0, 0.003);
        // Upward zero crossings are counted over the last quarter of the second and multiplied by
        // 4 to give hertz. The window starts at 0.75 s, after track 0's silence, and has 11024
        // steps so that i + 1 ends at 44099, the last index.
        Assert.InRange(Enumerable.Range(33075, 11024)
            .Count(i => samples[i] < 0 && samples[i + 1] >= 0) * 4, hertz - 8, hertz + 8);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)] // No such track: the frame clock takes over.
    public void AFilmLastsItsLengthEvenInAPause(int track)
    {
        (player.Address, player.SoundTrack, Clock.Scale) = (Fixture("film.mpg"), track, 0);
        player.Play();
        host.Until("it ends", () => !player.IsPlaying);

        // 30 pictures at 25 a second last 1.2 s. The scaled clock stands still here, so playback
        // has to follow unscaled time.
        Assert.Equal(1.2, Clock.UnscaledTime, 0.07);
        Assert.Equal(["prepared", "ended"], events);
    }

    [Fact]
    public void ThePicturesWaitForASoundDeviceThatLags()
    {
        Mixer.Current.HasDevice = true;
        player.Address = Fixture("film.mpg");
        player.Play();
        host.Step(2);
        // The device takes a quarter of a second of sound and then nothing more. Three seconds
        // later the player must still stand at 0.25 s, although the film would long have ended by
        // the frame clock.
        Mixer.Current.Pull(new float[Mixer.SampleRate * Mixer.Channels / 4]);
        host.Wait(3);

        Assert.Equal(0.25, player.Time, 0.02);
    }

    [Theory]
    [InlineData(Manner.Answers, "ended")]
    [InlineData(Manner.Fails, "failed")]
    [InlineData(Manner.Hangs, "failed")]
    [InlineData(Manner.CutsShort, "failed")]
    [InlineData(Manner.StallsHalfway, "failed")]
    public void AStreamEndsOneWayOrTheOther(Manner manner, string outcome)
    {
        using var server = new LoopbackServer(Film, manner);
        player.Address = server.Address;
        // Only the two manners that stop sending without closing need the timeout, so it is
        // shortened just for them.
        if (manner is Manner.Hangs or Manner.StallsHalfway) player.Timeout = TimeSpan.FromSeconds(0.2);
        player.Play();
        // The server answers in real time, so this waits with Await instead of the host's own
        // Until.
        Await(() => !player.IsPlaying, host);

        // Only the last event counts, since a film that breaks off partway may have been prepared
        // before it failed.
        Assert.Equal(outcome, events[^1]);
    }

    [Fact]
    public void NoDamageHangsThePlayerOrEscapesIt()
    {
        // The fixed seed makes the damage the same on each run, so a failing round can be
        // repeated.
        var (random, noise) = (new Random(1), new byte[9000]);
        random.NextBytes(noise);
        foreach (var broken in (byte[][])[[], noise, Film[..9000]]) Assert.Equal("failed", PlayToTheEnd(broken));

        for (var round = 0; round < 40; round++)
        {
            // Film reads the file again at each use, so overwriting these bytes does not spoil the
            // next round. The start is drawn below Length - 8, which leaves room for all 8 bytes.
            var film = Film;
            random.NextBytes(film.AsSpan(random.Next(film.Length - 8), 8));
            Assert.Matches("ended|failed", PlayToTheEnd(film));
        }
    }

    private static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "engine", "video", "fixtures", name);

    /// <summary>
    /// Gives the signal-to-noise ratio in decibels. The floor of 1e-9 keeps equal arrays from
    /// dividing by zero and caps the result near 138, below the tests' upper limit of 200. A result
    /// of 55 means a mean squared error of about 0.2, and 40 about 6.5.
    /// </summary>
    private static double Psnr(byte[] a, byte[] b) =>
        10 * Math.Log10(255.0 * 255 / Math.Max(1e-9, a.Zip(b, (x, y) => (x - y) * (x - y)).Average()));

    private string PlayToTheEnd(byte[] film)
    {
        // The name is the number of events so far. Each playback adds at least one, so a new film
        // never overwrites the file of an earlier one.
        File.WriteAllBytes(player.Address = Path.Combine(App.DataFolder, $"{events.Count}.mpg"), film);
        player.Play();
        host.Until("it stops", () => !player.IsPlaying);
        return events[^1];
    }
}

/*
 * Checks the mixer by playing known clips and examining the samples it hands out. Without a
 * device, sounds advance with the host's time; with HasDevice set they advance only by what Pull
 * takes, and a host step then brings the game's view up to date. Decoded and PullUntil deal with
 * loading in the background: the first waits for a clip to load, the second pulls until a
 * condition holds.
 */
namespace Tavi.Tests.Engine;

public sealed class MixerTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Of(_ => { });

    public void Dispose() => host.Dispose();

    [Fact]
    public void WithoutADeviceASoundRunsOnRealTimeAndReadsZeroOnceOver()
    {
        // Stopping the game's clock shows that sound does not depend on it.
        Clock.Scale = 0;
        var source = Play(FixtureClips.Tone);
        host.Wait(0.3f);
        source.Pause();
        host.Wait(2);
        Assert.Equal(0.3f, source.Time, 0.001f);

        source.Resume();
        host.Wait(0.15f);
        // 0.3 + 0.15 s is still within the half-second clip; the next 0.1 s passes its end, and
        // the time reads zero again.
        Assert.Equal((true, 1), (source.IsPlaying, Mixer.Current.PlayingCount));
        host.Wait(0.1f);
        Assert.Equal((false, 0f, 0), (source.IsPlaying, source.Time, Mixer.Current.PlayingCount));
        Assert.Equal(["tone"], Mixer.Current.PlayedClips);
    }

    [Fact]
    public void ASoundEndsWithItsObjectButNotWithACopyOfIt()
    {
        var source = Play(FixtureClips.LongLeft);
        // The copy shares the clip but must not own the original's sound, so destroying it changes
        // nothing.
        source.Object.Copy().Destroy();
        host.Step();
        Assert.True(source.IsPlaying);

        source.Object.Destroy();
        host.Step();
        Assert.Equal(0, Mixer.Current.PlayingCount);
    }

    [Theory]
    [InlineData(1, 0.4f)]
    [InlineData(0.2f, 0.2f)]
    public async Task OnlyALoudSoundGivesWayToSpeechAndItComesBack(float volume, float underSpeech)
    {
        var tone = await Decoded(FixtureClips.Tone);
        Play(tone, volume).Loop = true;

        // Too faint to add to the measure.
        var speech = Scenes.Active.Add("Speech").Attach(new AudioSource { Clip = tone, Volume = 0.001f, IsSpeech = true });
        speech.Play();
        AssertHeardAt(underSpeech);
        speech.Stop();
        AssertHeardAt(volume);

        void AssertHeardAt(float heard)
        {
            host.Wait(1);
            // The tone peaks at one half, hence heard / 2. The first 2000 samples are passed over
            // so that the start of the pull does not count.
            Assert.Equal(heard / 2, Pull(0.1f).Left[2000..].Max(), 0.02f);
        }
    }

    [Fact]
    public async Task ADecodedClipKeepsItsPitchAndLengthAndTheGameFollowsTheDevice()
    {
        var source = Play(await Decoded(FixtureClips.Tone), volume: 0.5f);
        host.Wait(2);
        // Two seconds of game time do not end a half-second clip, as nothing has been pulled yet.
        Assert.True(source.IsPlaying);

        var (left, right) = Pull(0.25f);
        host.Step();
        Assert.Equal(0.25f, source.Time, 0.001f);
        // Volume 0.5 times the tone's peak of 0.5 gives 0.25, and a quarter of a second at 440 Hz
        // holds 110 cycles.
        Assert.Equal(0.25f, left[2000..].Max(), 0.02f);
        Assert.InRange(Cycles(left), 109, 111);
        Assert.Equal(left, right);

        // Only a quarter of a second of the clip is left, so the later part of this pull must be
        // silence.
        Assert.All(Pull(0.5f).Left[11100..], sample => Assert.Equal(0, sample));
        host.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALongClipStreamsInStereoAndLoops()
    {
        Mixer.Current.HasDevice = true;
        var source = Play(FixtureClips.LongLeft);
        source.Loop = true;
        Assert.True(source.Clip!.IsStreaming);

        PullUntil(() => source.Time > 8);
        // The time can fall below 8 again only by coming round, since the first wait went past it.
        PullUntil(() => source.Time is > 0.1f and < 8);
        var (left, right) = Pull(1);
        Assert.InRange(Cycles(left), 199, 201);
        Assert.InRange(right.Max(), 0, 0.1f);
    }

    [Fact]
    public async Task APileOfSoundsNeverClipsAndStopsWithoutAClick()
    {
        var clip = await Decoded(FixtureClips.Tone);
        var sources = Enumerable.Range(0, 12).Select(_ => Play(clip)).ToList();
        // 0.1006 s is about 44.26 cycles of 440 Hz, so the pull ends close to a crest, where an
        // abrupt stop would jump most. Twelve tones would add up to 6, yet the mix must stay
        // within 1.
        var playing = Pull(0.1006f).Left;
        Assert.InRange(playing.Max(MathF.Abs), 0.8f, 1);

        sources.ForEach(source => source.Stop());
        // The last sample played is put in front, so that the step across the stop itself is
        // measured too.
        float[] ending = [playing[^1], .. Pull(0.01f).Left];
        Assert.InRange(ending.Zip(ending[1..], (a, b) => MathF.Abs(a - b)).Max(), 0.01f, 0.1f);
        Assert.Equal(0, ending[^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFeedWaitsWhileDryAndEndsOnceComplete(bool hasDevice)
    {
        Mixer.Current.HasDevice = hasDevice;
        var feed = new SoundFeed(sampleRate: 6000, channels: 1);
        var source = Scenes.Active.Add("Film").Attach(new AudioSource());
        source.Play(feed);
        feed.Write(new float[1200]);

        // 1200 samples at 6000 a second last 0.2 s. Pulling moves the sound on with a device and
        // waiting does so without; either way it must stop at 0.2 s and still count as playing.
        Pull(1);
        host.Wait(1);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 0.001f);

        feed.Complete();
        Pull(0.1f);
        host.Step();
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(0, 40)] // The format.
    [InlineData(200, 2000)] // The decoder's tables.
    public void ADamagedClipWarnsAndEndsEvenInALoop(int start, int length)
    {
        var bytes = File.ReadAllBytes(FixtureClips.PathOf("tone"));
        Array.Clear(bytes, start, length);
        Mixer.Current.HasDevice = true;
        var source = Play(new AudioClip("torn", () => bytes));
        // Looping must not start the broken clip again and again: it ends with a single warning.
        source.Loop = true;

        PullUntil(() => !source.IsPlaying);
        Assert.Contains("torn", Assert.Single(host.Warnings));
    }

    [Fact]
    public void EveryInstalledClipIsReadableAndHasANameOfItsOwn()
    {
        Assert.NotEmpty(ClipLibrary.All);
        Assert.DoesNotContain(ClipLibrary.All, clip => clip.Length == 0);
        Assert.Distinct(ClipLibrary.All.Select(clip => clip.Name));
    }

    private static AudioSource Play(AudioClip clip, float volume = 1)
    {
        var source = Scenes.Active.Add("Sound").Attach(new AudioSource { Clip = clip, Volume = volume });
        source.Play();
        return source;
    }

    private static async Task<AudioClip> Decoded(AudioClip clip)
    {
        // Callers rely on this to switch the device on as well.
        Mixer.Current.HasDevice = true;
        clip.Load();
        await clip.WhenLoaded;
        return clip;
    }

    private static (float[] Left, float[] Right) Pull(float seconds)
    {
        var samples = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        Mixer.Current.Pull(samples);
        // Samples alternate left and right, so the split holds only for two channels.
        return ([.. samples.Where((_, i) => i % 2 == 0)], [.. samples.Where((_, i) => i % 2 == 1)]);
    }

    /// <summary>
    /// Counts the rises through zero, one for each cycle; a cut at either end can make it one off,
    /// which the ranges allow for.
    /// </summary>
    private static int Cycles(float[] wave) => wave.Zip(wave[1..]).Count(pair => pair is ( < 0, >= 0));

    // A stream is silent until a worker has opened it.
    private void PullUntil(Func<bool> done) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            // The condition reads the source, which catches up with the pulled sound in the step,
            // so it is asked last.
            Pull(0.1f);
            host.Step();
            return done();
        },
        TimeSpan.FromMinutes(1)));
}

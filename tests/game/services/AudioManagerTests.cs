/*
 * Tests the audio manager: starting sounds by name or clip, ending them by running out, stopping
 * or fading, and keeping the register of loaded clips. The constructor loads two clips and records
 * the tag of each ended sound in a shared list, which most tests compare in order. Time passes
 * only as the host is stepped, so the ends of sounds can be placed to within a few frames. The
 * manager outlives scenes, and several tests depend on that.
 */
using System.IO.Compression;
using Tavi.Game.Services;
using Tavi.Tests.Engine;

namespace Tavi.Tests.Services;

public sealed class AudioManagerTests : IDisposable
{
    private const string Short = "tone", Long = "long-left";

    private readonly HeadlessHost host = HeadlessHost.Of(_ => { });
    /// <summary>
    /// Read after the host is created, as field initialisers run from top to bottom.
    /// </summary>
    private readonly AudioManager audio = AudioManager.instance;
    private readonly List<string> ends = [];

    public AudioManagerTests()
    {
        audio.PreloadClip(FixtureClips.Tone);
        audio.PreloadClip(FixtureClips.LongLeft);
        audio.OnAudioEnded += ends.Add;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void SoundsThatRunOutAreReportedOnceWhileStillListedAndLeaveNothing()
    {
        var listedDuringReport = true;
        // Ends are noted with the sound still in the list, so a handler can ask the manager about
        // the tag it is given.
        audio.OnAudioEnded += tag => listedDuringReport &= audio.IsPlaying(tag);
        audio.Play(Short, "line");
        audio.Play(FixtureClips.Blip);

        host.Wait(0.45f);
        // The blip runs out first although it was started second, and the tone is still playing at
        // this point.
        Assert.Equal([""], ends);
        host.Wait(1);
        Assert.Equal(["", "line"], ends);
        Assert.True(listedDuringReport);
        Assert.False(audio.IsPlaying("line"));
        Assert.Empty(audio.Transform.Children);
    }

    [Fact]
    public void EachSoundIsNamedWithItsTagAsItStarts()
    {
        audio.Play(Short, "line");
        audio.Play(FixtureClips.Blip);
        Assert.Equal(["Sound tone starts, tagged line", "Sound blip starts, untagged"],
            host.Infos.Where(line => line.StartsWith("Sound ")));
    }

    [Fact]
    public void AnUnknownNameIsAnErrorAndPlaysNothing()
    {
        // Names are matched by case: "tone" is loaded, "Tone" is not. The call gives null and logs
        // an error instead of throwing.
        Assert.Null(audio.Play("Tone", "line"));
        Assert.Equal(["[AUDIOMANAGER] Attempt to play Tone failed. This clip hasn't been loaded yet"], host.Errors);
        Assert.False(audio.IsPlaying("line"));
    }

    [Fact]
    public void OfTwoSoundsWithOneTagPauseTakesTheLastQueriesTheFirstAndStopBoth()
    {
        audio.Play(Long, "pair");
        var later = audio.Play(Short, "pair")!;
        host.Step();
        audio.Pause("pair");
        // With the step before, this makes 120 frames, or 2 s, which is the position expected
        // below. The tone would have run out by then, so the empty list shows that it is held by
        // the pause.
        host.Step(119);
        Assert.Empty(ends);
        Assert.False(later.audioSrc.IsPlaying);
        Assert.Equal(2, audio.GetCurrentTime("pair"), 0.001f);
        // The length of 9 belongs to the long clip, so queries go to the first sound of the tag
        // while Pause took the later one.
        Assert.Equal(9, audio.GetLength("pair"));

        audio.Stop("pair");
        audio.Stop("pair");
        // Two sounds give two reports in all, however the calls to Stop are repeated.
        Assert.Equal(["pair", "pair"], ends);
    }

    [Theory]
    [InlineData(1, 0.7f)]
    [InlineData(0.2f, 0.14f)]
    public void AFadeEndsALoopAtAFixedPaceEvenWhileTheGameIsPaused(float volume, float seconds)
    {
        audio.Play(Short, "rain", volume)!.audioSrc.Loop = true;
        // Longer than the tone itself. The check for no ends below therefore also shows that a
        // loop is not reported each time round.
        host.Wait(3);
        Clock.Scale = 0;
        // The 0.7 s is the time for a fall from full volume. From 0.2 the same pace needs 0.2 *
        // 0.7 = 0.14 s, so the end is looked for within 0.03 s either side of that.
        audio.FadeOut("rain", 0.7f);

        host.Wait(seconds - 0.03f);
        Assert.Empty(ends);
        host.Wait(0.06f);
        Assert.Equal(["rain"], ends);
    }

    [Fact]
    public void AHandlerMayStartAndStopSoundsDuringAStop()
    {
        audio.Play(Long, AudioTags.Background);
        audio.Play(Long, "song");
        audio.Play(Long, "talk");
        audio.OnAudioEnded += tag =>
        {
            // The constructor's handler runs first, so the count already includes the current
            // report. This ends the nesting: the Stop below reports "song" again, as it is still
            // listed, and that second report returns here.
            if (ends.Count > 1) return;
            audio.Stop(tag);
            audio.Play(Long, "encore");
        };

        audio.StopAllExcept([AudioTags.Background]);
        // "song" appears twice through the handler's own Stop, and "talk" follows once. The
        // encore, started during the stop, is not swept up by it.
        Assert.Equal(["song", "song", "talk"], ends);
        Assert.Equal([AudioTags.Background, "encore"], audio.PlayingClips.Select(sound => sound.AudioTag));
    }

    [Fact]
    public void AFaultyHandlerDoesNotKeepASoundEndingForEver()
    {
        // An error is expected here, so the host is told not to fail the test for it.
        host.FailOnError = false;
        audio.OnAudioEnded += _ => throw new InvalidOperationException();
        audio.Play(Short);
        host.Wait(1);
        // A single error means the sound was reported once and then dropped. Had the exception
        // kept it in the list, it would be reported again on later frames.
        Assert.Single(host.Errors);
        Assert.Empty(audio.PlayingClips);
    }

    [Fact]
    public void AHandlerLeftBehindByItsSceneIsNotCalled()
    {
        var stage = Scenes.Active.Add("Stage").Attach(new ForgetfulStage());
        audio.Play(Short);
        audio.Play(Long, AudioTags.Song);
        host.Wait(1);
        host.Open("Fixture");
        // The song ends here, after its scene has gone, and must not be added to what the stage
        // heard before.
        audio.StopAll();
        Assert.Equal([""], stage.Heard);
    }

    [Fact]
    public void APacksClipsAreRegisteredOnceAndUnloadedByTagWithoutStopping()
    {
        var path = Path.Combine(App.DataFolder, "voices.zip");
        // The block closes the archive, which has to be complete on disk before the package is
        // opened.
        using (var zip = ZipFile.Open(path, ZipArchiveMode.Create))
            zip.CreateEntryFromFile(FixtureClips.PathOf(Short), "a/hello.ogg");
        using var pack = Package.Open(path)!;
        List<string> loaded = [];
        audio.OnAudioBundleLoaded += loaded.Add;

        audio.PreloadAllFromAssetBundle(pack, AudioTags.Locale);
        audio.PreloadAllFromAssetBundle(pack, "again");
        Assert.Equal([AudioTags.Locale, "again"], loaded);
        // The first two tags belong to the constructor's clips. The second load is announced as
        // well, but the clip keeps its first tag and is not listed twice.
        Assert.Equal(["", "", AudioTags.Locale], audio.LoadedClips.Select(entry => entry.tag));

        // The tag given to a playing sound is separate from the one its clip was loaded under, so
        // unloading by the latter does not touch it.
        audio.Play("hello", AudioTags.Talk);
        audio.UnloadAllByTag(AudioTags.Locale);
        host.Wait(0.4f);
        Assert.True(audio.IsPlaying(AudioTags.Talk));
        Assert.Equal([Short, Long], audio.LoadedClips.Select(entry => entry.clip.Name));
    }

    [Fact]
    public void InstalledClipsAreFoundByPathAndFolder()
    {
        audio.UnloadAll();
        audio.Preload("sfx/shared/button");
        audio.PreloadAllFromPath("music/shared");
        // Only the beginning of a real folder's name: it must be refused with an error and not
        // match "music/shared".
        audio.PreloadAllFromPath("music/share");
        Assert.Equal(["button", "musicaFundo"], audio.LoadedClips.Select(entry => entry.clip.Name));
        Assert.EndsWith("given path: music/share", Assert.Single(host.Errors));
    }

    [Fact]
    public void TheFirstManagerAndItsOneBackgroundTuneOutliveScenes()
    {
        audio.PreloadAll();
        audio.PlayBackgroundMusic();
        host.Open("Fixture");
        var second = Scenes.Active.Add("Second").Attach(new AudioManager());
        AudioManager.instance.PlayBackgroundMusic();
        // Waiting past the tune's full length shows that it loops, since otherwise an end would
        // have been recorded.
        host.Wait(audio.GetLength(AudioTags.Background) + 1);

        // The newcomer gives way to the first manager, and asking for the music again does not lay
        // a second tune over the one playing.
        Assert.False(second.Exists);
        Assert.Equal(1, Mixer.Current.PlayingCount);
        Assert.Empty(ends);
    }

    private sealed class ForgetfulStage : Component
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Subscribes and never unsubscribes, which is the situation its test needs.
        /// </summary>
        protected override void Wake() => AudioManager.instance.OnAudioEnded += tag => Heard.Add(tag);
    }
}

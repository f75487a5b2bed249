/*
 * Follows a discovery's narration from the tapped sticker to the closed window, and checks the
 * captions and the caption recorder. Most tests call Tell, which unlocks a discovery and opens its
 * card, and then watch the caption, the picture and the playing clips. A sticker can carry several
 * narration parts that play in turn; WithASequel adds a second one after the story. Timing matters
 * throughout, since the clips last only about a second.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;

namespace Tavi.Tests.Services;

public class NarrationTests
{
    private const float SmallestCaption = 28;

    private static AudioManager Audio => AudioManager.instance;
    private static string Avatar => Scenes.GetObject(AchievmentImage.PictureName).Get<UiImage>().Sprite!.Name;

    [Fact]
    public void CaptionsFollowTheVoiceOneAFrameAndSilenceTavi()
    {
        using var stage = new BookFixture();
        var box = Scenes.GetObject(AchievmentImage.BoxName).Rect;
        stage.Tell("Rings");
        Assert.Equal(("SATURN HAS WIDE, BRIGHT RINGS.", "tavi-wow"), (stage.Caption.Text, Avatar));
        // Unlocking inside Tell made Tavi speak, and the narration must have cut her off.
        Assert.False(Audio.IsPlaying(AudioTags.Shout));
        Assert.Equal(0, box.AnchoredPosition.Y);

        stage.Host.Until("the second caption shows", () => stage.Caption.Text.StartsWith("OS ANÉIS", StringComparison.Ordinal));
        // The caption is due at 0.5 seconds; two frames of slack cover the step on which it is
        // noticed. It changes the text but keeps the previous picture.
        Assert.InRange(Audio.GetCurrentTime("story"), 0.5f, 0.5f + 2 * Clock.FrameTime);
        Assert.Equal("tavi-wow", Avatar);

        // The third caption follows on the very next frame, so captions that fall close together
        // are shown one after the other and none is skipped.
        stage.Host.Step();
        Assert.Equal(("WOW!", "tavi-laugh"), (stage.Caption.Text, Avatar));
        stage.Host.Until("the card shakes", () => box.AnchoredPosition.Y != 0, within: 0.1f);
    }

    [Fact]
    public void PartsPlayInTurnAndThenTheWindowLingersAndCloses()
    {
        using var stage = WithASequel();
        stage.Tell("Rings");
        stage.Host.Until("the sequel plays", () => Audio.IsPlaying("sequel"));
        Assert.False(Audio.IsPlaying("story"));
        stage.Host.Until("it is over", () => !Audio.IsPlaying("sequel"));

        // The two waits bracket the closing time: still open 1.4 seconds after the last part
        // ended, closed by 1.6.
        stage.Host.Wait(1.4f);
        Assert.True(stage.Window.IsShown);
        stage.Host.Wait(0.2f);
        Assert.False(stage.Window.IsShown);
        Assert.Equal(1, stage.Book.Object.WorldOpacity);
    }

    [Fact]
    public void ADoubleTapOnAStickerLeavesItsCardOpen()
    {
        using var stage = new BookFixture();
        stage.Tell("Rings");
        // A tap 0.1 seconds after opening leaves the card alone, whereas the tests that close it
        // wait 0.4 seconds first. Without that grace, the second half of a double tap would shut
        // the card.
        stage.Host.Wait(0.1f);
        stage.Tap(Discovery.StickerOf("Rings"));
        Assert.True(stage.Window.IsShown && Audio.IsPlaying("story"));
    }

    [Theory]
    [InlineData(AchievmentImage.TextName)]
    [InlineData(ToggleMenuButton.BookButtonName)]
    public void ClosingEarlyStopsTheNarrationForGood(string tapped)
    {
        using var stage = WithASequel();
        stage.Tell("Rings");
        stage.Host.Wait(0.4f);
        stage.Tap(tapped);
        Assert.False(stage.Window.IsShown || Audio.IsPlaying("story"));

        // Long enough for the one-second story to have ended and the sequel to have begun, had
        // closing merely hidden the window.
        stage.Host.Wait(2);
        Assert.DoesNotContain("sequel", Mixer.Current.PlayedClips);
        Assert.Equal(1, stage.Book.Object.Opacity);
    }

    [Theory]
    [InlineData(2, 1680)]
    [InlineData(5, 1280)]
    [InlineData(6, 960)]
    public void EveryStickerOpensOnceItIsUnlockedAndNotBefore(int discoveries, int width)
    {
        using var stage = new BookFixture(discoveries);
        Screen.Resize(width, 720);
        // Lets a frame run at the new width before the stickers are tapped, so that the taps are
        // aimed at the resized layout.
        stage.Host.Step();
        stage.OpenBook();
        Assert.Equal(discoveries, stage.Book.AchievmentImagesList.Count);
        foreach (var icon in stage.Book.AchievmentImagesList)
        {
            // A locked sticker is tapped first to show that it opens nothing; the same tap works
            // once it is unlocked.
            stage.Tap(icon.Name);
            Assert.False(stage.Window.IsShown);
            icon.SetAchievmentUnlocked();
            stage.Tap(icon.Name);
            Assert.True(stage.Window.IsShown);
            // A tap that comes too soon after opening is ignored, so the card would stay open over
            // the next sticker.
            stage.Host.Wait(0.4f);
            stage.Tap(AchievmentImage.TextName);
        }
    }

    [Fact]
    public void EveryInstalledCaptionFitsItsBoxInLargeType()
    {
        using var stage = new BookFixture();
        var presets = ResourceFolders.All("voice", ".json").Append(Content.PathOf("fixtures/story.json"))
            .Select(file => Json.Parse(File.ReadAllText(file), ServiceRecords.Default.SyncInfoPreset));
        Assert.All(presets.SelectMany(preset => preset.syncInfoPresetKeyframes), caption =>
        {
            // Captions appear in capitals on the card, and capitals are wider, so measuring the
            // text as written could let an overlong one pass.
            stage.Caption.Text = caption.text.ToUpperInvariant();
            Assert.True(stage.Caption.Layout is { Fits: true, Size: >= SmallestCaption }, $"Too long: {caption.text}");
        });
    }

    [Theory]
    [InlineData(AudioTextSyncInfo.SyncToolBehavior.Append, 1, 0)]
    [InlineData(AudioTextSyncInfo.SyncToolBehavior.Overwrite, 3, 1)]
    public void TheRecorderStampsThePlayingTime(AudioTextSyncInfo.SyncToolBehavior mode, int captions, int stamped)
    {
        using var stage = new BookFixture();
        var part = Scenes.Get<AudioTextSyncInfo>();
        (part.recordKeyframes, part.Mode) = (true, mode);
        // The keys are typed 0.3 seconds apart, which is where the stamped time of about 0.3 comes
        // from. Append leaves a single caption, stamped at index 0; Overwrite ends with three and
        // the stamp on the second.
        foreach (var key in new[] { Key.R, Key.P, Key.Space })
        {
            stage.Host.Pointer.Type(key);
            stage.Host.Wait(0.3f);
        }

        part.GenerateJSONString();
        var keyframes = Json.Parse(part.SavedJSON, ServiceRecords.Default.SyncInfoPreset).syncInfoPresetKeyframes;
        Assert.Equal(captions, keyframes.Count);
        Assert.Equal(0.3f, keyframes[stamped].keyframe, 2 * Clock.FrameTime);
    }

    private static BookFixture WithASequel() =>
        new(adjust: book => book.Object.Part("Rings Sticker").With(new AudioTextSyncInfo { audioName = "sequel" }));
}

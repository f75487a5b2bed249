/*
 * Covers what happens around the web on the spider's stage: flies, leaves and notes that stick,
 * rain and song, the book, the glow and the camera. The base class opens the stage and supplies
 * Spider, Level and the spinning helpers; the visitor tests first spin a strand and then use Stick
 * to put something on it. Rain, music and visitors are set going either through the buttons or
 * straight through Level, and the results are read from the live controllers.
 */
using Tavi.Game.Services;
using Tavi.Game.Stages.Spider;

namespace Tavi.Tests.Stages;

public sealed class SpiderStageTests : SpiderStage
{
    private static AudioManager Audio => AudioManager.instance;

    [Fact]
    public void AWrappedFlyStaysUntilItsStrandGoesAndThenFallsOutOfTheScene()
    {
        var strand = SpinDown();
        var fly = Stick<FlyController>(Level.SpawnFly, strand);
        play.Until("she wraps it", () => fly.dead, within: 2);
        Assert.Equal(fly.Transform.XY.Y, Spider.FlyPosition.XY.Y, 0.01f);
        // Six more seconds show that time alone does not clear a wrapped fly away; the broken
        // strand below is what lets it go.
        play.Wait(6);
        Assert.True(fly is { Exists: true, stuck: true });
        Assert.False(Spider.IsHunting || Audio.IsPlaying(SoundTags.Buzz));
        Assert.Equal(1, Counted(Keys.FliesEaten));

        // A fresh strand holds at most 8, so one blow of 20 breaks it.
        strand.Damage(20);
        play.Until("it has fallen", () => !fly.Exists, within: 2);
    }

    [Fact]
    public void AFlyWhoseStrandBreaksFirstFliesOn()
    {
        var strand = SpinDown();
        Level.ToggleRain();
        var fly = Stick<FlyController>(Level.SpawnFly, strand);
        strand.Damage(20);
        play.Wait(0.5);
        Assert.False(fly.stuck || fly.dead);
        Assert.Empty(Spider.Targets);
        Assert.True(Audio.IsPlaying(SoundTags.Buzz));
        play.Until("it has left", () => !fly.Exists, within: 7);
    }

    [Fact]
    public void AStrandThatBreaksUnderALeafDoesNotCatchIt()
    {
        var strand = SpinDown();
        // With one point of health left the strand gives way as the leaf attaches, so the leaf
        // must end up neither stuck nor among her targets.
        strand.Health = 1;
        Assert.False(Stick<LeafController>(Level.SpawnLeaf, strand).stuck);
        Assert.Empty(Spider.Targets);
    }

    [Fact]
    public void SheIgnoresATangledNoteAndThrowsOutTheLeafBehindIt()
    {
        var strand = SpinDown();
        Level.ToggleMusic();
        // The music itself sends the notes, so stepping two frames takes the place of a spawn
        // call.
        var note = Stick<SpiderNote>(() => play.Step(2), strand);
        Assert.EndsWith("teia", note.noteSprite.Sprite!.Name);
        var leaf = Stick<LeafController>(Level.SpawnLeaf, strand);
        play.Wait(1);
        Assert.False(Spider.IsHunting);

        Level.ToggleMusic();
        play.Step();
        // The note was stuck first, yet the leaf is the target as soon as the music is off, and
        // the note is still not dead when the leaf has gone.
        Assert.Same(leaf, Spider.Target);
        play.Until("the leaf has gone", () => !leaf.Exists, within: 3);
        Assert.False(note.dead);
    }

    [Fact]
    public void RainAndSongEndEachOtherAndBothKeepHerFromSpinning()
    {
        // The third row goes back from song to rain, so the switch is tried in both directions. In
        // each row the tap on the spider must start no drag.
        foreach (var (button, rains) in new[] { ("Rain Button", true), ("Song Button", false), ("Rain Button", true) })
        {
            play.Tap(button);
            play.Tap(Spider);
            Assert.Equal((rains, !rains), (Level.RainToggleButton.isToggleOn, Level.musicController.isActive));
            Assert.Equal((rains, !rains), (Audio.IsPlaying(SoundTags.Rain), Audio.IsPlaying(AudioTags.Song)));
            Assert.Equal((0, 0), (Level.CobWebHud.Alpha, Counted(Keys.DragsStarted)));
        }
    }

    [Fact]
    public void TheRainReachesAStrandBehindHerAndThenStopsByItself()
    {
        Spin(Thicket.Perch + Vec2.Right);
        // This strand is made by hand, from 0.9 left of the perch to 0.3 right of it and 0.9
        // below, so that it passes behind her once she is put back on the perch.
        var strand = Spider.NewCobWeb(CobWeb.CobwebType.main, Thicket.Perch + new Vec2(-0.9f, -0.9f), null);
        Spider.InnerWebRemaining = 1;
        strand.Attach(Thicket.Perch + new Vec2(0.3f, -0.9f));
        Spider.Transform.XY = Thicket.Perch;
        // It would otherwise decay without any help from the rain.
        strand.AttachedFrom = strand;

        play.Tap("Rain Button");
        play.Until("the rain stops", () => !Spider.Raining, within: 120);
        play.Step(2);
        Assert.True(Spider.thisAnimator.IsIn(States.Idle));
        Assert.False(Level.RainToggleButton.isToggleOn);
    }

    [Fact]
    public void TheRainAndTheFliesAreQuietBehindTheBook()
    {
        play.Tap("Rain Button");
        play.Tap("Fly Button");
        // The first tap opens the book and both sounds must fall silent; the second closes it and
        // both must be heard again.
        foreach (var heard in new[] { false, true })
        {
            play.Tap(ToggleMenuButton.BookButtonName);
            Assert.Equal([heard, heard], new[] { SoundTags.Rain, SoundTags.Buzz }.Select(AudioManager.instance.IsPlaying));
            play.Wait(1);
        }
    }

    [Fact]
    public void AGlowShowsWhereTheStrandWillCatchAndGoesWithTheDrag()
    {
        var glow = Scenes.GetObject("Catch Glow");
        Assert.Equal(0, glow.Opacity);

        play.Press(Spider);
        play.MoveTo(Thicket.Perch + new Vec2(0.4f, -1.5f), 0.3);
        // Read before the drag goes on, since this place is compared with the point where the
        // strand then catches.
        var foretold = glow.Transform.XY;
        Assert.Equal(1, glow.Opacity);

        play.MoveTo(Thicket.Perch + new Vec2(1.3f, -5), 0.3);
        var caught = Assert.Single(Strands, strand => strand.Attached).DestinationPoint.XY;
        Assert.True(Vec2.Distance(foretold, caught) < 0.3f, $"glowed at {foretold}, caught at {caught}");
        play.Release();
        play.Wait(0.1);
        Assert.Equal(0, glow.Opacity);
    }

    /// <summary>The trunk on the left and the stem by the tray lie beyond a narrow screen's share of the ring.</summary>
    [Theory]
    [InlineData(180)]
    [InlineData(-15)]
    public void OnANarrowScreenTheViewKeepsHerInSightWhereverSheAnchors(float degrees)
    {
        Screen.Resize(960, 720);
        Spin(Thicket.Beyond(degrees));
        play.Wait(3);

        var view = Camera.Main.View;
        // The tray takes 120 of every 720 of the height at the right, so a view 9 high loses 1.5.
        // The product is formed before the division; 120 / 720 on its own would be integer
        // division and give 0.
        var beside = view with { Right = view.Right - view.Height * 120 / 720 };
        var body = SpiderBearing.Body.Moved(Spider.Transform.XY);
        Assert.True(beside.Contains(body.Min) && beside.Contains(body.Max), $"{body} lies outside {beside}");
    }

    [Fact]
    public void AButtonInFrontOfHerDoesNotPickHerUp()
    {
        // With the spider on the button's own spot a press there could reach either, and the
        // button has to be the one that takes it.
        Spider.Transform.XY = Scenes.GetObject("Leaf Button").Transform.XY;
        play.Press("Leaf Button");
        Assert.False(Spider.isDragging);
    }

    [Fact]
    public void LeavingTheAhaModeUndoesTheXRay()
    {
        var head = Spider.Object.Part("head").Get<SpriteRenderer>();
        // Taken before the mode opens, because leaving it must bring back exactly what the head
        // had then.
        var usual = (head.Sprite, head.SortingLayer);
        play.Tap("Aha Button");
        play.Tap("X-Ray Button");
        play.Step();
        Assert.Equal(("spider/x-ray#head", SortingLayer.Front), (head.Sprite!.Path, head.SortingLayer));

        play.Tap("Aha Button");
        play.Step();
        Assert.Equal(usual, (head.Sprite, head.SortingLayer));
        Assert.False(Level.XRayToggleButton.isToggleOn);
    }

    /// <summary>
    /// Calls send, takes the visitor it brought and sets it halfway along the strand before
    /// attaching it, so no test waits for a flight to meet the web. The strand must exist already,
    /// and the visitor comes back unstuck if the strand broke under it.
    /// </summary>
    private static T Stick<T>(Action send, CobWeb strand) where T : WebVisitor
    {
        send();
        var visitor = Scenes.Get<T>();
        visitor.Transform.XY = Vec2.Lerp(strand.Transform.XY, strand.DestinationPoint, 0.5f);
        visitor.AttachToCobWeb(strand);
        return visitor;
    }
}

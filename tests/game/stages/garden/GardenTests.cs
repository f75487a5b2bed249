/*
 * Plays the garden stage by touch, with a Gardener doing the longer chores such as planting,
 * watering and digging, and checks beds, tools, seed carousel, song and camera. A bed goes from
 * free soil to a hole, takes a seed, and grows it once watered, so the tests must keep that order
 * of steps or else show what happens when it is broken. Level, Bed and Carousel all lead through
 * the one gardener made in the constructor, after the stage has had two seconds to settle. Bed is
 * the second of four, which leaves neighbours on both sides to show that they were not touched.
 */
using Tavi.Director;
using Tavi.Game.Services;
using Tavi.Game.Stages.Garden;
using Tavi.Game.Toolkit;
using static Tavi.Game.Stages.Garden.GardenLevelController.Seed;

namespace Tavi.Tests.Stages;

public sealed class GardenTests : StageVisit
{
    /// <summary>How far the box's right post stands beyond the last bed's rim.</summary>
    private const float BoxPostBeyondLastRim = 0.5f;

    private readonly Gardener gardener;

    public GardenTests() : base(GardenScene.Name)
    {
        play.Wait(2);
        gardener = new Gardener(play);
    }

    private GardenLevelController Level => gardener.Level;
    private SeedBed Bed => gardener.Beds[1];
    private CarouselSelector Carousel => Level.SeedSelector;

    [Fact]
    public void APlantWaitsForWaterRipensOnOneSoakingAndGoesWithTheShovel()
    {
        // The count before planting is kept because the crop joins the things tinted by day and
        // night. It must add exactly one, and digging it up must take that one away again, or the
        // control would hold on to a crop that no longer exists.
        var tinted = Bed.DayNightControl.ColorChangers.Count;
        gardener.Plant((1, Beet));
        play.Wait(3);
        var crop = Bed.Crop!.Get<Crop>();
        Assert.Equal((Beet, 0, tinted + 1), (Bed.Seed, crop.Growth, Bed.DayNightControl.ColorChangers.Count));

        gardener.Water(Bed);
        Assert.False(AudioManager.instance.IsPlaying(Clips.Pouring));
        // One watering has to carry the plant past full growth, 1, within these eleven seconds,
        // while the soil dries only in part.
        play.Wait(11);
        Assert.True(crop.Growth > 1);
        Assert.Equal(0.73, Bed.Humidity, 0.02);

        gardener.Dig(Bed);
        Assert.Equal((SeedBed.State.Hole, false, false), (Bed.BedState, Bed.HasSeed, crop.Exists));
        Assert.Equal(tinted, Bed.DayNightControl.ColorChangers.Count);
    }

    [Fact]
    public void AShovelDrawnAcrossAPlantSparesItAndDigsTheBedWhereItStops()
    {
        var (planted, free) = (gardener.Beds[1], gardener.Beds[2]);
        gardener.Plant((1, Beet));
        play.Tap(GardenScene.ShovelButton);
        // The shovel cannot be dragged until it has arrived, so a press made earlier would be
        // lost.
        play.Until("the shovel has come", () => Level.Shovel.thisDragAndDrop.DragEnabled);

        var overBed = new Vec2(0, 1.1f);
        play.Press(Level.Shovel);
        // The shovel comes down on the planted bed and passes on within a fraction of a second,
        // then rests 0.3 seconds over the free one. Only the bed where it rests may be dug.
        play.MoveTo(planted.Transform.XY + overBed + Vec2.Up * 1.5f, 0.3);
        play.MoveTo(planted.Transform.XY + overBed, 0.15);
        play.MoveTo(free.Transform.XY + overBed, 0.25);
        play.Wait(0.3);
        play.Release();

        Assert.Equal((SeedBed.State.Growing, SeedBed.State.Hole), (planted.BedState, free.BedState));
    }

    [Fact]
    public void TheCanWatersTheBedUnderTheFinger()
    {
        // PourOn leaves the finger down, so the can goes on pouring through the wait until the
        // release.
        gardener.PourOn(Bed);
        play.Wait(1);
        play.Release();
        Assert.Equal([false, true, false, false], gardener.Beds.Select(bed => bed.Humidity > 0));
    }

    [Fact]
    public void ANarrowScreenShowsTheWholeBoxAndTheScarecrowBesideTheTray()
    {
        Screen.Resize(960, 720);
        play.Wait(2);

        var view = Camera.Main.View;
        // The strip beside the tray is 120 pixels of a 720 pixel height, a sixth of the view's
        // height. On a screen 960 wide this leaves 840 pixels for the box and the scarecrow.
        var beside = view with { Right = view.Right - view.Height * 120 / 720 };
        var scarecrow = Scenes.GetObject("Neighbours").Part("scarecrow").AllBelow<SpriteRenderer>()
            .Select(each => each.Bounds).Aggregate((a, b) => a.Union(b));
        var boxPost = gardener.Beds[^1].Get<SpriteRenderer>().Bounds.Right + BoxPostBeyondLastRim;
        Assert.True(scarecrow.Right <= beside.Right && boxPost <= beside.Right, $"{scarecrow}, {boxPost} beside {beside}");
        Assert.True(scarecrow.Left >= view.Left && gardener.Beds[0].Transform.XY.X - 1 >= view.Left);
    }

    [Fact]
    public void SeedsAreLostOnUndugSoilAndNoDiscoveryComesOfWateringIt()
    {
        gardener.Choose(Carrot);
        // The bed has not been dug, so the seed is used up: the pack disappears and the soil stays
        // as it was.
        play.Drag(Level.SeedPack, Bed);
        Assert.Equal((SeedBed.State.Free, false), (Bed.BedState, Level.SeedPack.Showing));

        gardener.Water(Bed);
        Assert.Empty(Found);
    }

    [Fact]
    public void TwoFingersDigTwoBedsButNoneDigsDuringTheSong()
    {
        // Finger 1 stays on the fourth bed while the other finger taps the second, so both touches
        // are under way together. The last tap, during the song, must leave the second bed at 1
        // and not dig it further.
        play.Host.Pointer.Press(1, ((Aim)gardener.Beds[3]).Point);
        play.Tap(Bed);
        play.Release(finger: 1);
        play.Tap(GardenScene.SongButton);
        play.Tap(Bed);
        Assert.Equal([0, 1, 0, 1], gardener.Beds.Select(bed => bed.DigState));
    }

    [Fact]
    public void EachButtonPutsTheOthersAway()
    {
        string[] buttons = [GardenScene.ShovelButton, GardenScene.CanButton, GardenScene.SeedsButton, GardenScene.SongButton];
        var banana = Level.BananaTree;
        // The music is started by hand so that the check for it already holds at the first button.
        AudioManager.instance.PlayBackgroundMusic();
        // The order passes through each of the twelve changes from one button to a different one
        // exactly once, so no pairing is left out: 0 to 1, 1 to 2, 2 to 3, 3 to 0, 0 to 2 and so
        // on.
        foreach (var index in new[] { 0, 1, 2, 3, 0, 2, 0, 3, 1, 3, 2, 1, 0 })
        {
            play.Tap(buttons[index]);
            play.Wait(0.6);
            bool[] busy = [Level.Shovel.Showing, Level.WateringCan.Showing, Carousel.SelectionEnabled, banana.isSinging];
            Assert.Equal(buttons.Select((_, i) => i == index), busy);
            Assert.Equal(index != 3, AudioManager.instance.IsPlaying(AudioTags.Background));
        }
    }

    [Fact]
    public void TheCarouselStaysInOrderUnderAViolentSwipeAndSnapsToItsCentre()
    {
        gardener.OpenCarousel();
        // The first swipe runs 740 pixels to the left and the second 660 to the right, each in
        // 0.03 seconds, so the items must wrap round at both ends.
        foreach (var reach in new[] { 370, -330 })
        {
            play.Drag(((Aim)Carousel).Plus(reach, 0), ((Aim)Carousel).Plus(-reach, 0), seconds: 0.03);
            play.Until("it has snapped", () => Carousel.SelectedItem!.Rect.AnchoredPosition.X == 0, within: 5);

            int[] shown = [.. Carousel.ItemInstances.OrderBy(item => item.Transform.XY.X).Select(SeedOf)];
            // Read from left to right, the seeds must follow one another and start again at 0
            // after the last. Only the order counts, not which seed is leftmost.
            Assert.Equal(shown.Select((_, i) => (shown[0] + i) % Level.Crops.Length), shown);
            Assert.False(Level.SeedPack.Showing);
        }

        static int SeedOf(SceneObject item) => item.Get<SeedCarouselButton>().SeedID;
    }

    [Fact]
    public void ATapOnTheOpenCarouselDigsNoBedBehindIt()
    {
        gardener.OpenCarousel();
        var rim = ((UiRect)Carousel.Transform).WorldArea.Max.Y;

        // The beds reach down to the crate's rim, so a tap just inside it lies a hair from every bed.
        Assert.All(gardener.Beds, bed => Assert.InRange(bed.Get<BoxCollider>().Bounds.Min.Y - rim, 0, 0.2));

        // The last lies under the middle seed, and chooses it.
        foreach (var bed in gardener.Beds.Skip(1).Reverse()) play.Tap(new Vec2(bed.Transform.XY.X, rim - 0.05f));

        // The seed pack proves that the taps did reach the carousel; without it, undug beds could
        // simply mean that every tap had missed.
        Assert.True(Level.SeedPack.Showing);
        Assert.All(gardener.Beds, bed => Assert.Equal(0, bed.DigState));
    }

    [Fact]
    public void OnlyTheBananaComesWithoutABag()
    {
        var pack = (GardenSeedPack)Level.SeedPack;
        gardener.Choose(Banana);
        Assert.Equal((8, 0), (pack.SeedIndex, pack.bag.Alpha));
        // The tomato comes after the banana on purpose: its full alpha shows that the bag hidden
        // for the banana is brought back.
        gardener.Choose(Tomato);
        Assert.Equal((5, 1, "garden/crops/tomato#icon"), (pack.SeedIndex, pack.bag.Alpha, pack.icon.Sprite!.Path));
    }

    [Fact]
    public void FingersOnTheBookReachNothingBehindIt()
    {
        gardener.OpenCarousel();
        Assert.False(PressThroughTheBook(Carousel) || Level.SeedPack.Showing);
        gardener.Choose(Carrot);
        Assert.False(PressThroughTheBook(Level.SeedPack));

        // The drag is read while the finger is still down, since the release would end it. The
        // second tap on the button closes the book again, so the next call starts with it shut.
        bool PressThroughTheBook(Aim aim)
        {
            play.Tap(ToggleMenuButton.BookButtonName);
            play.Wait(1);
            play.Host.Pointer.Press(0, aim.Point);
            play.Step(3);
            var picked = Level.SeedPack.thisDragAndDrop.IsDragging;
            play.Release();
            play.Tap(ToggleMenuButton.BookButtonName);
            return picked;
        }
    }

    [Fact]
    public void AnAhaPressThatTheTrayRefusesLeavesTheCameraAlone()
    {
        // The two taps follow without a wait, so the second arrives while the tray is still busy.
        // Had it counted, the mode would be off again or the camera would have turned back.
        play.Tap("Aha Button");
        play.Tap("Aha Button");
        play.Wait(1);
        Assert.True(Level.Aha.IsAhaOn());
        Assert.Same(Level.cameraTargets[1], Level.cameraControl.TargetScrollTransform);
    }

    [Fact]
    public void ASongOutlastsBedtimeAndItsPeelsAreClearedAway()
    {
        var (banana, day) = (Level.BananaTree, Bed.DayNightControl);
        // The song has to begin while the sun is going down, not after dark, when the banana tree
        // would refuse to sing.
        play.Until("the sun sets", () => day.Transition > 0.2f, within: 60);
        play.Tap(GardenScene.SongButton);
        play.Until("it is dark", () => day.Transition > 0.95f);
        Assert.True(Level.BananaTreeAnimator.IsIn(States.Dance));
        // The greatest negative length is the smallest length, so this taps the note nearest to
        // the middle of the world, and the tap brings out the peels.
        play.Tap(Scenes.FindAll<NoteController>().MaxBy(note => -note.Transform.XY.Length)!);
        Assert.NotEmpty(Scenes.FindAll<DestroyOutsideLimits>());

        // The first tap ends the song and the second asks for it again in the dark, which earns
        // only a shush. The refused tap is counted too, which makes three clicks with the one at
        // sunset.
        play.Tap(GardenScene.SongButton);
        play.Tap(GardenScene.SongButton);
        Assert.Equal((false, false, 3), (banana.isAwake, banana.isSinging, Counted(Keys.SongClicks)));
        Assert.Contains(Clips.Shush, Mixer.Current.PlayedClips);
        play.Wait(4);
        Assert.Empty(Scenes.FindAll<DestroyOutsideLimits>());
    }

    [Fact]
    public void ADisabledControllerNoLongerHearsTheSongEnd()
    {
        play.Tap(GardenScene.SongButton);
        Level.IsEnabled = false;
        // A controller that still listened would answer the end of the song with background music.
        AudioManager.instance.Stop(AudioTags.Song);
        play.Wait(0.5);
        Assert.False(AudioManager.instance.IsPlaying(AudioTags.Background));
    }
}

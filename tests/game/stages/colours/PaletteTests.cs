/*
 * Drives the colouring stage with simulated touches and checks how the palette, the mixer, the
 * magnifier and the paint sounds answer. Each test acts through play, lets game time pass with
 * Wait or Step, and only then reads the live scene, since a check made too early would meet
 * droplets still moving or a well still locked. State and Mixer look their objects up at each use
 * and keep nothing between calls. A mixed colour has to be blended, or its well unlocked directly,
 * before a test can use it.
 */
using Tavi.Director;
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Stages.Colours;
using Tavi.Game.Toolkit;
using static Tavi.Game.Stages.Colours.ColorPool;
using static Tavi.Game.Stages.Colours.TogglePallete;

namespace Tavi.Tests.Stages.Colours;

public sealed class PaletteTests : ColoursVisit
{
    private static PalleteState State => Scenes.Get<TogglePallete>().pState;
    private static ColorMixerPool Mixer => Scenes.Get<ColorMixerPool>();

    [Theory]
    [InlineData(ColorTag.Yellow, ColorTag.Red, ColorTag.Orange)]
    [InlineData(ColorTag.Blue, ColorTag.Yellow, ColorTag.Green)]
    [InlineData(ColorTag.Red, ColorTag.Blue, ColorTag.Purple)]
    public void TwoDifferentPrimariesFillTheWellOfTheirMix(ColorTag first, ColorTag second, ColorTag mix)
    {
        play.OpenPalette();
        // Neither a tap on the still locked well nor the same primary poured twice may yield
        // anything. In the first row two yellows leave no droplet and no discovery, and only the
        // red then makes orange.
        play.Tap(WellOf(mix)!);
        play.Pour(first);
        play.Pour(first);
        Assert.Empty(Droplets);
        Assert.Empty(Found);

        play.Pour(second);
        // Input is shut off from the second primary until the mix has settled, so nothing can be
        // poured in between; the two seconds must cover that whole stretch.
        Assert.False(GameState.allowInput);
        play.Wait(2);
        Assert.True(GameState.allowInput && WellOf(mix)!.ColorUnlocked);
        Assert.Equal([mix.Word()], Found);

        // The mixer takes no secondary.
        play.Pour(mix);
        Assert.True(Assert.Single(Droplets).isRetracting);
        Assert.Equal(Color.Clear, Mixer.Get<UiImage>().Color);
    }

    [Fact]
    public void AMixerThatSelectsByItselfHandsOverTheBrush()
    {
        Mixer.AutoSelectColor = true;
        play.OpenPalette();
        play.Pour(ColorTag.Red);
        play.Pour(ColorTag.Yellow);
        play.Wait(2);
        Assert.Equal((PalleteState.Hidden, true, TagToColor(ColorTag.Orange)), (State, Painter.CanPaint, Painter.BrushColor));
        Assert.Equal(Vec2.Zero, Assert.Single(Droplets).Transform.XY);
    }

    [Fact]
    public void ALongHoldGoesBackIntoItsWellAndAQuickTapBecomesTheBrush()
    {
        play.OpenPalette();
        // At 0.6 seconds the touch counts as a hold, so the droplet returns and the palette stays
        // open. The plain tap below takes the same well and closes the palette with blue as the
        // brush.
        play.Hold(WellOf(ColorTag.Blue)!, 0.6);
        play.Wait(1);
        Assert.Equal((PalleteState.Active, 0, false), (State, Droplets.Count, Painter.CanPaint));

        play.Tap(WellOf(ColorTag.Blue)!);
        play.Wait(1);
        Assert.Equal((PalleteState.Hidden, TagToPaintColor(ColorTag.Blue), 0), (State, Painter.BrushColor, Stamps));
        Assert.Equal(Vec2.Zero, Assert.Single(Droplets).Transform.XY);
    }

    [Fact]
    public void ClosingByTheButtonBringsBackTheOldBrushForTheSongAndTheMagnifierToo()
    {
        WellOf(ColorTag.Green)!.UnlockPool();
        play.OpenPalette();
        play.Hold(WellOf(ColorTag.Green)!, 0.6);
        play.Tap(ColoursScene.PaletteButton);
        play.Wait(1);
        // No brush is picked in this test, so red is the one in use before the palette opened, and
        // the green droplet held meanwhile must have given way to it.
        Assert.Equal(ColorTag.Red, Assert.Single(Droplets).thisColorTag);

        play.Tap(ColoursScene.SongButton);
        Assert.False(Droplets[0].FollowTouch);
        play.ToggleAha();
        play.Tap(ColoursScene.MagnifierButton);
        Assert.Equal([Discoveries.Magnifier], Found);
    }

    [Fact]
    public void TheMagnifierShowsBothPrimariesOfAMixAndATapPushesOnlyTheNearOnes()
    {
        WellOf(ColorTag.Purple)!.UnlockPool();
        play.Pick(ColorTag.Purple);
        play.ToggleAha();
        play.Tap(ColoursScene.MagnifierButton);
        play.Wait(3);
        var grains = Scenes.FindAll<ForceTowardPosition>();
        // Distinct keeps the order of first appearance, so the comparison also expects the blue
        // grains to come before the red ones.
        var colors = grains.Select(each => each.Get<Renderer>().Color).Distinct();
        Assert.Equal([TagToColor(ColorTag.Blue), TagToColor(ColorTag.Red)], colors);

        // The first and last grains serve as near and far, which holds only while the last lies
        // outside the reach of a tap on the first.
        var (near, far) = (grains[0], grains[^1]);
        play.Tap(near.Transform.XY);
        Assert.Equal((true, false, 0), (near.Get<Tween2D>().IsTweening, far.Get<Tween2D>().IsTweening, Stamps));
    }

    [Fact]
    public void ThePaintSoundsOnlyWhileTheBrushMovesAndStopsForAPause()
    {
        play.Press(new Vec2(-3, 0));
        play.MoveTo(Vec2.Zero);
        Assert.True(AudioManager.instance.IsPlaying(Clips.Paint));
        play.Step(2);
        Assert.False(AudioManager.instance.IsPlaying(Clips.Paint));

        // A second finger opens the pause menu while the first stays down, so the moves that
        // follow still belong to the interrupted stroke and must make no sound.
        play.Press(StageSet.PauseButtonName, finger: 1);
        play.MoveTo(new Vec2(3, 0));
        play.Host.Pointer.Release(1);
        play.MoveTo(Vec2.Zero, seconds: 0.2);
        Assert.True(GameState.isPaused);
        Assert.False(AudioManager.instance.IsPlaying(Clips.Paint));
        Assert.True(AudioManager.instance.PlayingClips.Count(sound => sound.audioSrc.Clip!.Name == Clips.Drop) <= 1);
    }
}

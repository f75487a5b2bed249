/*
 * Plays the valley's water cycle and checks that sun, rain, rainbow, song, Aha mode and pause can
 * interrupt one another and still leave the valley at rest. StartRain brings the stage from the
 * sun button to falling rain and many tests build on it, while SeeARound follows a cycle that runs
 * by itself. Stage and Audio look up the live objects at each use, so they stay right when a test
 * begins the visit again. Stage.IsInitialState is the usual measure of rest, mostly awaited under
 * a time limit.
 */
using Tavi.Director;
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Stages.Water;

namespace Tavi.Tests.Stages;

public sealed class WaterTests() : StageVisit(WaterScene.Name)
{
    private const string Sun = "Sun Button", Song = "Song Button", Aha = "Aha Button", Cycle = "Cycle Button";

    private static WaterStageController Stage => Scenes.Get<WaterStageController>();
    private static AudioManager Audio => AudioManager.instance;
    /// <summary>
    /// Horizontal scale of the first cloud's rain: 1 at rest and 0.7 once the rain has narrowed.
    /// </summary>
    private static float RainWidth => Stage.cloud1RainParticles.Transform.LocalScale.X;

    [Fact]
    public void ARainNarrowsBringsOneRainbowAndLeavesTheValleyAtRest()
    {
        StartRain();
        play.Tap(Sun);
        // A second tap under the rainbow must neither bring nor count another one.
        play.Tap(Sun);
        Assert.Equal(1, Counted(Keys.Rainbows));

        play.Wait(9);
        Assert.Equal(0.7f, RainWidth, 0.001f);
        play.Until("the valley rests", Stage.IsInitialState, within: 24);
        play.Wait(1);
        Assert.Equal((1, false, false), (RainWidth, Stage.isShowingRainbow, Audio.IsPlaying(Clips.Rain)));
        Assert.Equal(Stage.cloud1OriginalPosition.XY, Stage.clouds[0].Transform.XY);
        Assert.Equal([Discoveries.Sun, Discoveries.Rain, Discoveries.Rainbow], Found);
    }

    [Fact]
    public void OnANarrowScreenBothFeetOfTheRainbowStandBesideTheTray()
    {
        Screen.Resize(960, 720);
        StartRain();
        play.Tap(Sun);
        play.Wait(3);

        var view = Camera.Main.View;
        // Leaves out the tray's strip at the right, a sixth of the view's height wide.
        var beside = view with { Right = view.Right - view.Height * 120 / 720 };
        // The arch may consist of several sprites, so their bounds are joined into one. Aggregate
        // has no seed here and throws if the part holds no sprite at all.
        var arch = Scenes.GetObject("Rainbow").Part("arch").AllBelow<SpriteRenderer>()
            .Select(each => each.Bounds).Aggregate((a, b) => a.Union(b));
        Assert.True(arch.Left >= beside.Left && arch.Right <= beside.Right, $"{arch} beside {beside}");
    }

    /// <summary>The microscope needs the rainbow and the rain, so the first rainbow keeps the rain until it is seen.</summary>
    [Fact]
    public void TheRainWaitsUnderARainbowUntilTheMicroscopeHasSeenIt()
    {
        var lasted = new List<double>();
        for (var rain = 0; rain < 2; rain++)
        {
            StartRain();
            play.Tap(Sun);
            var began = Clock.Time;
            // Only the first rain is looked at through the microscope. These steps alone wait 22
            // seconds, so a length of 25 to 35 shows that the rain held on; the second rain, with
            // the discovery made, ends after 5 to 12.
            if (rain == 0)
            {
                play.Wait(20);
                play.Tap(Aha);
                play.Wait(1);
                play.Tap("Microscope Button");
                play.Wait(1);
                play.Tap(Aha);
            }
            play.Until("the rain ends", () => !Stage.isRaining, within: 40);
            lasted.Add(Clock.Time - began);
            play.Until("the valley rests", Stage.IsInitialState, within: 20);
        }
        Assert.InRange(lasted[0], 25, 35);
        Assert.InRange(lasted[1], 5, 12);
        Assert.Contains(Discoveries.Composition, Found);
    }

    [Fact]
    public void TheEndlessCycleMakesThreeRoundsUnattendedAndDiscoversNothing()
    {
        play.Tap(Aha);
        play.Tap(Cycle);
        // Nothing is touched during the rounds, and watching the cycle run must not count as a
        // discovery.
        for (var round = 0; round < 3; round++) SeeARound();
        Assert.Empty(Found);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0.5)]
    [InlineData(true, 6)]
    public void ASongCutShortLeavesNoWeatherBehind(bool inRain, double secondsIn)
    {
        // The sun is tapped either on a resting valley, where it starts the evaporation, or in the
        // rain, where it brings the rainbow. The song then starts and stops at whatever point
        // secondsIn has reached.
        if (inRain) StartRain();
        play.Tap(Sun);
        play.Wait(secondsIn);
        play.Tap(Song);
        play.Tap(Song);
        play.Wait(3);

        Assert.True(Stage.IsInitialState());
        Assert.Equal((false, false, false, 1), (Stage.isEvaporating, Stage.isRaining, Stage.isShowingRainbow, RainWidth));
        Assert.True(Stage.rainbow.IsIn("none"));
        // A full round afterwards shows that nothing left over holds up the next cycle, which the
        // flags above might not reveal.
        play.Tap(Aha);
        play.Tap(Cycle);
        SeeARound();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(25)]
    [InlineData(37.1)]
    [InlineData(44)]
    [InlineData(60)]
    public void TheSunButtonTakesOverAnywhereInTheSong(double secondsIn)
    {
        play.Tap(Song);
        play.Wait(secondsIn);
        // The helper's own checks prove the takeover: from any point in the song the clouds must
        // form, fill and wait for their drag.
        StartRain();
        Assert.Equal((false, true), (Audio.IsPlaying(AudioTags.Music), Audio.IsPlaying(AudioTags.Background)));
        // Rain must still fall after 9.5 seconds and the valley be at rest within 3 more, so the
        // song may neither shorten nor prolong it.
        play.Wait(9.5);
        Assert.True(Stage.cloud1RainParticles.IsEmitting);
        play.Until("the valley rests", Stage.IsInitialState, within: 3);
    }

    [Fact]
    public void ASongStartsEvenWhileAnEarlierSunWaitsItsTurn()
    {
        play.Tap(Song);
        play.Wait(5);
        play.Tap(Sun);
        // The sun is still pending at this tap, and the music must play all the same.
        play.Tap(Song);
        play.Until("the song plays", () => Audio.IsPlaying(AudioTags.Music), within: 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void TwoPressesOfTheSunInTheSongBringOneRound(int framesApart)
    {
        play.Tap(Song);
        play.Wait(5);
        // Called straight on the stage, so that both presses reach it whatever rest the button
        // takes between taps. With 0 frames apart nothing is stepped between them.
        Stage.SunButton();
        play.Step(framesApart);
        StartRain(pressTheSun: Stage.SunButton);
        // If the extra press had queued a round of its own, the valley would not be at rest at
        // this moment.
        play.Wait(15);
        Assert.True(Stage.IsInitialState());
    }

    [Fact]
    public void TheRainIsSilentWhileTheBookIsOpen()
    {
        StartRain();
        // The source is fetched while the rain sounds and then asked directly, since the same
        // source must fall silent and later go on.
        var rain = Audio.PlayingClips.Single(sound => sound.AudioTag == Clips.Rain).audioSrc;
        play.Tap(ToggleMenuButton.BookButtonName);
        Assert.False(rain.IsPlaying);
        play.Tap(ToggleMenuButton.BookButtonName);
        Assert.True(rain.IsPlaying);
    }

    [Fact]
    public void AfterTheMicroscopeTheViewReturnsToThePoolAndTheCycleHasItsZoom()
    {
        var aha = Scenes.Get<WaterStageAha>();
        StartRain();
        play.Tap(Sun);
        play.Tap(Aha);
        play.Tap(Cycle);
        play.Tap("Microscope Button");
        play.Until("the lens has gone", () => aha.GetCameraController().TargetScrollTransform == aha.waterPool, within: 50);
        play.Tap(Cycle);
        Assert.True(Stage.loopCycle && aha.ahaController.IsAhaMagnifierOn());
    }

    [Fact]
    public void TheDanceKeepsToTheSongAcrossAPause()
    {
        play.Tap(Song);
        play.Wait(10);
        play.Tap(StageSet.PauseButtonName);
        play.Wait(5);
        play.Tap(StageSet.ResumeButtonName);
        play.Until("the pool sings", () => Stage.waterPool.isDancing, within: 60);
        // The pool begins its dance at 46.765 seconds of the song, not of the clock, so the 5
        // seconds of pause must not count. The tolerance leaves room for the frame in which the
        // change is noticed.
        Assert.Equal(46.765f, Audio.GetCurrentTime(AudioTags.Music), 0.07f);
        Assert.True(Audio.GetLength(AudioTags.Music) > 69.642f);
    }

    [Fact]
    public void LeavingInMidSongLeavesOneBackgroundTune()
    {
        play.Tap(Song);
        play.Wait(5);
        play.Tap(StageSet.PauseButtonName);
        play.Tap(StageSet.HomeButtonName);
        play.Until("the level selection is back", () => Scenes.Active.Name == LevelSelectionScene.Name);
        play.Wait(5);
        Assert.Equal([AudioTags.Background], Audio.PlayingClips.Select(sound => sound.AudioTag));
    }

    [Fact]
    public void FingerCollidersGoBackToThePoolWhenLiftedOrReplaced()
    {
        StartRain();
        play.Press(Stage.clouds[0].Transform.XY - Vec2.Up * 7);
        play.Until("the finger is wet", () => Audio.IsPlaying(Clips.WetFinger), within: 2);
        // The finger already down is added a second time; its collider must be replaced, so there
        // is still just one.
        Scenes.Get<RainInteractionManager>().AddTouch(Input.Touches[0], Vec3.Zero);
        Assert.Single(Scenes.FindAll<RainParticlesCollider>());

        play.Wait(1);
        play.Release();
        play.Wait(1);
        Assert.Empty(Scenes.FindAll<RainParticlesCollider>());
        Assert.False(Audio.IsPlaying(Clips.WetFinger));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AfterAMonkeyTheSunButtonStillLeadsThroughACycle(int seed)
    {
        BeginAgain(new PlayOptions { Seed = seed });
        // The monkey is kept from leaving because the checks that follow need this stage.
        new Monkey(play) { MayLeave = false }.Romp(minutes: 2);
        CloseMenus();
        play.Wait(1);
        if (Scenes.Get<AhaController>().IsAhaOn()) play.Tap(Aha);

        // Whatever the monkey set going is seen to its end, by the sun button alone.
        for (var presses = 0; presses < 4 && !Stage.IsInitialState(); presses++)
        {
            // Sixteen seconds let a press play out. After four presses the test goes on
            // regardless, and StartRain shows whether the stage still answers.
            play.Tap(Sun);
            play.Wait(16);
        }
        StartRain();
        play.Until("the valley rests", Stage.IsInitialState, within: 15);
    }

    /// <summary>
    /// Closes whichever menus are showing, so that the taps after it reach the stage. An alpha
    /// above 0 also counts a menu that is only partly faded in or out.
    /// </summary>
    private void CloseMenus()
    {
        var menus = Scenes.Get<WaterStageAudioController>();
        if (menus.pauseToggleMenuButton.MenuCanvasGroup.Alpha > 0) play.Tap(StageSet.ResumeButtonName);
        if (menus.achievementsToggleMenuButton.MenuCanvasGroup.Alpha > 0) play.Tap(ToggleMenuButton.BookButtonName);
    }

    /// <summary>
    /// Presses the sun, waits until the first cloud has formed, filled and awaits a drag, then
    /// drags the left cloud to the rain area. Rain must not have started before that drag and must
    /// be falling right after it. A test that calls the stage directly passes pressTheSun in place
    /// of the tap.
    /// </summary>
    private void StartRain(Action? pressTheSun = null)
    {
        if (pressTheSun is null) play.Tap(Sun);
        else pressTheSun();
        play.Until("clouds form", () => Stage.isEvaporating && Stage.clouds[0].myAnimator.IsIn(States.CloudForming));
        play.Until("the clouds are full", () => Stage.clouds[0].AwaitsDrag, within: 8);
        Assert.False(Stage.isRaining);
        play.Drag("Left Cloud", "Rain Area");
        Assert.True(Stage.isRaining);
    }

    /// <summary>
    /// Waits for the low pool, the rain and the full pool in that order, up to 31 seconds in all.
    /// Ending on the full pool lets the next call pick up the following round.
    /// </summary>
    private void SeeARound()
    {
        play.Until("the pool has sunk", () => Stage.waterPool.myAnimator.IsIn(States.PoolLow), within: 15);
        play.Until("the clouds rain", () => Stage.clouds[1].myAnimator.IsIn(States.CloudRaining), within: 6);
        play.Until("the pool is full again", () => Stage.waterPool.myAnimator.IsIn(States.PoolFull), within: 10);
    }
}

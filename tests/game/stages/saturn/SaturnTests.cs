/*
 * Plays the Saturn stage through its buttons and checks that its activities, which are the
 * asteroids, the probe, the song and the hula hoop, give way to one another cleanly. Level.state
 * names the current activity, while the animators of Saturn and the probe lag behind it, so the
 * tests wait or poll before they read an animation. Several tests press buttons in the middle of a
 * flight, a photo or a pause, where an earlier request could wrongly survive a later one.
 */
using Tavi.Director;
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Stages.Saturn;
using static Tavi.Game.Stages.Saturn.SaturnLevelController;

namespace Tavi.Tests.Stages;

public sealed class SaturnTests() : StageVisit(SaturnScene.Name)
{
    private static SaturnLevelController Level => Scenes.Get<SaturnLevelController>();

    [Fact]
    public void TheFirstCrashWakesSaturnAndTenIdleSecondsSendItBackToSleep()
    {
        play.Tap("Asteroids Button");
        play.Until("Saturn is startled", () => Level.saturn.animator.IsIn("photo"));
        play.Wait(3);
        // Saturn is checked on each of 300 frames rather than once at the end, so even a short
        // relapse into another animation is caught.
        for (var frame = 0; frame < 300; frame++, play.Step()) Assert.True(Level.saturn.animator.IsIn("idle"));

        play.Tap("Asteroids Button");
        // The two waits fall on either side of the ten seconds: at 9.5 the level is idle and
        // cleared of asteroids, and at 10.5 Saturn must be asleep.
        play.Wait(9.5);
        Assert.Equal(LevelState.Idle, Level.state);
        Assert.Empty(Scenes.FindAll<AsteroidController>());
        play.Wait(1);
        Assert.True(Level.saturn.animator.IsIn("sleep"));
    }

    [Fact]
    public void AProbeInFlightIgnoresItsButtonAndFleesFromAnotherActivity()
    {
        play.Tap("Satellite Button");
        play.Wait(0.5);
        // The probe is still flying, so this press changes nothing in the level, yet it is counted
        // as a click.
        play.Tap("Satellite Button");
        Assert.Equal((LevelState.Satellite, 2), (Level.state, Counted(Keys.SatelliteClicks)));

        play.Tap("Song Button");
        play.Wait(1.5);
        Assert.True(Level.satellite.animator.IsIn(States.Away));
        Assert.False(Level.satellite.IsTravelling);
    }

    [Fact]
    public void AProbeCalledBackAndTurnedAwayAgainWhileFleeingCanStillBeCalled()
    {
        play.Tap("Satellite Button");
        play.Until("it parks", () => !Level.satellite.IsTravelling);
        // The three taps come without waits between them, so the probe is called back while
        // fleeing and sent off again before it can park. The six seconds let it get away before it
        // is called once more.
        foreach (var button in new[] { "Asteroids Button", "Satellite Button", "Asteroids Button" }) play.Tap(button);
        play.Wait(6);

        play.Tap("Satellite Button");
        play.Until("it parks again", () => !Level.satellite.IsTravelling && Level.satellite.animator.IsIn(States.Parked));
    }

    [Fact]
    public void ASongBegunAndEndedDuringThePhotoIsNotSungAfterIt()
    {
        play.Tap("Satellite Button");
        play.Until("Saturn poses", () => Level.saturn.animator.IsIn("photo"));
        // The song is begun and ended while Saturn still poses. A start put off until after the
        // photo has to be dropped by the second tap, or Saturn would be singing instead of idle.
        play.Tap("Song Button");
        play.Tap("Song Button");
        play.Wait(3);
        Assert.True(Level.saturn.animator.IsIn("idle"));
    }

    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    [InlineData(1680)]
    public void ThePlanetsViewShowsTheWholeSunAtEveryShape(int width)
    {
        // The three widths give shapes of 4:3, 16:9 and 21:9, and the screen is set before the
        // view is opened.
        Screen.Resize(width, 720);
        play.Tap("Satellite Button");
        play.ToggleAha();
        play.Tap("Telescope Button");
        play.Wait(3);

        var rays = Scenes.GetObject("Planets").Part("sun").Part("rays").Get<SpriteRenderer>().Bounds;
        var view = Camera.Main.View;
        // Both are upright rectangles, so holding two opposite corners means holding the whole.
        Assert.True(view.Contains(rays.Min) && view.Contains(rays.Max), $"{rays} lies outside {view}");
    }

    [Fact]
    public void SwipesBeforeTheAhaModeDoNotCarryItsViewAway()
    {
        play.Until("the curtain is open", () => Scenes.Get<ToggleActionButtons>().HasActiveButtons);
        play.Wait(1);
        // The swipes come before the mode is switched on; a scroll kept from them would move the
        // new view off Saturn.
        for (var swipe = 0; swipe < 2; swipe++) play.Drag(Aim.OnScreen(0.1f, 0.1f), Aim.OnScreen(0.7f, 0.1f));
        play.ToggleAha();
        Assert.True(Camera.Main.View.Contains(Level.saturn.Transform.XY));
    }

    [Fact]
    public void AnAsteroidIsDestroyedOnceAndNotThroughThePauseMenu()
    {
        play.Tap("Asteroids Button");
        // While there is no asteroid the comparison with null is false, so the polling simply goes
        // on.
        play.Until("one is in reach", () => Scenes.Find<AsteroidController>()?.Transform.XY.X > -6);
        var asteroid = Scenes.Get<AsteroidController>();
        play.Tap(StageSet.PauseButtonName);
        play.Tap(asteroid);
        Assert.Equal(0, Analytics.Snapshot()[Keys.AsteroidsDestroyed]);

        play.Tap(StageSet.ResumeButtonName);
        play.Tap(asteroid);
        // The second tap falls where the asteroid has just been hit and must not raise the count
        // to 2.
        play.Tap(asteroid);
        Assert.Equal(1, Analytics.Snapshot()[Keys.AsteroidsDestroyed]);
    }

    [Theory]
    [InlineData("Song Button", LevelState.Idle)]
    [InlineData("Hula Button", LevelState.HulaHoop)]
    [InlineData("Asteroids Button", LevelState.Asteroids)]
    [InlineData("Aha Button", LevelState.Idle)]
    public void EveryWayOutOfTheSongBringsBackOneBackgroundTune(string button, LevelState next)
    {
        play.Tap("Song Button");
        play.Wait(1);
        // A touch on Saturn itself is not a way out: the song must go on.
        play.Tap(SaturnInteraction.ObjectName);
        Assert.Equal(LevelState.Singing, Level.state);

        play.Tap(button);
        play.Wait(1);
        Assert.Equal(next, Level.state);
        Assert.False(Level.notes.isActive || Level.saturn.animator.IsIn(States.Sing));
        Assert.False(AudioManager.instance.IsPlaying(AudioTags.Song));
        // The background tune must be the only looping sound left, so a second copy started on the
        // way out would fail here.
        Assert.Single(AudioManager.instance.PlayingClips, sound => sound.audioSrc.Loop);
    }
}

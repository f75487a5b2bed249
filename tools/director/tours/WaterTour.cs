/*
 * Plays through the water stage in a fixed order, taking pictures and checking the game's state on
 * the way. Explore runs the steps, and each relies on the state left by the one before: the clouds
 * must fill before they can be dragged to make rain, and the rain must end before the cycle is
 * tried. Until waits on a condition in the stage, while Wait lets an animation reach the moment
 * worth a picture.
 */
using Tavi.Game.Services;
using Tavi.Game.Stages.Water;

namespace Tavi.Director;

public sealed class WaterTour() : StageTour(WaterScene.Name)
{
    private const string SunButton = "Sun Button", CycleButton = "Cycle Button", MicroscopeButton = "Microscope Button";

    /// <summary>
    /// Looked up again on each use, so no reference to a controller is kept between steps.
    /// </summary>
    private static WaterStageController Stage => Scenes.Get<WaterStageController>();

    protected override void Explore()
    {
        PlayWithTheToys();
        FillTheClouds();
        MakeARainbow();
        WatchTheCycle();
        SingAlong();
    }

    private void PlayWithTheToys()
    {
        play.Tap("Vapour Spot");
        play.Tap("Flower 2");
        play.Tap(new Vec2(4, -4));
        play.Wait(0.3);
        play.Picture("toys");
        // The splash must still be sounding after the 0.3 second wait, so a longer wait above
        // could make this check fail.
        play.Expect("the pool splashes", AudioManager.instance.IsPlaying(Clips.Splash));
    }

    private void FillTheClouds()
    {
        play.Wait(3);
        play.Picture("hint");
        play.Tap(SunButton);
        Discover(Discoveries.Sun);
        play.Until("clouds form", () => Stage.clouds[0].myAnimator.IsIn(States.CloudForming));
        play.Wait(2);
        play.Picture("steam");
        // Only the first cloud is polled, though the next step drags both; the two extra seconds
        // follow before the picture.
        play.Until("the clouds are full", () => Stage.clouds[0].AwaitsDrag);
        play.Wait(2);
        play.Picture("clouds-full");
    }

    private void MakeARainbow()
    {
        play.Drag("Right Cloud", "Rain Area");
        play.Drag("Left Cloud", "Rain Area", seconds: 0.3);
        play.Picture("lightning");
        // Presses seven units below the second cloud and holds until Release, so the sound and the
        // picture both come while the finger is down.
        play.Press(Stage.clouds[1].Transform.XY - Vec2.Up * 7);
        play.Until("the finger is wet", () => AudioManager.instance.IsPlaying(Clips.WetFinger), within: 2);
        play.Wait(0.8);
        play.Picture("wet-finger");
        play.Release();

        play.Tap(SunButton);
        play.Wait(3.4);
        play.Picture("rainbow");
        ToggleAha();
        play.Tap(MicroscopeButton);
        play.Wait(2.3);
        play.Picture("microscope");
        // The later check on the disabled microscope needs the rainbow gone, so the rain is waited
        // out here.
        play.Until("the rain is over", () => !Stage.isRaining);
        LetTaviFinish();
        play.Wait(3);
        play.Picture("lens");
        ToggleAha();
    }

    private void WatchTheCycle()
    {
        ToggleAha();
        play.Wait(1);
        play.Picture("aha");
        // Aimed at as a place, since a tap on a button waits for it to answer.
        play.Tap(((Aim)MicroscopeButton).Plus(0, 0));
        // The count must be exactly 1, so this also fails if the earlier microscope tap, made
        // during the rainbow, was counted as disabled.
        play.Expect("the microscope needs a rainbow", Analytics.Snapshot()[Keys.DisabledMicroscopeClicks] == 1);

        play.Tap(CycleButton);
        play.Wait(9);
        play.Picture("cycle-up");
        play.Until("it rains by itself", () => Stage.isRaining);
        play.Wait(5.5);
        play.Picture("cycle-down");
        // Evaporation starting again shows that the cycle has come round by itself; only then is
        // its button tapped a second time.
        play.Until("the next round begins", () => Stage.isEvaporating);
        play.Tap(CycleButton);
        ToggleAha();
    }

    private void SingAlong()
    {
        play.Tap("Song Button");
        play.Until("the sun sings", () => Stage.sun.isDancing);
        play.Wait(2);
        play.Picture("sun-sings");
        // The singers are awaited in turn, sun, clouds, then pool, so a part that never starts
        // dancing is named by its own Until.
        play.Until("the clouds sing", () => Stage.clouds[0].isDancing);
        play.Wait(1.4);
        play.Picture("clouds-sing");
        play.Until("the pool sings", () => Stage.waterPool.isDancing);
        HearTheSong(notesToTap: 2);
    }
}

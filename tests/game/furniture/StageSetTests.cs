/*
 * Tests the furniture of a stage as a whole: button layout, swipes, touches on the interface,
 * pausing, and leaving for another scene. Each test builds a fixture stage, dressed with extra
 * elements where needed, taps by name and steps its host. Results are read from shared global
 * state such as the camera, the clock, the game state and the audio manager, so the stage must be
 * disposed at the end of each test.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;

namespace Tavi.Tests.Furniture;

public class StageSetTests
{
    [Theory]
    [InlineData(960)]
    [InlineData(1680)]
    public void AFullTrayLeavesEveryButtonLargeWholeAndApart(int width)
    {
        using var stage = new FixtureStage(set =>
        {
            for (var i = 0; i < 4; i++) set.AddButton($"Button {i}", ButtonFace.Play);
        });
        Screen.Resize(width, 720);
        stage.Host.Step();

        var view = Camera.Main.View;
        // Only buttons that answer are measured, which leaves out those of the tray not in use. An
        // area is transformed by its image's matrix to bring it into the same world units as the
        // camera's view.
        var areas = stage.Set.Buttons.AllBelow<UiButton>().Where(button => button.Answers)
            .Select(button => button.Image.Area.Transformed(button.Image.Transform.Matrix)).ToList();
        // The count guards the checks below, which would pass just as well if some buttons had
        // dropped out of the list.
        Assert.Equal(7, areas.Count);
        Assert.All(areas, area =>
        {
            Assert.True(view.Contains(area.Min) && area.Right < view.Right && area.Top < view.Top);
            // The share of the view's height is turned into screen units, so the limits of 76 and
            // 110 hold at either width.
            Assert.InRange(area.Height / view.Height * Screen.Height, 76, 110);
            // Each area overlaps itself, so exactly one match means that it touches no other.
            Assert.Single(areas, area.Overlaps);
        });
    }

    [Fact]
    public void HiddenButtonsStillAnswer()
    {
        using var stage = new FixtureStage();
        stage.Host.Wait(0.5f);
        StageSet.HideButtons();
        stage.Tap("Song Button");
        Assert.Equal(1, stage.Songs);
        // The background colour at the button's centre shows that it is not drawn, although the
        // tap before was counted.
        Assert.Equal(FixtureStage.View.Background.ToSkia(), stage.Host.ColorAt(Scenes.GetObject("Song Button").Transform.XY));
    }

    [Fact]
    public void ASwipeNudgesTheViewWhichSpringsBack()
    {
        using var stage = new FixtureStage(set => set.NudgeBySwipe());
        var home = FixtureStage.View.At;
        stage.Host.Press(home);
        stage.Host.Move(home + Vec2.Left);
        stage.Host.Release();
        stage.Host.Wait(0.3f);
        // The finger moved left, so the view goes right, as if the world were being dragged along.
        Assert.True(Camera.Main.Transform.XY.X > home.X + 0.3f);
        stage.Host.Wait(4);
        Assert.Equal(home, Camera.Main.Transform.XY);
    }

    [Fact]
    public void OnlyUntaggedElementsKeepAPressFromTheWorld()
    {
        using var stage = new FixtureStage(set =>
            set.Canvas.Add("Veil", UiRect.Filling()).HitArea().Tagged(HudPointer.NonInteractableTag));
        stage.Host.Tap(Camera.Main.View.Center);
        // The veil fills the canvas and does catch the pointer, but its tag keeps it from counting
        // as part of the HUD.
        Assert.Equal((true, false), (UiPointer.IsOverAny(), HudPointer.IsOverHud()));
        stage.Tap("Song Button");
        Assert.True(HudPointer.IsOverHud());
    }

    [Theory]
    [InlineData(false, StageSet.ResumeButtonName, 2)]
    [InlineData(false, StageSet.PauseButtonName, 2)]
    [InlineData(true, StageSet.ResumeButtonName, 1)]
    public void PauseStopsTheWorldAndAMenuButtonTheTimersToo(bool pauseIsMenuButton, string resumeWith, int secondsTimed)
    {
        using var stage = new FixtureStage(pauseIsMenuButton: pauseIsMenuButton);
        Analytics.StartTimer("Timer");
        stage.Tap(StageSet.PauseButtonName);
        stage.Host.Wait(1);
        // This tap during the pause must have no effect. The same tap after resuming is the one
        // that makes the count 1.
        stage.Tap("Song Button");
        Assert.Equal((true, 0, 0), (GameState.isPaused, Clock.Scale, stage.Songs));

        stage.Tap(resumeWith);
        stage.Host.Wait(1);
        stage.Tap("Song Button");
        Assert.Equal((false, 1, 1), (GameState.isPaused, Clock.Scale, stage.Songs));
        // An ordinary pause lets timers run, giving 1 s paused and 1 s after it, so 2. With the
        // menu button the paused second is left out, so 1. The cast drops the fraction added by
        // the frames that the taps take.
        Assert.Equal(secondsTimed, (int)Analytics.Snapshot()["Timer"]);
    }

    [Fact]
    public void HomeLeadsOutOfThePauseToTheLevelSelectionWithTheMusicPlaying()
    {
        using var stage = new FixtureStage();
        AudioManager.instance.PlayBackgroundMusic();
        stage.Tap(StageSet.PauseButtonName);
        stage.Tap(StageSet.HomeButtonName);
        stage.Host.Until("the level selection shows", () => Scenes.Active.Name == "LevelSelection");
        // Leaving by way of the pause menu has to undo the pause, or the next scene would open
        // with its clock at 0.
        Assert.Equal((false, 1), (GameState.isPaused, Clock.Scale));
        Assert.True(AudioManager.instance.IsPlaying(AudioTags.Background));
    }

    [Fact]
    public void ALevelButtonLeadsOnAfterItsEffectAndASecondCannotDivertIt()
    {
        using var stage = new FixtureStage(set =>
        {
            // Inactive until the click, so that its half second starts then and not when the scene
            // opens.
            var effect = set.Scene.Add("Effect").With(Tweens.Value(0.5f)).Inactive();
            new RoundButton(set.Canvas, "First", ButtonFace.Play, Anchor.Center, default)
                .Object.With(new LevelButton { LevelName = "LevelSelection", clickEffect = effect });
            new RoundButton(set.Canvas, "Second", ButtonFace.Play, Anchor.Center, new(200, 0))
                .Object.With(new LevelButton { LevelName = FixtureStage.Name });
        });
        AudioManager.instance.PlayBackgroundMusic();
        stage.Tap("First");
        stage.Tap("Second");
        // Input is still allowed while the effect runs, so the second tap was really possible and
        // it is the first choice that holds against it.
        Assert.True(GameState.allowInput);

        stage.Host.Wait(0.5f);
        // Once the effect is over the curtain takes the first button's target, input is shut off
        // and the background music has stopped.
        Assert.Equal((false, "LevelSelection"), (GameState.allowInput, stage.Set.Curtain.TargetSceneName));
        Assert.False(AudioManager.instance.IsPlaying(AudioTags.Background));
    }
}

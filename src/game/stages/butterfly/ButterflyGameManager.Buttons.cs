/*
 * Moves the game between the flower, the open air and the cycle view, and starts the drinking and
 * the dancing. Each handler asks Accepts first, and only then touches toggles, timers, song or
 * stage. FlowerButton holds the cycle routines through isPausedCoroutine, and OpenCycleView lets
 * them go on.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Butterfly;

// The tray's four buttons. Each counts its click, and does no more while the camera is on its way.
public sealed partial class ButterflyGameManager
{
    private const float WalkResumeDelay = 2;

    public void FlowerButton()
    {
        if (!Accepts(Keys.FlowerClicks)) return;
        Analytics.StartTimer(Keys.FlowerTime);
        Analytics.PauseTimer(Keys.CycleTime);
        SetToggleButtons(false);
        PauseCycleCoroutines();
        ClickAndEndSong();
        AllowPicks(false);
        biologicalCycleDial.Active = false;

        GoTo(StageStage.Flower);
        achievementManager.SetAchievmentUnlockedByName(Discoveries.Flower);
        // Read before TakeOff, which clears isAtFlower and with it CanTakeOff. For a butterfly
        // about to leave the flower, the toggle goes dark.
        FlowerToggle.isToggleOn = !activeButterfly.CanTakeOff;
        if (activeButterfly.CanTakeOff) activeButterfly.TakeOff();
        // After a take-off this changes nothing while the landing point is within 3 units of the
        // butterfly, since setFlyDestination ignores such points.
        activeButterfly.GenerateRandomPointInsideFlower();
    }

    public void ProboscisButton()
    {
        if (!Accepts(Keys.ProboscisClicks)) return;
        SongToggle.isToggleOn = false;
        ClickAndEndSong();

        var animator = activeButterfly.myAnimator;
        if (!IsInTheOpen || !(animator.IsIn(States.Hovering) || animator.IsIn(States.Perched))) return;
        activeButterfly.Proboscis();
        if (activeButterfly.isAtFlower) achievementManager.SetAchievmentUnlockedByName(Discoveries.Proboscis);
    }

    public void BiologicalCycleButton()
    {
        if (!Accepts(Keys.CycleClicks)) return;
        SetToggleButtons(false);
        if (IsInTheOpen) OpenCycleView();
        else CloseCycleView();
    }

    public void ToggleMusic()
    {
        if (!Accepts(Keys.SongClicks)) return;
        HudSounds.Click();
        if (IsHatching) return;
        if (isDancing) MusicOff();
        else MusicOn();
    }

    private bool Accepts(string clickKey)
    {
        // Counted before the check, so a click during a camera move is counted too.
        Analytics.Count(clickKey);
        return !IsCameraMoving;
    }

    private void ClickAndEndSong()
    {
        if (isDancing) MusicOff();
        HudSounds.Click();
        if (AudioManager.instance.IsPlaying(AudioTags.Music)) RestoreBackgroundMusic();
    }

    private void OpenCycleView()
    {
        CycleToggle.isToggleOn = true;
        Analytics.StartTimer(Keys.CycleTime);
        Analytics.PauseTimer(Keys.FlowerTime);
        // Saved before GoTo changes the stage, for CloseCycleView to return to.
        previousPosition = stageState;
        ClickAndEndSong();
        AllowPicks(true);
        isPausedCoroutine = false;

        if (biologicalCycleState == BiologicalCycleState.Butterfly)
        {
            GoTo(StageStage.PickButterfly);
            PickButterfly();
            return;
        }

        GoTo(StageStage.BiologicalCycle);
        Run(EnableBiologicalCycleDial());
        // PauseCycleCoroutines also froze the walk, so clearing the flag is not enough. A walk
        // still at 0 is resumed by CaterpillarCoroutine, and one at 1 is over.
        if (Walk.Progress is > 0 and < 1) After(WalkResumeDelay, ResumeCaterpillarTween);
    }

    /// <summary>Left this way, the cycle runs on unseen.</summary>
    private void CloseCycleView()
    {
        Analytics.PauseTimer(Keys.CycleTime);
        Analytics.StartTimer(Keys.FlowerTime);
        GoTo(previousPosition);
        FlowerToggle.isToggleOn = stageState == StageStage.Flower;
        biologicalCycleDial.Active = false;
    }
}

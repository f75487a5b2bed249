/*
 * Moves the player between table, bed and oven. Both toggles begin with PressScreenButton, which
 * clears the lit buttons and ends the music, and then either return to the table or go on, taking
 * the dough along if its state allows. GoTo changes the screen, the camera's target and the
 * running timer together. Visits that do not suit the state are counted as wrong screens.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Bread;

public sealed partial class BreadLevelController
{
    public required Transform mainFocus, bedFocus, ovenFocus;

    public enum CamFocus { Main, Bed, Oven }

    /// <summary>The screen on show.</summary>
    public CamFocus CamFocusProperty { get; set; }

    /// <summary>Goes to the bed, taking kneaded dough along, or from there back to the table.</summary>
    public void ToggleBed()
    {
        PressScreenButton(Keys.BedClicks);
        if (CamFocusProperty == CamFocus.Bed)
        {
            GoTo(CamFocus.Main);
            if (state is >= State.Rising and <= State.Baking) Analytics.Count(Keys.WrongScreens);
            return;
        }

        // Has to follow PressScreenButton, which has just switched the toggles off; on the way
        // back to the table they stay off.
        Light(Toggle.Bed, true);
        if (state == State.Kneading)
        {
            Analytics.PauseTimer(Keys.KneadingTime);
            PutDoughToBed();
        }
        else if (state != State.Rising)
        {
            Analytics.Count(Keys.WrongScreens);
        }
        GoTo(CamFocus.Bed);
        // Baked bread is served on this visit too, although it was counted as a wrong screen
        // above.
        if (state == State.Baked) ServeBread();
    }

    /// <summary>Goes to the oven, taking risen dough along, or from there back to the table with the bread.</summary>
    public void ToggleOven()
    {
        PressScreenButton(Keys.OvenClicks);
        if (CamFocusProperty == CamFocus.Oven)
        {
            GoTo(CamFocus.Main);
            if (state == State.Baked) ServeBread();
            else if (state > State.Kneading) Analytics.Count(Keys.WrongScreens);
            return;
        }

        Light(Toggle.Oven, true);
        // ReadyToBake and Baking are fitting visits as well, but there is no dough to move then.
        if (state == State.Risen) PutDoughInOven();
        else if (state is not (State.ReadyToBake or State.Baking)) Analytics.Count(Keys.WrongScreens);
        GoTo(CamFocus.Oven);
    }

    private void PressScreenButton(string clicksKey)
    {
        Analytics.Count(clicksKey);
        foreach (var toggle in toggleButtons) toggle.isToggleOn = false;
        HudSounds.Click();
        if (IsMusicPlaying) MusicOff();
    }

    private void GoTo(CamFocus screen)
    {
        // This must read CamFocusProperty before the last line overwrites it, or the new screen's
        // timer would be paused and the old one left running.
        Analytics.PauseTimer(PlaceOf(CamFocusProperty).Timer);
        Analytics.StartTimer(PlaceOf(screen).Timer);
        (CamFocusProperty, camCtrl.TargetScrollTransform) = (screen, PlaceOf(screen).Focus);
    }

    private (Transform Focus, string Timer) PlaceOf(CamFocus screen) => screen switch
    {
        CamFocus.Bed => (bedFocus, Keys.BedTime),
        CamFocus.Oven => (ovenFocus, Keys.OvenTime),
        _ => (mainFocus, Keys.MainTime),
    };
}

/*
 * Slides the seed panel in and out and keeps track of where it is. SlideSelector sets the flags
 * and starts the tween, and SelectorTweenEnded must follow at its end to settle them.
 * SelectionEnabled on the carousel turns true when the panel has arrived and normally stays so
 * until it has gone, so it tells an open panel from a closed one.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;
using static Tavi.Game.Toolkit.Tween2D;

namespace Tavi.Game.Stages.Garden;

public sealed partial class GardenLevelController
{
    public const float SELECTOR_SHOWN_Y = 140, SELECTOR_HIDDEN_Y = -125;

    public required Tween2D SeedSelectorTween2D;
    public required CarouselSelector SeedSelector;

    /// <summary>The panel is sliding in.</summary>
    public bool ShowingSeedSelector { get; private set; }

    /// <summary>The panel is sliding out.</summary>
    public bool HidingSeedSelector { get; private set; }

    public void ToggleSeedSelector()
    {
        Analytics.Count(Keys.SelectorClicks);
        if (!ShowingSeedSelector && !SeedSelector.SelectionEnabled)
        {
            GardenSounds.Click();
            PutAway();
            OpenSeedSelector();
        }
        // Opening leaves SelectionEnabled false until the tween ends, so a press that has just
        // opened the panel does not close it here. A press during either slide is counted and does
        // nothing more.
        if (SeedSelector.SelectionEnabled && !HidingSeedSelector) CloseSeedSelector();
    }

    public void OpenSeedSelector()
    {
        Analytics.StartTimer(Keys.SelectorTime);
        SlideSelector(open: true);
    }

    public void CloseSeedSelector()
    {
        Analytics.PauseTimer(Keys.SelectorTime);
        SlideSelector(open: false);
    }

    public void SelectorTweenEnded()
    {
        if (ShowingSeedSelector) (SeedSelector.SelectionEnabled, ShowingSeedSelector) = (true, false);
        else if (HidingSeedSelector) (SeedSelector.SelectionEnabled, HidingSeedSelector) = (false, false);
    }

    public void DisableSelector()
    {
        // Ends selection at once when the panel is already on its way out, without waiting for the
        // tween.
        if (HidingSeedSelector) SeedSelector.SelectionEnabled = false;
    }

    private void SlideSelector(bool open)
    {
        (SeedSelectorToggle.isToggleOn, ShowingSeedSelector, HidingSeedSelector) = (open, open, !open);
        SeedSelectorTween2D.TargetY = open ? SELECTOR_SHOWN_Y : SELECTOR_HIDDEN_Y;
        // Starts from the present position, so a panel turned back at a height of 40 goes from
        // there to -125.
        SeedSelectorTween2D.StartTween(TweenDirection.Normal, TweenFrom.Current);
    }
}

/*
 * Opens and closes a menu on a press, telling its state from the canvas group's alpha. Show and
 * Hide first raise their event, then deal with the book button and the analytics timers, and end
 * in Settle, which sets the menu's visibility, the global pause and input flags and the clock. The
 * book button is itself one of these components, found by name in Start, and other menu buttons
 * may change its picture and place.
 */
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Services;

/// <summary>A button that shows and hides a menu, holding the game and its analytics timers meanwhile.</summary>
public sealed class ToggleMenuButton : Component, IPointerClickHandler
{
    public const string BookButtonName = "AchievmentsButton";
    public const string OpenBookPositionName = "OpenBookPosition";
    public const string ClosedBookPositionName = "ClosedBookPosition";

    public required UiGroup MenuCanvasGroup;
    public SceneObject? MenuMainBox;
    public bool PauseOnShow = true;
    public bool PauseOnHide;
    public bool AllowInputOnShow;
    public bool AllowInputOnHide = true;
    public bool HasHighlight;
    public SceneObject? HighlightObject;
    public bool IsHighLighting;
    public Sprite? closedSprite;
    public Sprite? openedSprite;
    public bool affectAchievementButton;

    private Tween2D? MenuMainBoxTween;
    private AnalyticsClickableObject? clickObj;
    private ToggleMenuButton? achievButton;
    private Transform? openBookPosition;
    private Transform? originalPosition;

    public delegate void ToggleMenuEvent();

    public event ToggleMenuEvent? OnMenuShown;

    public event ToggleMenuEvent? OnMenuHidden;

    private static AnalyticsManager Timers => AnalyticsManager.instance;

    public void PointerClick(PointerEvent pointer)
    {
        if (HasHighlight)
            SetHighlight(false);

        // At an alpha between 0 and 1 neither branch runs, so such a press only clears the
        // highlight.
        if (MenuCanvasGroup.Alpha == 0)
            Show();
        else if (MenuCanvasGroup.Alpha == 1)
            Hide();
    }

    /// <summary>Calls attention to the button until it is next pressed.</summary>
    public void StartHighlight()
    {
        if (HasHighlight && !IsHighLighting)
            SetHighlight(true);
    }

    protected override void Start()
    {
        MenuMainBoxTween = MenuMainBox?.Find<Tween2D>();
        MenuCanvasGroup.SetVisible(false);
        clickObj = Find<AnalyticsClickableObject>();
        achievButton = Scenes.FindObject(BookButtonName)?.Find<ToggleMenuButton>();
        openBookPosition = Scenes.FindObject(OpenBookPositionName)?.Transform;
        originalPosition = Scenes.FindObject(ClosedBookPositionName)?.Transform;
        // The book button finds its closed place in its own Start. Until that has run,
        // originalPosition is null and the button is not moved from here.
        if (achievButton?.originalPosition is { } home)
            achievButton.Transform.Position = home.Position;
    }

    private void Show()
    {
        // Raised before anything changes, so handlers still see the menu hidden and the game's
        // earlier pause state. Hide keeps the same order.
        OnMenuShown?.Invoke();
        HudSounds.Click();
        PlaceBookButton(achievButton?.openedSprite, openBookPosition);
        // Must come before the two pauses, since StartPausedTimers in Hide relies on what they
        // leave behind.
        Timers.ClearPausedTimers();
        Timers.PauseAllTimersInDictionary(Timers.Persistent);
        Timers.PauseAllTimersInDictionary(Timers.Temporary);
        MenuMainBoxTween?.StartTween(Tween2D.TweenDirection.Normal);
        Settle(shown: true, PauseOnShow, AllowInputOnShow);
    }

    private void Hide()
    {
        OnMenuHidden?.Invoke();
        PlaceBookButton(achievButton?.closedSprite, originalPosition);
        Timers.StartPausedTimers();
        Settle(shown: false, PauseOnHide, AllowInputOnHide);
    }

    /// <summary>
    /// With the default settings, showing gives paused, no input and a clock scale of 0, and hiding
    /// gives running, input allowed and a scale of 1. The scale is set outright, so a value such as
    /// 0.5 from before the menu does not come back.
    /// </summary>
    private void Settle(bool shown, bool paused, bool allowInput)
    {
        clickObj?.SendUsefulClick();
        MenuCanvasGroup.SetVisible(shown);
        GameState.isPaused = paused;
        GameState.allowInput = allowInput;
        Clock.Scale = paused ? 0 : 1;
    }

    private void PlaceBookButton(Sprite? picture, Transform? place)
    {
        // Only buttons with affectAchievementButton set move the book button, and a scene without
        // that button or its marker objects is accepted.
        if (!affectAchievementButton || achievButton is null || place is null)
            return;
        achievButton.Object.Get<UiImage>().Sprite = picture;
        achievButton.Transform.Position = place.Position;
    }

    private void SetHighlight(bool shown)
    {
        // The object is optional, but the flag changes either way, so StartHighlight does not
        // repeat itself.
        HighlightObject?.Active = shown;
        IsHighLighting = shown;
    }
}

/*
 * Shows and hides the window that the book's icons share, and tells them when it closes. A tap, or
 * the countdown in Update, ends in the CloseMessage without arguments, which hides the window and
 * then raises OnWindowClosed.
 */
namespace Tavi.Game.Services;

/// <summary>The book's message window. It closes at a tap, or a while after its narration.</summary>
public sealed class AchievmentDescription : Component, IPointerClickHandler
{
    public delegate void AchievementDescriptionEvent();

    public const string ObjectName = "AchievmentDescription";

    private UiGroup thisCanvasGroup = null!;
    private AnalyticsClickableObject? clickObj;
    private float delay;
    private bool waitingForDelay;

    public event AchievementDescriptionEvent? OnWindowClosed;

    public bool IsShown => thisCanvasGroup.Alpha == 1;

    public void ShowMessage() => thisCanvasGroup.SetVisible(true);

    public void CloseMessage()
    {
        // Drops a countdown that is still running, so that a tap during it does not lead to a
        // second close and a second event.
        waitingForDelay = false;
        thisCanvasGroup.SetVisible(false);
        OnWindowClosed?.Invoke();
    }

    /// <summary>In real time, since the open book stops the game's clock.</summary>
    public void CloseMessage(float delayInSeconds) => (delay, waitingForDelay) = (delayInSeconds, true);

    public void PointerClick(PointerEvent pointer)
    {
        // Without this, a tap on the hidden window would raise the event and count as a useful
        // click.
        if (!IsShown) return;
        CloseMessage();
        clickObj?.SendUsefulClick();
    }

    protected override void Wake()
    {
        thisCanvasGroup = Get<UiGroup>();
        clickObj = Find<AnalyticsClickableObject>();
    }

    protected override void Update()
    {
        if (!waitingForDelay) return;
        delay -= Clock.UnscaledDelta;
        if (delay <= 0) CloseMessage();
    }
}

namespace Tavi.Game.Services;

/// <summary>Counts the app's starts and, once, asks for consent if it has not been given by then.</summary>
public sealed class SessionPopUp : Component
{
    public const string Preference = "sessions";

    public required UiGroup popupCanvasGroup;

    /// <summary>The pop-up shows at the start after this many.</summary>
    public int sessionAmountNeeded;

    public void ClearSessionCounter() => Preferences.Delete(Preference);

    protected override void Start()
    {
        var sessions = Preferences.GetInt(Preference);
        if (Preferences.Has(Preference) && sessions == sessionAmountNeeded && !AnalyticsManager.instance.allowDataCollection)
            popupCanvasGroup.SetVisible(true);
        // Stops at the largest count rather than turn negative.
        if (sessions < int.MaxValue) Preferences.SetInt(Preference, sessions + 1);
    }
}

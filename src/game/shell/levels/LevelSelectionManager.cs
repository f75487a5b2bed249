using Tavi.Game.Services;

namespace Tavi.Game.Shell;

/// <summary>Tidies up after a visit: leaves only the background music playing, and sends or drops what was measured.</summary>
public sealed class LevelSelectionManager : Component
{
    public required UiText VersionText;
    public bool SendAnalyticsData;

    protected override void Start()
    {
        AudioManager.instance.PlayBackgroundMusic();
        AudioManager.instance.StopAllExcept([AudioTags.Background]);
        VersionText.Text = App.Version;

        var (analytics, misclicks) = (AnalyticsManager.instance, AnalyticsMisclickCounter.instance!);
        var outcome = analytics.Temporary.Count == 0 ? "No data registered to send"
            : SendAnalyticsData ? "Sending registered data"
            : "Clearing registered data";
        Log.Info($"LevelSelectionManager is {(SendAnalyticsData ? "" : "NOT ")}set to send Analytics data. {outcome}");
        if (SendAnalyticsData)
        {
            analytics.Remove(analytics.Temporary, misclicks.inactivityEventName);
            analytics.Remove(analytics.Temporary, misclicks.misclickEventName);
            analytics.Remove(analytics.Temporary, misclicks.timeSpentEventName);
            analytics.SendEvents(analytics.Temporary);
        }
        analytics.ClearTemporary();
        misclicks.UpdateNames();
    }
}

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
            // Only the stage's visit is sent. The counter still goes by the loader's names here, and this scene's own
            // entries are from the time before the stage was chosen.
            var own = misclicks.NamesFor(Object.Scene!.Name);
            string[] dropped = [misclicks.inactivityEventName, misclicks.misclickEventName, misclicks.timeSpentEventName,
                own.Inactivity, own.Misclicks, own.TimeSpent];
            foreach (var key in dropped) analytics.Remove(analytics.Temporary, key);
            analytics.SendEvents(analytics.Temporary);
        }
        analytics.ClearTemporary();
        misclicks.UpdateNames();
    }
}

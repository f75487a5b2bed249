using Tavi.Game.Services;

namespace Tavi.Game;

/// <summary>The managers that live for the whole run.</summary>
public static class AppServices
{
    /// <summary>Called once by every host, before the first scene is loaded.</summary>
    public static void Start()
    {
        AudioManager.Create();
        Scenes.Persistent.Add("Analytics")
            .With(new AnalyticsManager())
            .With(new AnalyticsMisclickCounter { trackInactivity = true, trackTimeSpent = true });
        Scenes.Persistent.Add("LocalizationManager").With(new LocalizationManager()).With(new InstalledVoice());
    }
}

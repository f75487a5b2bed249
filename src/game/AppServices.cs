using Tavi.Game.Services;
using Tavi.Game.Shell;

namespace Tavi.Game;

/// <summary>The managers that live for the whole run. Every host starts them once, before it loads its first scene.</summary>
public static class AppServices
{
    public static void Start(string firstScene)
    {
        if (firstScene == BootScene.Name) StartManagers();
        else Start();
    }

    /// <summary>For a run that skips the intro: also does what the scenes before the title would have done.</summary>
    public static void Start()
    {
        StartManagers();
        Scenes.Persistent.Add(nameof(LanguageBundleManager)).With(new LanguageBundleManager());
        VideoLoaderScene.AddManager(Scenes.Persistent);
    }

    private static void StartManagers()
    {
        AudioManager.Create();
        Scenes.Persistent.Add("Analytics")
            .With(new AnalyticsManager())
            .With(new AnalyticsMisclickCounter
            {
                trackInactivity = true,
                trackTimeSpent = true,
                // Named by scene, so that the level selection can send a stage's and drop its own and the loader's.
                misclickEventNamePattern = "Misclicks:{0}",
                inactivityEventNamePattern = "Inactivity:{0}",
                timeSpentEventNamePattern = "Time Spent:{0}",
            });
        Scenes.Persistent.Add(nameof(LocalizationManager)).With(new LocalizationManager());
        Scenes.Persistent.Add(nameof(PatchManager)).With(new PatchManager { localDLCList = TextAsset.Load("packs/catalogue") });
    }
}

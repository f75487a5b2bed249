/*
 * Brings the game into one language at start-up and changes it on request. StartUp waits for the
 * pack and localization managers, checks for updates, settles the locale, loads the fallback pack
 * and then the current one, and finally plays the intro. ReloadLocale repeats the pack part for a
 * later change. Both end in Select, which publishes the pack and has the audio manager preload it.
 */
using Tavi.Game.Services;
using Tavi.Game.Services.DownloadableContentData;

namespace Tavi.Game.Shell;

/// <summary>The boot object: chooses the language, loads its pack and plays the intro. Later it switches packs.</summary>
public sealed class LanguageBundleManager : Component
{
    public const string FirstLocalePreference = "firstLocale";
    public const float IntroSeconds = 14;

    private const string LogTag = "[LanguageAudioLoader] ";
    private const string FallbackRequest = "fallbackLocale", CurrentRequest = "currentLocale";

    private static readonly PerRun<Package?> Fallback = new();

    public VideoPlayer? videoPlayer;
    public SceneObject? LoadingText;

    /// <summary>Loaded after the intro; null in a run that skips it.</summary>
    public string? nextScene;

    public static Package? fallbackBundle { get => Fallback.Value; private set => Fallback.Value = value; }

    /// <summary>The pack whose clips and pictures are in use.</summary>
    public static Package? selectedBundle { get => LanguagePack.Selected; private set => LanguagePack.Selected = value; }

    public Package? currentBundle { get; private set; }

    public bool initialized { get; private set; }

    /// <summary>
    /// Usable only once a manager exists, which StartUp waits for before its first use.
    /// </summary>
    private static PatchManager Packs => PatchManager.instance!;

    private static LocalizationManager Localization => LocalizationManager.Instance;

    /// <summary>
    /// Matches "pt" exactly; "fr", for example, gives EN.US.
    /// </summary>
    public static string SystemLanguageToLocale(string deviceLanguage) => deviceLanguage == "pt" ? "PT.BR" : "EN.US";

    public void UserChangedLocale(string locale)
    {
        Localization.Locale = locale;
        SimulateUserChangedLocale();
    }

    public void SimulateUserChangedLocale()
    {
        // Before start-up is finished no reload is started, though UserChangedLocale has already
        // stored the new locale by then.
        if (initialized) Run(ReloadLocale());
    }

    protected override void Wake()
    {
        // Without this the object would go with the boot scene, and later language changes need
        // it.
        Object.OutliveScene();
        Run(StartUp());
    }

    // The manager's routines are walked in place, so that what needs no waiting costs no frame.
    private IEnumerable<Wait> StartUp()
    {
        while (PatchManager.instance is null || !LocalizationManager.HasInstance) yield return Wait.NextFrame;
        foreach (var wait in Packs.CheckForUpdates()) yield return wait;
        // Must precede the search for an offered pack, which compares tags with the current
        // locale.
        ChooseFirstLocale();

        var fallback = Localization.FallbackLocale;
        var offered = Packs.GetDownloadableDLCs().Find(IsForCurrentLocale);
        foreach (var wait in Packs.DownloadAndCacheAssetBundle(fallback, FallbackRequest)) yield return wait;
        // Selected already here, so that a pack is in use while the current language's own is
        // still loading.
        selectedBundle = fallbackBundle = Loaded(fallback);

        // The fallback was loaded just above, so a player whose language is the fallback causes
        // one download call, not two.
        if (offered is not null && Packs.CanDownloadDLC(offered) && offered.tag != fallback)
            foreach (var wait in Packs.DownloadAndCacheAssetBundle(offered.tag, CurrentRequest)) yield return wait;
        Log.Info($"{LogTag}DLC tag is {offered?.tag}");
        currentBundle = Loaded(offered?.tag);
        // With no offered pack, or one that did not load, currentBundle is null and the fallback
        // serves instead.
        Select(currentBundle ?? fallbackBundle);

        // Set only after a pack is selected; from here on language changes start a reload.
        initialized = true;
        LoadingText?.Destroy();
        videoPlayer?.Play();
        if (nextScene is null) yield break;

        // A fixed wait from the call to Play, whatever the film's real length: a longer or shorter
        // intro needs a new IntroSeconds.
        yield return Wait.Seconds(IntroSeconds);
        Scenes.Load(nextScene);
    }

    private IEnumerable<Wait> ReloadLocale()
    {
        Log.Info($"{LogTag}OnLocaleChanged");
        var locale = Localization.Locale;
        if (Loaded(locale) is null)
        {
            Log.Info($"{LogTag}Patch Manager does not contain {locale}");
            foreach (var wait in Packs.DownloadAndCacheAssetBundle(locale, CurrentRequest)) yield return wait;
        }
        else
        {
            PatchManager.TriggerFakeLoadEvent();
        }

        // Looked up after the download, because the offer depends on the permission and the packs'
        // states at this moment.
        var offered = FindOffered();
        Log.Info($"{LogTag}DLC tag is {offered?.tag}");
        if (offered is not null)
        {
            Log.Info($"[PATCH MANAGER] Loaded DLCs Dictionary {string.Join(", ", PatchManager.LoadedDLCs)}");
            currentBundle = Loaded(offered.tag) ?? fallbackBundle;
            // The old language's clips share this tag with the new ones, so they must go before
            // Select preloads; afterwards this would drop the new clips too.
            AudioManager.instance.UnloadAllByTag(AudioTags.Locale);
        }
        // If no pack is offered for the locale, the one in use stays and is handed over again.
        Select(offered is null ? selectedBundle : currentBundle);
    }

    private static void ChooseFirstLocale()
    {
        // The device's language is asked only until the preference exists; after that the locale
        // is left as it is.
        if (Preferences.Has(FirstLocalePreference)) return;

        var locale = SystemLanguageToLocale(App.DeviceLanguage);
        Log.Info($"Setting locale to {locale} to fit system language {App.DeviceLanguage}");
        Localization.Locale = locale;

        // Last, so that a first run that is cut short asks the device again.
        Preferences.SetString(FirstLocalePreference, locale);
    }

    private static DLC? FindOffered()
    {
        var offered = Packs.GetDownloadableDLCs();
        if (offered.Count == 0) Log.Info($"{LogTag}0 DLCs loaded...");
        foreach (var dlc in offered)
        {
            Log.Info($"{LogTag}{dlc.tag} = {Localization.Locale}?");
            if (!IsForCurrentLocale(dlc)) continue;
            Log.Info($"{LogTag}found match!");
            return dlc;
        }
        return null;
    }

    /// <summary>
    /// Ignores case, so a pack tagged "pt.br" serves the locale "PT.BR".
    /// </summary>
    private static bool IsForCurrentLocale(DLC dlc) => dlc.tag.Equals(Localization.Locale, StringComparison.OrdinalIgnoreCase);

    private static Package? Loaded(string? tag) => PatchManager.LoadedDLCs.GetValueOrDefault(tag ?? "");

    // The hand-over is made even without a pack, because the switch window waits for it.
    private static void Select(Package? pack)
    {
        selectedBundle = pack;
        AudioManager.instance.PreloadAllFromAssetBundle(pack, AudioTags.Locale);
    }
}

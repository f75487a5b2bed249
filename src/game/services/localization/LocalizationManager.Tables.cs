/*
 * Answers keys from two sets of tables, the current locale's and the fallback's. Switch and
 * SwitchFallback load a locale's document through Fill, which replaces one set, and only then
 * record the new locale. GetText, GetResourcePath and GetResource all go through LookUp, which
 * tries the current set first, and they throw when neither set has the key.
 */
namespace Tavi.Game.Services;

public sealed partial class LocalizationManager
{
    private const string RetrievalFailed = "[LOCALIZATION] Failed to retrieve preloaded resource with key ";

    public bool LogFallbackWarnings;

    private readonly Dictionary<string, string> translations = [], fallbackTranslations = [];
    private readonly Dictionary<string, PreloadedResource> resources = [], fallbackResources = [];
    /// <summary>
    /// Both locales start as PT.BR, but the tables are empty until the first switch fills them.
    /// </summary>
    private Languages languageID = Languages.PT, fallbackLanguageID = Languages.PT;
    private Countries countryID = Countries.BR, fallbackCountryID = Countries.BR;

    public string GetText(string key) =>
        LookUp(key, translations, fallbackTranslations)
        ?? throw new LocalizationException($"No translated text was found for key {key}");

    /// <summary>
    /// An entry whose filePath is null ends in the same exception as a missing key.
    /// </summary>
    public string GetResourcePath(string key) =>
        LookUp(key, resources, fallbackResources)?.filePath
        ?? throw new LocalizationException($"No translated resource path was found for key {key}");

    /// <summary>Null when the listed asset was not found. <typeparamref name="T"/> must be the exact type.</summary>
    public T? GetResource<T>(string key) where T : class
    {
        var entry = LookUp(key, resources, fallbackResources)
            ?? throw new LocalizationException($"{RetrievalFailed}{key} because there is no entry for this key ");
        // A subclass of T is refused too, because the types are compared for equality. An entry
        // whose asset is null passes for any T and gives null.
        if (entry.reference is null || entry.reference.GetType() == typeof(T)) return (T?)entry.reference;
        throw new LocalizationException($"{RetrievalFailed}{key}because the type casted {typeof(T).Name}"
            + $" does not match the resource type {entry.reference.GetType().Name}");
    }

    /// <summary>
    /// The locale codes stay as they are, but every key fails until a switch fills the tables
    /// again.
    /// </summary>
    public void ClearMemory()
    {
        translations.Clear();
        fallbackTranslations.Clear();
        resources.Clear();
        fallbackResources.Clear();
    }

    private T? LookUp<T>(string key, Dictionary<string, T> current, Dictionary<string, T> fallback) where T : class
    {
        if (current.TryGetValue(key, out var found)) return found;
        // The setting affects only the warning: the fallback's value is returned with or without
        // it.
        if (fallback.TryGetValue(key, out found) && LogFallbackWarnings)
            Log.Warning($"[LOCALIZATION] Key {key} not found for locale {Locale}\nUsing fallback locale key instead.");
        // Null when both tables lack the key, which the callers turn into their exceptions.
        return found;
    }

    private void Switch(LocaleId locale)
    {
        // Comes before the codes change: if Fill throws, the manager keeps its old locale along
        // with its old tables.
        Fill(locale, translations, resources);
        (languageID, countryID) = locale;
    }

    private void SwitchFallback(LocaleId locale)
    {
        Fill(locale, fallbackTranslations, fallbackResources);
        (fallbackLanguageID, fallbackCountryID) = locale;
    }

    // The build refuses a repeated key; should a document hold one all the same, the later entry wins.
    private static void Fill(LocaleId locale, Dictionary<string, string> texts, Dictionary<string, PreloadedResource> assets)
    {
        // Read in full before the tables are cleared, so a missing or broken document leaves the
        // old texts in place.
        var data = new LocalizationData();
        if (!data.ReadFromResource(LocalizationData.PathOf(locale)))
        {
            throw new LocalizationException(
                $"Could not read the localization data file for locale ({locale.Language}) and country ({locale.Country})");
        }

        texts.Clear();
        foreach (var (key, text) in data.translations) texts[key] = text;
        assets.Clear();
        // Wraps each listed resource under its key. GetResource later takes the asset from the
        // wrapper's reference, and GetResourcePath takes its filePath.
        foreach (var resource in data.resources) assets[resource.key] = new PreloadedResource(resource);
    }
}

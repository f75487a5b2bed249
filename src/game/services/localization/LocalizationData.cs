/*
 * Loads and saves one locale's document as JSON. Both read methods hand their text to Read, which
 * parses it into a separate object and takes that over through Become only when it passes the
 * checks.
 */
namespace Tavi.Game.Services;

/// <summary>One locale's document: its texts and its resources, by key.</summary>
public sealed class LocalizationData
{
    public Languages languageID;
    public Countries countryID;
    public List<LocalizedText> translations = [];
    public List<LocalizedResource> resources = [];

    public string Locale => new LocaleId(languageID, countryID).ToString();

    /// <summary>
    /// For PT and BR this gives "Localization/PT.BR-localization".
    /// </summary>
    public static string PathOf(LocaleId locale) => $"Localization/{locale}-localization";

    public void Clear() => Become(new LocalizationData());

    /// <summary>False on any error, and then nothing has changed.</summary>
    public bool ReadFromResource(string path) => Read(TextAsset.Find(path)?.Text);

    /// <inheritdoc cref="ReadFromResource"/>
    public bool ReadFromFile(string path) => Read(SafeFile.ReadText(path));

    public bool SaveToFile(string path) => Json.Save(path, this, ServiceRecords.Default.LocalizationData, indented: true);

    private bool Read(string? json)
    {
        if (json is null || !Json.TryParse(json, ServiceRecords.Default.LocalizationData, out var read)) return false;
        // JSON lists may hold null entries, which would break the loops that fill the manager's
        // tables, so one of them rejects the whole document.
        if (read.translations.Contains(null!) || read.resources.Contains(null!)) return false;
        Become(read);
        return true;
    }

    /// <summary>
    /// Takes over the other object's lists without copying them, so the other must not be used
    /// afterwards.
    /// </summary>
    private void Become(LocalizationData other)
    {
        (languageID, countryID) = (other.languageID, other.countryID);
        (translations, resources) = (other.translations, other.resources);
    }
}

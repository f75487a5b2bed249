namespace Tavi.Game.Services;

/// <summary>A language as spoken in a country, written like "PT.BR".</summary>
public readonly record struct LocaleId(Languages Language, Countries Country)
{
    /// <summary>Ignores case, and any parts after the second.</summary>
    public static LocaleId Parse(string text) =>
        text.Split('.') is [var language, var country, ..] && Member<Languages>(language) is { } languageID
            && Member<Countries>(country) is { } countryID
            ? new(languageID, countryID)
            : throw new LocalizationException($"Invalid locale string: {text}");

    public override string ToString() => $"{Language}.{Country}";

    // Enum.TryParse alone would also take numbers and lists of names.
    private static T? Member<T>(string name) where T : struct, Enum =>
        name.All(char.IsAsciiLetter) && Enum.TryParse<T>(name, ignoreCase: true, out var member) ? member : null;
}

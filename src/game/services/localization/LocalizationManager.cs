namespace Tavi.Game.Services;

/// <summary>Answers every text and language-dependent asset by key: from the current locale, else from the fallback.</summary>
public sealed partial class LocalizationManager : Component
{
    public const string LanguagePreference = "language";
    public const string CountryPreference = "country";

    private static readonly PerRun<LocalizationManager?> instance = new(() => null);

    public delegate void LocaleChanged(Languages language, Countries country);

    /// <summary>Raised after every switch of the current locale, and whenever the active scene changes.</summary>
    public event LocaleChanged? OnLocaleChanged;

    public static bool HasInstance => instance.Value is not null;

    public static LocalizationManager Instance =>
        instance.Value ?? throw new InvalidOperationException("The localization manager has not been started.");

    public Languages LanguageID { get => languageID; init => languageID = value; }
    public Countries CountryID { get => countryID; init => countryID = value; }
    public Languages FallbackLanguageID { get => fallbackLanguageID; init => fallbackLanguageID = value; }
    public Countries FallbackCountryID { get => fallbackCountryID; init => fallbackCountryID = value; }

    /// <summary>Setting it also stores the choice, but only once the switch has succeeded.</summary>
    public string Locale
    {
        get => new LocaleId(languageID, countryID).ToString();
        set
        {
            Switch(LocaleId.Parse(value));
            Preferences.SetInts((LanguagePreference, (int)languageID), (CountryPreference, (int)countryID));
            Announce();
        }
    }

    public string FallbackLocale
    {
        get => new LocaleId(fallbackLanguageID, fallbackCountryID).ToString();
        set
        {
            var locale = LocaleId.Parse(value);
            Log.Info($"Fallback locale set to {locale}");
            SwitchFallback(locale);
        }
    }

    protected override void Wake()
    {
        if (!instance.Claim(this)) return;

        SwitchFallback(new(fallbackLanguageID, fallbackCountryID));
        if (!RestoreStoredLocale()) Switch(new(languageID, countryID));
        Announce();
    }

    protected override void Enabled() => Scenes.ActiveChanged += OnSceneChanged;

    protected override void Disabled() => Scenes.ActiveChanged -= OnSceneChanged;

    private void OnSceneChanged(Scene scene) => Announce();

    // A stored locale that cannot be read must not spoil every later start.
    private bool RestoreStoredLocale()
    {
        if (!Preferences.Has(LanguagePreference) || !Preferences.Has(CountryPreference)) return false;
        try
        {
            Switch(new((Languages)Preferences.GetInt(LanguagePreference), (Countries)Preferences.GetInt(CountryPreference)));
            return true;
        }
        catch (LocalizationException fault)
        {
            Log.Warning($"[LOCALIZATION] {fault.Message}. Using {Locale} instead.");
            return false;
        }
    }

    // One label with a bad key must not leave the others in the old language.
    private void Announce() => Subscribers.Tell(ref OnLocaleChanged, listener => listener(languageID, countryID));
}

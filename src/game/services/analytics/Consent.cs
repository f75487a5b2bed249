namespace Tavi.Game.Services;

/// <summary>Whether a grown-up has allowed data collection. It is off until they do.</summary>
public static class Consent
{
    public const string Preference = "allow-data";

    public static bool Read()
    {
        if (!Preferences.Has(Preference)) Store(false);
        return Preferences.GetInt(Preference) == 1;
    }

    public static void Store(bool allowed) => Preferences.SetInt(Preference, allowed ? 1 : 0);
}

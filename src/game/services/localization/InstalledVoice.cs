namespace Tavi.Game.Services;

/// <summary>Keeps the clips of the current locale's installed pack registered with the audio manager.</summary>
public sealed class InstalledVoice : LocaleFollower
{
    private readonly Dictionary<string, Package?> packs = [];

    protected override void Wake() => Apply();

    protected override void Apply()
    {
        var pack = Open(Localization.Locale) ?? Open(Localization.FallbackLocale);
        if (pack is null || pack == LanguagePack.Selected) return;
        LanguagePack.Selected = pack;
        AudioManager.instance.UnloadAllByTag(AudioTags.Locale);
        AudioManager.instance.PreloadAllFromAssetBundle(pack, AudioTags.Locale);
    }

    protected override void Destroyed()
    {
        foreach (var pack in packs.Values) pack?.Dispose();
    }

    // A pack stays open once opened, as one of its lines may still be playing.
    private Package? Open(string locale) =>
        packs.TryGetValue(locale, out var pack)
            ? pack
            : packs[locale] = Package.Open(Content.PathOf(LanguagePack.PathOf(locale)));
}

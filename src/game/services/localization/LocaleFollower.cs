namespace Tavi.Game.Services;

/// <summary>Applies the locale to its object at every switch and scene change while enabled, but not on being enabled.</summary>
public abstract class LocaleFollower : Component
{
    protected static LocalizationManager Localization => LocalizationManager.Instance;

    protected abstract void Apply();

    protected override void Enabled() => Localization.OnLocaleChanged += OnLocaleChanged;

    protected override void Disabled() => Localization.OnLocaleChanged -= OnLocaleChanged;

    private void OnLocaleChanged(Languages language, Countries country) => Apply();
}

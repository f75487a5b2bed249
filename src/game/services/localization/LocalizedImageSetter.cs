namespace Tavi.Game.Services;

/// <summary>Shows a localized picture in the UI image on its object.</summary>
public sealed class LocalizedImageSetter : LocaleFollower
{
    public string localizedKey = "";

    private UiImage? image;

    protected override void Wake() => image = Find<UiImage>();

    protected override void Apply() => image?.Sprite = Localization.GetResource<Sprite>(localizedKey);
}

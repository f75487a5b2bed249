namespace Tavi.Game.Services;

/// <summary>Shows a picture of the selected language pack. Without a pack, or without that picture, it changes nothing.</summary>
public sealed class LocalizedBundleImageSetter : LocaleFollower
{
    public string assetName = "";

    private UiImage? image;
    private SpriteRenderer? spriteRenderer;

    protected override void Wake() => (image, spriteRenderer) = (Find<UiImage>(), Find<SpriteRenderer>());

    protected override void Apply()
    {
        if (LanguagePack.FindSprite(assetName) is not { } sprite) return;
        image?.Sprite = sprite;
        spriteRenderer?.Sprite = sprite;
    }
}

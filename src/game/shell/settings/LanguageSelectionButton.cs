namespace Tavi.Game.Shell;

/// <summary>The mark at the end of a language's row: chosen, ready, or still to be fetched.</summary>
public sealed class LanguageSelectionButton : Component
{
    public bool isDownloaded, isSelected;

    public void UpdateSprite(Sprite sprite) => Get<UiImage>().Sprite = sprite;
}

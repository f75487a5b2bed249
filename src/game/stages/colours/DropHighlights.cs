namespace Tavi.Game.Stages.Colours;

/// <summary>The frames that light up where a droplet in hand may be dropped: the paper and the mixer.</summary>
public sealed class DropHighlights
{
    public const string PaperName = "DropArea", MixerName = "MixerArea";

    private readonly SpriteRenderer dropArea = Scenes.GetObject(PaperName).Get<SpriteRenderer>();
    private readonly UiImage mixerArea = Scenes.GetObject(MixerName).Get<UiImage>();

    public bool AreShown => dropArea.IsEnabled;

    public void Show(Color color, bool mixerToo)
    {
        (dropArea.IsEnabled, dropArea.Color) = (true, color);
        if (mixerToo) (mixerArea.IsEnabled, mixerArea.Color) = (true, color);
    }

    public void Hide() => dropArea.IsEnabled = mixerArea.IsEnabled = false;
}

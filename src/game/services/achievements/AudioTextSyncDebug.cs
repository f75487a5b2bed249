namespace Tavi.Game.Services;

/// <summary>A debug display: shows the captions of one narration part in the text on its own object.</summary>
public sealed class AudioTextSyncDebug : Component
{
    public required AudioTextSyncInfo part;
    public bool active;

    protected override void Enabled() => part.OnTextUpdated += Show;

    protected override void Disabled() => part.OnTextUpdated -= Show;

    private void Show(string text, Sprite? sprite)
    {
        if (active) Get<UiText>().Text = text;
    }
}

using SkiaSharp;

namespace Tavi.Engine;

/// <summary>Holds the picture that a <see cref="VideoPlayer"/> has reached, for a <see cref="UiVideo"/> to show.</summary>
public sealed class VideoTexture : Asset
{
    public SKImage? Picture { get; private set; }

    /// <summary>Counts the pictures shown.</summary>
    internal int Shown { get; private set; }

    public void Discard() => Show(null);

    internal void Show(SKImage? picture)
    {
        Picture?.Dispose();
        Picture = picture;
        Shown++;
    }
}

namespace Tavi.Game.Stages.Colours;

/// <summary>The picture on a sheet, shared by whatever shows it. It releases a texture that is replaced.</summary>
public sealed class PaperMaterial(Color paper) : Asset, IDisposable
{
    private readonly Texture blankTexture = Texture.Solid(paper);
    private Texture? picture;

    public Texture MainTexture => picture ?? blankTexture;

    public void Show(Texture texture)
    {
        Clear();
        picture = texture;
    }

    public void Clear()
    {
        picture?.Dispose();
        picture = null;
    }

    public void Dispose()
    {
        Clear();
        blankTexture.Dispose();
    }
}

namespace Tavi.Engine;

/// <summary>
/// Draws a mesh with a texture, a sprite, or colour alone. Only a sprite's own outline gives it a smooth edge.
/// </summary>
public sealed class MeshRenderer(Mesh mesh) : Renderer
{
    public Mesh Mesh { get; set; } = mesh;

    /// <summary>Shown in preference to the sprite.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Its ink is the picture.</summary>
    public Sprite? Sprite { get; set; }

    public override Rect Bounds => Mesh.Bounds.Transformed(Transform.Matrix);

    protected internal override int? ContentStamp =>
        Texture is null ? HashCode.Combine(Sprite?.Number, Mesh.Stamp()) : HashCode.Combine(Texture.Stamp, Mesh.Stamp());

    protected internal override void Draw(Painter painter, Color tint)
    {
        if (Texture is null && Sprite is not null) painter.Draw(Mesh, Sprite, Transform.Matrix, tint);
        else painter.Draw(Mesh, Texture, Transform.Matrix, tint);
    }
}

using System.Numerics;

namespace Tavi.Game.Stages.Spider;

/// <summary>Collects many copies of one sprite, and draws them in a single call.</summary>
/// <param name="capacity">In triangles, two to a whole copy. What does not fit is left out.</param>
internal sealed class TriangleBatch(Sprite sprite, int capacity)
{
    private static readonly Vec2[] LowerLeft = [Vec2.Zero, Vec2.Right, Vec2.Up], UpperRight = [Vec2.One, Vec2.Up, Vec2.Right];

    private readonly Mesh mesh = new(new Vec3[3 * capacity], new int[3 * capacity])
    {
        PicturePoints = new Vec2[3 * capacity],
        Colors = new Color[3 * capacity],
    };

    private int used;

    public void AddWhole(in Matrix3x2 toWorld, Color tint)
    {
        Add(LowerLeft, toWorld, tint);
        Add(UpperRight, toWorld, tint);
    }

    /// <summary>For a sprite whose other half is clear.</summary>
    public void AddLowerLeft(in Matrix3x2 toWorld, Color tint) => Add(LowerLeft, toWorld, tint);

    public void Flush(Painter painter, Color tint)
    {
        // The spare triangles collapse to a point.
        mesh.Triangles.AsSpan(used).Clear();
        if (used > 0) painter.Draw(mesh, sprite, Matrix3x2.Identity, tint);
        used = 0;
    }

    private void Add(Vec2[] corners, in Matrix3x2 toWorld, Color tint)
    {
        if (used == mesh.Triangles.Length) return;
        foreach (var corner in corners)
        {
            var (x, y) = sprite.Bounds.At(corner);
            var place = Vector2.Transform(new(x, y), toWorld);
            (mesh.Vertices[used], mesh.PicturePoints![used], mesh.Colors![used]) = (new(place.X, place.Y, 0), corner, tint);
            mesh.Triangles[used] = used++;
        }
    }
}

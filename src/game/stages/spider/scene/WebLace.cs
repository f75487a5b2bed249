/*
 * Walks the active children on each draw, painting a knot where a strand starts and another at its
 * far end once it is woven. The lace triangles are gathered in one shared mesh on the way and
 * painted together after the loop. The mesh has a fixed size, so AddCorners stops when it is full
 * and Draw blanks the part that is not used.
 */
using System.Numerics;

namespace Tavi.Game.Stages.Spider;

/// <summary>Draws the lace and the knots of all the strands below it in two batches, instead of two for every strand.</summary>
internal sealed class WebLace : Renderer
{
    private const int MostVertices = SpiderController.FullSilk * StrandLace.MostCorners * 3;

    /// <summary>The threads fill only this half of their picture.</summary>
    private static readonly Vec2[] Corner = [Vec2.Zero, Vec2.Right, Vec2.Up];

    private readonly Sprite lace = Silk.Art + "lace", knot = Silk.Knot;

    /// <summary>
    /// The picture points are set once and never again, which works because AddCorners writes whole
    /// triangles in the order of Corner.
    /// </summary>
    private readonly Mesh mesh = new(new Vec3[MostVertices], new int[MostVertices])
    {
        PicturePoints = [.. Enumerable.Range(0, MostVertices).Select(i => Corner[i % 3])],
        Colors = new Color[MostVertices],
    };

    private int used;

    public override Rect Bounds => SpiderScene.View.Bounds;

    protected override void Draw(Painter painter, Color tint)
    {
        used = 0;
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            if (Object.Child(i) is not { Active: true } child) continue;
            var strand = child.Get<StrandLace>();
            DrawKnot(painter, strand.Transform.XY, strand.Tint);
            if (strand.IsWoven) DrawKnot(painter, strand.Strand.DestinationPoint, strand.Tint);
            AddCorners(strand);
        }
        // Indices past this point may be left from a fuller draw; set to zero, they all name
        // vertex 0 and cover no area.
        mesh.Triangles.AsSpan(used).Clear();
        painter.Draw(mesh, lace, Matrix3x2.Identity, tint);
    }

    private void DrawKnot(Painter painter, Vec2 at, Color tint) =>
        painter.Draw(knot, Matrix3x2.CreateTranslation(at.X, at.Y), tint);

    private void AddCorners(StrandLace strand)
    {
        var (growth, tint) = (strand.Growth, strand.Tint);
        foreach (var (tip, along, across) in strand.Corners)
        {
            // One check per triangle is enough, as the capacity is a multiple of three.
            if (used == MostVertices) return;
            foreach (var (x, y) in Corner)
            {
                // At a growth of 0 all three points lie on the tip; at 0.5 the triangle has half
                // its size.
                var place = tip + (along * x + across * y) * growth;
                (mesh.Vertices[used], mesh.Colors![used], mesh.Triangles[used]) = (place.WithZ(0), tint, used);
                used++;
            }
        }
    }
}

using System.Numerics;
using SkiaSharp;

namespace Tavi.Engine;

public sealed partial class Painter
{
    private readonly TriangleBuffer triangles = new();

    public void Draw(Mesh mesh, Sprite sprite, in Matrix3x2 toWorld, Color tint)
    {
        var scale = Place(toWorld) * UnitsPerPictureUnit(mesh, sprite.Ink);
        if (scale > 0 && ImageOf(sprite, scale) is { } image) Fill(mesh, image.Shader, sprite.Ink, Tinting(tint));
    }

    public void Draw(Mesh mesh, Texture? texture, in Matrix3x2 toWorld, Color tint)
    {
        // First, because a render texture paints itself with this same painter.
        var shader = texture?.ShaderFor(this);
        Place(toWorld);
        Fill(mesh, shader, texture is null ? default : SKRect.Create(texture.Width, texture.Height), Tinting(tint));
    }

    /// <summary>Stretches a texture over a rectangle. Where their pixels match it is a plain copy, and far quicker.</summary>
    public void Draw(Texture texture, Rect area, in Matrix3x2 toWorld, Color tint)
    {
        var image = texture.ImageFor(this);
        var pixelsPerTexel = Place(new Matrix3x2(area.Width / texture.Width, 0, 0, -area.Height / texture.Height, area.Left, area.Top) * toWorld);
        var (toPixels, corner) = (Canvas.TotalMatrix, new SKPoint(texture.Width, texture.Height));
        var matches = toPixels.MapPoint(0, 0).Length + SKPoint.Distance(toPixels.MapPoint(corner), corner) < 0.1f;
        if (matches) Canvas.ResetMatrix();
        var paint = Tinting(tint);
        if (toPixels is { SkewX: 0, SkewY: 0 })
        {
            Canvas.DrawImage(image, 0, 0, matches ? SKSamplingOptions.Default : Smooth, paint);
            return;
        }
        // Turned, its edge is smoothed by sampling clear pixels past it, as those inside are: worked out for each pixel
        // alone, it comes out the same under any clip, where a smoothed shape's edge can move by a pixel.
        using var shader = image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, Smooth);
        paint.Shader = shader;
        // Two pixels of it, so that its own edge lies where the picture is wholly clear.
        var margin = MathF.Max(2, 2 / pixelsPerTexel);
        Canvas.DrawRect(-margin, -margin, texture.Width + 2 * margin, texture.Height + 2 * margin, paint);
        paint.Shader = null;
    }

    /// <summary>How much the mesh enlarges its picture, going by the areas of both.</summary>
    private static float UnitsPerPictureUnit(Mesh mesh, SKRect picture)
    {
        var (points, corners) = (PicturePointsOf(mesh), mesh.Triangles);
        float meshArea = 0, pictureShare = 0;
        for (var i = 0; i + 2 < corners.Length; i += 3)
        {
            var (a, b, c) = (corners[i], corners[i + 1], corners[i + 2]);
            meshArea += MathF.Abs(Vec2.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]));
            pictureShare += MathF.Abs(Vec2.Cross(points[b] - points[a], points[c] - points[a]));
        }
        return MathF.Sqrt(meshArea / (pictureShare * picture.Width * picture.Height));
    }

    private static Vec2[] PicturePointsOf(Mesh mesh) =>
        mesh.PicturePoints ?? throw new InvalidOperationException("A mesh needs picture points to show a picture.");

    private void Fill(Mesh mesh, SKShader? shader, SKRect picture, SKPaint paint)
    {
        if (shader is not null) PicturePointsOf(mesh);
        paint.Shader = shader;
        triangles.Draw(Canvas, mesh, picture, paint);
        paint.Shader = null;
    }
}

using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tavi.Engine;

/// <summary>Hands meshes to Skia's own entry points, because its managed ones allocate at every call.</summary>
internal sealed class TriangleBuffer
{
    private const string Skia = "libSkiaSharp";

    private SKPoint[] places = [], picturePoints = [];
    private uint[] colors = [];
    private ushort[] indices = [];
    private SKPoint[] onScreen = [];

    /// <summary>
    /// The picture is the rectangle of the brush's shader that the mesh's picture points span. Only the triangles that
    /// reach into the canvas's clip are handed on: on the processor each one costs a setup, wherever it falls.
    /// </summary>
    public void Draw(SKCanvas canvas, Mesh mesh, SKRect picture, SKPaint brush)
    {
        var (count, triangles) = (mesh.Vertices.Length, mesh.Triangles);
        if (count == 0 || triangles.Length == 0) return;
        if (places.Length < count) (places, picturePoints, colors, onScreen) = (new SKPoint[count], new SKPoint[count], new uint[count], new SKPoint[count]);
        if (indices.Length < triangles.Length) indices = new ushort[triangles.Length];

        for (var i = 0; i < count; i++)
        {
            places[i] = new SKPoint(mesh.Vertices[i].X, mesh.Vertices[i].Y);
            if (mesh.PicturePoints?[i] is (var x, var y))
                picturePoints[i] = new SKPoint(picture.Left + x * picture.Width, picture.Bottom - y * picture.Height);
            if (mesh.Colors is not null) colors[i] = (uint)mesh.Colors[i].ToSkia();
        }
        foreach (var corner in triangles)
            if ((uint)corner >= count) throw new InvalidOperationException($"The mesh has no vertex {corner}.");

        var kept = Within(canvas, count, triangles);
        if (kept == 0) return;
        var vertices = MakeVertices(SKVertexMode.Triangles, count, places, picture.IsEmpty ? null : picturePoints,
            mesh.Colors is null ? null : colors, kept, indices);
        DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, brush.Handle);
        FreeVertices(vertices);
    }

    /// <summary>Puts the corners of the triangles whose pixels may lie in the clip into the indices, in order, and counts them.</summary>
    private int Within(SKCanvas canvas, int count, int[] triangles)
    {
        var clip = canvas.DeviceClipBounds;
        canvas.TotalMatrix.MapPoints(onScreen.AsSpan(0, count), places.AsSpan(0, count));
        var kept = 0;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (onScreen[triangles[i]], onScreen[triangles[i + 1]], onScreen[triangles[i + 2]]);
            // A pixel is filled when its centre lies inside: one beyond the corners is far enough.
            if (MathF.Max(a.X, MathF.Max(b.X, c.X)) < clip.Left - 1 || MathF.Min(a.X, MathF.Min(b.X, c.X)) > clip.Right + 1
                || MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) < clip.Top - 1 || MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) > clip.Bottom + 1) continue;
            (indices[kept], indices[kept + 1], indices[kept + 2]) = checked(((ushort)triangles[i], (ushort)triangles[i + 1], (ushort)triangles[i + 2]));
            kept += 3;
        }
        return kept;
    }

    [DllImport(Skia, EntryPoint = "sk_vertices_make_copy")]
    private static extern nint MakeVertices(SKVertexMode mode, int count, SKPoint[] places, SKPoint[]? picturePoints,
        uint[]? colors, int indexCount, ushort[] indices);

    [DllImport(Skia, EntryPoint = "sk_canvas_draw_vertices")]
    private static extern void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [DllImport(Skia, EntryPoint = "sk_vertices_unref")]
    private static extern void FreeVertices(nint vertices);
}

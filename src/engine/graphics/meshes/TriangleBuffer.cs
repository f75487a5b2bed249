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

    /// <summary>The picture is the rectangle of the brush's shader that the mesh's picture points span.</summary>
    public void Draw(SKCanvas canvas, Mesh mesh, SKRect picture, SKPaint brush)
    {
        var (count, triangles) = (mesh.Vertices.Length, mesh.Triangles);
        if (count == 0 || triangles.Length == 0) return;
        if (places.Length < count) (places, picturePoints, colors) = (new SKPoint[count], new SKPoint[count], new uint[count]);
        if (indices.Length < triangles.Length) indices = new ushort[triangles.Length];

        for (var i = 0; i < count; i++)
        {
            places[i] = new SKPoint(mesh.Vertices[i].X, mesh.Vertices[i].Y);
            if (mesh.PicturePoints?[i] is (var x, var y))
                picturePoints[i] = new SKPoint(picture.Left + x * picture.Width, picture.Bottom - y * picture.Height);
            if (mesh.Colors is not null) colors[i] = (uint)mesh.Colors[i].ToSkia();
        }
        for (var i = 0; i < triangles.Length; i++)
        {
            if ((uint)triangles[i] >= count) throw new InvalidOperationException($"The mesh has no vertex {triangles[i]}.");
            indices[i] = checked((ushort)triangles[i]);
        }

        var vertices = MakeVertices(SKVertexMode.Triangles, count, places, picture.IsEmpty ? null : picturePoints,
            mesh.Colors is null ? null : colors, triangles.Length, indices);
        DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, brush.Handle);
        FreeVertices(vertices);
    }

    [DllImport(Skia, EntryPoint = "sk_vertices_make_copy")]
    private static extern nint MakeVertices(SKVertexMode mode, int count, SKPoint[] places, SKPoint[]? picturePoints,
        uint[]? colors, int indexCount, ushort[] indices);

    [DllImport(Skia, EntryPoint = "sk_canvas_draw_vertices")]
    private static extern void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [DllImport(Skia, EntryPoint = "sk_vertices_unref")]
    private static extern void FreeVertices(nint vertices);
}

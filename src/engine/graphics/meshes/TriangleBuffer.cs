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

    /// <summary>For each vertex of the mesh, where it lies on screen, and its place in the arrays handed on.</summary>
    private SKPoint[] onScreen = [];
    private int[] handedAs = [], seenIn = [];
    private int call;

    /// <summary>
    /// The picture is the rectangle of the brush's shader that the mesh's picture points span. Only the triangles that
    /// reach into the canvas's clip are handed on, with only their own vertices: on the processor each triangle costs a
    /// setup, wherever it falls, and a mesh may be drawn once for each rectangle that changed.
    /// </summary>
    public void Draw(SKCanvas canvas, Mesh mesh, SKRect picture, SKPaint brush)
    {
        var (count, triangles) = (mesh.Vertices.Length, mesh.Triangles);
        if (count == 0 || triangles.Length == 0) return;
        foreach (var corner in triangles)
            if ((uint)corner >= count) throw new InvalidOperationException($"The mesh has no vertex {corner}.");
        if (onScreen.Length < count) (onScreen, handedAs, seenIn) = (new SKPoint[count], new int[count], new int[count]);
        if (places.Length < triangles.Length)
            (places, picturePoints, colors, indices) = (new SKPoint[triangles.Length], new SKPoint[triangles.Length], new uint[triangles.Length], new ushort[triangles.Length]);
        if (++call == int.MaxValue) (call, seenIn) = (1, new int[count]);

        var (clip, matrix) = (canvas.DeviceClipBounds, canvas.TotalMatrix);
        var (kept, handed) = (0, 0);
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (ia, ib, ic) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            // One with two corners the same covers no pixel.
            if (ia == ib || ib == ic || ia == ic) continue;
            var (a, b, c) = (OnScreen(mesh, matrix, ia), OnScreen(mesh, matrix, ib), OnScreen(mesh, matrix, ic));
            // A pixel is filled when its centre lies inside: one beyond the corners is far enough.
            if (MathF.Max(a.X, MathF.Max(b.X, c.X)) < clip.Left - 1 || MathF.Min(a.X, MathF.Min(b.X, c.X)) > clip.Right + 1
                || MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) < clip.Top - 1 || MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) > clip.Bottom + 1) continue;
            indices[kept++] = Hand(mesh, picture, ia, ref handed);
            indices[kept++] = Hand(mesh, picture, ib, ref handed);
            indices[kept++] = Hand(mesh, picture, ic, ref handed);
        }
        if (kept == 0) return;
        var vertices = MakeVertices(SKVertexMode.Triangles, handed, places, picture.IsEmpty ? null : picturePoints,
            mesh.Colors is null ? null : colors, kept, indices);
        DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, brush.Handle);
        FreeVertices(vertices);
    }

    private SKPoint OnScreen(Mesh mesh, in SKMatrix matrix, int vertex)
    {
        if (seenIn[vertex] == call) return onScreen[vertex];
        (seenIn[vertex], handedAs[vertex]) = (call, -1);
        var (x, y, _) = mesh.Vertices[vertex];
        return onScreen[vertex] = matrix.MapPoint(x, y);
    }

    /// <summary>The vertex's place in the arrays handed on, putting it there if it is not yet.</summary>
    private ushort Hand(Mesh mesh, SKRect picture, int vertex, ref int handed)
    {
        if (handedAs[vertex] >= 0) return (ushort)handedAs[vertex];
        var (x, y, _) = mesh.Vertices[vertex];
        places[handed] = new SKPoint(x, y);
        if (mesh.PicturePoints?[vertex] is (var u, var v))
            picturePoints[handed] = new SKPoint(picture.Left + u * picture.Width, picture.Bottom - v * picture.Height);
        if (mesh.Colors is not null) colors[handed] = (uint)mesh.Colors[vertex].ToSkia();
        handedAs[vertex] = handed;
        return checked((ushort)handed++);
    }

    [DllImport(Skia, EntryPoint = "sk_vertices_make_copy")]
    private static extern nint MakeVertices(SKVertexMode mode, int count, SKPoint[] places, SKPoint[]? picturePoints,
        uint[]? colors, int indexCount, ushort[] indices);

    [DllImport(Skia, EntryPoint = "sk_canvas_draw_vertices")]
    private static extern void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [DllImport(Skia, EntryPoint = "sk_vertices_unref")]
    private static extern void FreeVertices(nint vertices);
}

using System.Runtime.InteropServices;

namespace Tavi.Engine;

/// <summary>Flat triangles. Write to its arrays at any time; a copy of an object gets a mesh of its own.</summary>
public sealed class Mesh(Vec3[] vertices, int[] triangles)
{
    public Vec3[] Vertices { get; set; } = vertices;

    /// <summary>Three vertex indices for each triangle.</summary>
    public int[] Triangles { get; set; } = triangles;

    /// <summary>Where each vertex lies on the picture, from (0, 0) at its bottom left to (1, 1).</summary>
    public Vec2[]? PicturePoints { get; set; }

    /// <summary>One for each vertex; they multiply the picture.</summary>
    public Color[]? Colors { get; set; }

    public Rect Bounds
    {
        get
        {
            var bounds = Vertices.Length > 0 ? Rect.FromCorner(Vertices[0], default) : default;
            foreach (var vertex in Vertices) bounds = bounds.Union(Rect.FromCorner(vertex, default));
            return bounds;
        }
    }

    /// <summary>Its contents, read afresh: the arrays may be written to at any time.</summary>
    internal int Stamp()
    {
        var hash = new HashCode();
        hash.AddBytes(MemoryMarshal.AsBytes(Vertices.AsSpan()));
        hash.AddBytes(MemoryMarshal.AsBytes(Triangles.AsSpan()));
        hash.AddBytes(MemoryMarshal.AsBytes(PicturePoints.AsSpan()));
        hash.AddBytes(MemoryMarshal.AsBytes(Colors.AsSpan()));
        hash.Add(PicturePoints is null);
        hash.Add(Colors is null);
        return hash.ToHashCode();
    }

    /// <summary>A rectangle, row by row from the bottom left, showing the whole picture.</summary>
    public static Mesh Grid(Rect area, int columns = 1, int rows = 1)
    {
        var points = from row in Enumerable.Range(0, rows + 1)
                     from column in Enumerable.Range(0, columns + 1)
                     select area.At(new Vec2((float)column / columns, (float)row / rows)).WithZ(0);
        var corners = from row in Enumerable.Range(0, rows)
                      from column in Enumerable.Range(0, columns)
                      select row * (columns + 1) + column;
        return new Mesh([.. points], [.. corners.SelectMany(at => Quad(at, at + 1, columns + 1))]).Showing(area);
    }

    /// <summary>Pins the picture to the vertices as they lie now, spread over an area.</summary>
    public Mesh Showing(Rect area)
    {
        PicturePoints = Array.ConvertAll(Vertices, vertex => (vertex.XY - area.Min) / area.Size);
        return this;
    }

    private static int[] Quad(int first, int second, int across) =>
        [first, second, second + across, first, second + across, first + across];
}

using System.Numerics;

namespace Tavi.Engine;

/// <summary>The triangles of a mesh as they were when last handed over; later edits of the mesh do not reach it.</summary>
public sealed class MeshCollider : Collider
{
    private Vec2[] corners = [];

    /// <summary>Takes vertices in the object's own space, and three indices for each triangle.</summary>
    public MeshCollider SetShape(ReadOnlySpan<Vec2> vertices, ReadOnlySpan<int> triangles)
    {
        var shape = corners.Length == triangles.Length ? corners : new Vec2[triangles.Length];
        for (var i = 0; i < shape.Length; i++) shape[i] = vertices[triangles[i]];
        Reshape(ref corners, shape);
        return this;
    }

    private protected override void Trace(Outline target, in Matrix3x2 placement) =>
        target.Set(corners, placement, pointsPerLoop: 3);
}

using System.Numerics;

namespace Tavi.Engine;

/// <summary>
/// How bones stood on a part when it was bound, and the share each has in the pictures it shows. Copies share it.
/// </summary>
internal sealed class SkinBinding : Asset
{
    /// <summary>Fine enough for a smooth bend: on the processor every triangle costs a setup of its own.</summary>
    private const int CellsAlong = 16, FewestCellsAcross = 3;

    /// <summary>Clear space round the ink, as a share of its longer side, in which its edge can fade.</summary>
    private const float Margin = 0.03f;

    /// <summary>How far a bone's pull reaches, as a share of the usual distance between bones.</summary>
    private const float Reach = 0.55f;

    private readonly Dictionary<Sprite, Grid> grids = [];
    private readonly Vec2[] joints;
    private readonly float reach;

    public SkinBinding(Transform part, Transform[] bones)
    {
        PartToBone = Array.ConvertAll(bones, bone => Matrix3x2.Invert(bone.Matrix, out var worldToBone)
            ? part.Matrix * worldToBone
            : throw new InvalidOperationException($"The bone '{bone}' is scaled to nothing."));
        joints = Array.ConvertAll(bones, bone => part.ToLocal(bone.Position).XY);
        if (joints.Distinct().Count() < 2) throw new ArgumentException($"'{part}' needs bones in two places at least.");
        reach = Reach * joints.Average(joint => joints.Where(other => other != joint).Min(other => Vec2.Distance(joint, other)));
    }

    public Matrix3x2[] PartToBone { get; }

    public Grid GridOf(Sprite sprite) => grids.TryGetValue(sprite, out var grid) ? grid : grids[sprite] = Weave(sprite.Bounds);

    private Grid Weave(Rect ink)
    {
        var side = MathF.Max(ink.Width, ink.Height);
        int Cells(float length) => Math.Max(FewestCellsAcross, (int)MathF.Round(CellsAlong * length / side));
        var mesh = Mesh.Grid(ink.Grown(side * Margin), Cells(ink.Width), Cells(ink.Height)).Showing(ink);
        var rest = Array.ConvertAll(mesh.Vertices, vertex => vertex.XY);
        return new Grid(mesh, rest, [.. rest.SelectMany(WeightsAt)]);
    }

    // Bell curves round the joints: the blend between two bones is then equally wide however thick the part is.
    private IEnumerable<float> WeightsAt(Vec2 point)
    {
        var squares = Array.ConvertAll(joints, joint => (point - joint).LengthSquared);
        var pulls = Array.ConvertAll(squares, square => MathF.Exp((squares.Min() - square) / (2 * reach * reach)));
        var total = pulls.Sum();
        return pulls.Select(pull => pull / total);
    }

    /// <param name="Mesh">Scratch space, posed by whichever copy is being drawn.</param>
    /// <param name="Weights">Each bone's, vertex after vertex.</param>
    public sealed record Grid(Mesh Mesh, Vec2[] Rest, float[] Weights);
}

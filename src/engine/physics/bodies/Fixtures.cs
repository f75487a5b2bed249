/*
 * Refresh traces the collider's outline as seen from its body and turns the loops into solver
 * shapes: circles for rounded ones, convex polygons for the rest. It keeps the shape version and
 * placement of the last build, so a collider that merely travels with its body keeps its pieces.
 * The pieces carry the collider as their tag, by which Simulation gets from a contact back to the
 * colliders.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Tavi.Engine;

/// <summary>A solid collider as the solver sees it: convex pieces on a body, remade only when the shape changes.</summary>
internal sealed class Fixtures(Collider collider, Body body)
{
    private const float SmallestPiece = 1e-3f;
    private const float Slack = 1e-3f;
    private const float Friction = 0.4f;

    private readonly List<Fixture> pieces = [];
    private readonly Outline outline = new();
    private int? builtVersion;
    private Matrix3x2 builtAt;

    public Body Body => body;

    /// <summary>The square of the radius of gyration, taking the shape for its box.</summary>
    public float Spread => outline.Bounds.Size.LengthSquared / 12 + outline.Bounds.Center.LengthSquared;

    public static SolverVector ToSolver(Vec2 v) => new(v.X, v.Y);

    /// <summary>Lays the collider out relative to the transform that its body stands for.</summary>
    public void Refresh(Transform carrier)
    {
        // Position and angle of the carrier are undone, but not its scale, which a solver body
        // lacks: it goes into the pieces, and changing it rebuilds them.
        var placement = collider.Transform.Matrix * Matrix3x2.CreateTranslation(-carrier.XY.X, -carrier.XY.Y)
            * Matrix3x2.CreateRotation(-carrier.Angle * Maths.ToRadians);
        // The comparison is with the last build, not the last call, so slow drift adds up until it
        // counts.
        if (builtVersion == collider.ShapeVersion && IsNothing(placement - builtAt)) return;

        (builtVersion, builtAt) = (collider.ShapeVersion, placement);
        Clear();
        collider.TraceInto(outline, placement);
        for (var i = 0; i < outline.LoopCount; i++) Add(outline[i]);
    }

    public void Clear()
    {
        foreach (var piece in pieces) body.Remove(piece);
        pieces.Clear();
    }

    private static bool IsNothing(in Matrix3x2 m) =>
        new Vector4(m.M11, m.M12, m.M21, m.M22).Length() < Slack && m.Translation.Length() < Slack;

    private void Add(Loop loop)
    {
        if (loop.Radius == 0)
        {
            AddPolygon(loop.Points);
            return;
        }

        // Two points make a capsule: from (0, 0) to (2, 0) with radius 0.5, two circles and a
        // rectangle 2 long and 1 wide between them.
        foreach (var centre in loop.Points) Add(new CircleShape(loop.Radius, density: 0) { Position = ToSolver(centre) });
        if (loop.Points is not [var from, var to]) return;
        var side = new Segment(from, to).Normal * loop.Radius;
        AddPolygon([from - side, from + side, to + side, to - side]);
    }

    private void AddPolygon(ReadOnlySpan<Vec2> points)
    {
        var corners = new Vertices(points.Length);
        foreach (var point in points) corners.Add(ToSolver(point));
        // Put as a negation so that an area of NaN is turned away too.
        if (corners.Count < 3 || !(corners.GetArea() > SmallestPiece)) return;

        corners.ForceCounterClockWise();
        var fitsWhole = corners.Count <= 4 && corners.IsConvex();
        foreach (var piece in fitsWhole ? [corners] : Triangulate.ConvexPartition(corners, TriangulationAlgorithm.Earclip))
            if (piece.GetArea() > SmallestPiece) Add(new PolygonShape(piece, density: 0));
    }

    private void Add(Shape shape)
    {
        var piece = body.CreateFixture(shape);
        (piece.Tag, piece.Friction) = (collider, Friction);
        pieces.Add(piece);
    }
}

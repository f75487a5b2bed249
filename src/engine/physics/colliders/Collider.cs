using System.Numerics;

namespace Tavi.Engine;

/// <summary>A shape that queries, presses and bodies can meet. It follows its transform at once, mirror and scale too.</summary>
public abstract class Collider : Component
{
    [NotCopied] private readonly Outline outline = new();
    [NotCopied] private int? tracedVersion;
    private Matrix3x2 tracedAt;

    /// <summary>A trigger stops nothing, and reports what it overlaps.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Belongs to <see cref="Physics.Deep"/> instead of <see cref="Physics.Flat"/>.</summary>
    public bool IsDeep { get; init; }

    /// <summary>Moves the shape within its object.</summary>
    public Vec2 Offset { get; set => Reshape(ref field, value); }

    /// <summary>The upright world rectangle around the shape, whether or not the collider is enabled.</summary>
    public Rect Bounds => Outline.Bounds;

    public ColliderSet Set => IsDeep ? Physics.Deep : Physics.Flat;

    /// <summary>The body that carries it: on its own object or the nearest one above.</summary>
    public RigidBody? Body => Object.FindAbove<RigidBody>() is { IsRunning: true } body ? body : null;

    internal int ShapeVersion { get; private set; }

    internal Outline Outline
    {
        get
        {
            var placement = Transform.Matrix;
            if (tracedVersion == ShapeVersion && tracedAt == placement) return outline;
            (tracedVersion, tracedAt) = (ShapeVersion, placement);
            TraceInto(outline, placement);
            return outline;
        }
    }

    /// <summary>Tests the shape alone, whatever lies in front. A collider that is not running contains nothing.</summary>
    public bool Contains(Vec2 worldPoint) => IsRunning && Outline.Touches(worldPoint);

    public bool Overlaps(Collider other) => IsRunning && other.IsRunning && Outline.Touches(other.Outline);

    internal void TraceInto(Outline target, in Matrix3x2 placement) =>
        Trace(target, Matrix3x2.CreateTranslation(Offset.X, Offset.Y) * placement);

    /// <summary>How much a placement stretches each of the object's axes.</summary>
    private protected static Vec2 StretchOf(in Matrix3x2 m) => new(new Vec2(m.M11, m.M12).Length, new Vec2(m.M21, m.M22).Length);

    private protected abstract void Trace(Outline target, in Matrix3x2 placement);

    private protected void Reshape<T>(ref T setting, T value)
    {
        setting = value;
        ShapeVersion++;
    }

    private protected override void Joined() => Set.Members.Add(this);
    private protected override void Left() => Set.Members.Remove(this);
}

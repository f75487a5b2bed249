using System.Numerics;

namespace Tavi.Engine;

/// <summary>Where an object is: position, angle (degrees, anticlockwise) and scale, relative to its parent.</summary>
public partial class Transform
{
    private Vec3 offset, scale = Vec3.One;
    private float angle, worldZ;
    private Matrix3x2 matrix;
    private bool stale = true;

    public SceneObject Object { get; internal set; } = null!;
    public string Name => Object.Name;
    public bool Exists => Object.Exists;

    public Vec3 LocalPosition
    {
        get => offset + Origin;
        set => Offset = value - Origin;
    }

    /// <summary>Reads back in [0, 360).</summary>
    public float LocalAngle
    {
        get => angle;
        set
        {
            angle = Maths.Wrap(value, 360);
            Invalidate();
        }
    }

    /// <summary>A negative x or y mirrors; z has no effect.</summary>
    public Vec3 LocalScale
    {
        get => scale;
        set
        {
            scale = value;
            Invalidate();
        }
    }

    public Vec3 Position
    {
        get => new(Matrix.M31, matrix.M32, worldZ);
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The world position in the plane; setting it keeps the depth.</summary>
    public Vec2 XY
    {
        get => Position;
        set => Position = value.WithZ(Position.Z);
    }

    public float Angle
    {
        get => Parent is null ? angle : Maths.Wrap(Parent.Angle + (Parent.IsMirrored ? -angle : angle), 360);
        set => LocalAngle = Parent?.ToLocalAngle(value) ?? value;
    }

    public Vec2 WorldScale => Parent is null ? scale.XY : Parent.WorldScale * scale.XY;
    public bool IsMirrored => Matrix.GetDeterminant() < 0;

    /// <summary>The direction of the object's x axis; setting it turns the object.</summary>
    public Vec2 Right
    {
        get => Vec2.FromAngle(Angle);
        set => Angle = value.Angle;
    }

    /// <summary>From the object's own space to the world.</summary>
    public Matrix3x2 Matrix
    {
        get
        {
            if (stale) Recompute();
            return matrix;
        }
    }

    /// <summary>The point of the parent that <see cref="Offset"/> is measured from.</summary>
    private protected virtual Vec2 Origin => default;

    private protected Vec3 Offset
    {
        get => offset;
        set
        {
            offset = value;
            Invalidate();
        }
    }

    public Vec3 ToWorld(Vec3 local) => local.XY.Transformed(Matrix).WithZ(worldZ + local.Z);

    /// <summary>Everything maps to the origin of an object that is scaled to nothing.</summary>
    public Vec3 ToLocal(Vec3 world) =>
        (Matrix3x2.Invert(Matrix, out var inverse) ? world.XY.Transformed(inverse) : default).WithZ(world.Z - worldZ);

    public override string ToString() => Object.Path;

    internal float ToLocalAngle(float world) => IsMirrored ? Angle - world : world - Angle;

    /// <summary>A fresh child implies a fresh parent, so a stale object's tree needs no second visit.</summary>
    private protected void Invalidate()
    {
        if (stale) return;
        stale = true;
        foreach (var child in children) child.Invalidate();
    }

    private void Recompute()
    {
        var at = LocalPosition;
        var (sin, cos) = angle == 0 ? (0, 1) : MathF.SinCos(angle * Maths.ToRadians);
        matrix = new(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, at.X, at.Y);
        worldZ = at.Z;
        if (Parent is { } parent)
        {
            matrix *= parent.Matrix;
            worldZ += parent.worldZ;
        }
        stale = false;
    }
}

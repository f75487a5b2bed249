using System.Numerics;
using SkiaSharp;

namespace Tavi.Engine;

/// <summary>An upright rectangle; y points up.</summary>
public readonly record struct Rect(float Left, float Bottom, float Right, float Top)
{
    public float Width => Right - Left;
    public float Height => Top - Bottom;
    public Vec2 Min => new(Left, Bottom);
    public Vec2 Max => new(Right, Top);
    public Vec2 Size => new(Width, Height);
    public Vec2 Center => At(new(0.5f, 0.5f));

    public static Rect FromCorner(Vec2 min, Vec2 size) => new(min.X, min.Y, min.X + size.X, min.Y + size.Y);
    public static Rect Around(Vec2 center, Vec2 size) => FromCorner(center - size / 2, size);

    /// <summary>The point at fractions of the width and height from the bottom left.</summary>
    public Vec2 At(Vec2 fraction) => Min + Size * fraction;

    public bool Contains(Vec2 p) => p.X >= Left && p.X <= Right && p.Y >= Bottom && p.Y <= Top;
    public bool Overlaps(Rect r) => r.Left <= Right && r.Right >= Left && r.Bottom <= Top && r.Top >= Bottom;
    public Vec2 Clamp(Vec2 p) => new(Maths.Clamp(p.X, Left, Right), Maths.Clamp(p.Y, Bottom, Top));
    public Rect Grown(float margin) => new(Left - margin, Bottom - margin, Right + margin, Top + margin);
    public Rect Moved(Vec2 by) => FromCorner(Min + by, Size);

    public Rect Union(Rect r) =>
        new(MathF.Min(Left, r.Left), MathF.Min(Bottom, r.Bottom), MathF.Max(Right, r.Right), MathF.Max(Top, r.Top));

    /// <summary>The upright rectangle around this one once it is transformed.</summary>
    public Rect Transformed(in Matrix3x2 m) => Around(
        Center.Transformed(m),
        new(MathF.Abs(Width * m.M11) + MathF.Abs(Height * m.M21), MathF.Abs(Width * m.M12) + MathF.Abs(Height * m.M22)));

    /// <summary>For a canvas whose y points up too.</summary>
    public SKRect ToSkia() => new(Left, Bottom, Right, Top);

    public override string ToString() => $"{Min} to {Max}";
}

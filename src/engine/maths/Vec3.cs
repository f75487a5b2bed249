/*
 * Adds a depth to the plane vector, with lengths, distances and interpolation that count z like
 * the other axes. Either type converts implicitly to the other: going to Vec2 drops z and coming
 * back sets it to 0, so a round trip loses the depth.
 */
namespace Tavi.Engine;

/// <summary>A point with a depth: smaller z is nearer. Converts to and from <see cref="Vec2"/> (z = 0) by itself.</summary>
public readonly record struct Vec3(float X, float Y, float Z = 0)
{
    public static Vec3 Zero => default;
    public static Vec3 One => new(1, 1, 1);

    public Vec2 XY => new(X, Y);
    public float LengthSquared => X * X + Y * Y + Z * Z;
    public float Length => MathF.Sqrt(LengthSquared);
    public Vec3 Normalized => Length > Maths.Tolerance ? this / Length : Zero;

    public static float Distance(Vec3 a, Vec3 b) => (a - b).Length;
    public static Vec3 Lerp(Vec3 a, Vec3 b, float t) => a + (b - a) * Maths.Clamp01(t);

    public static implicit operator Vec3(Vec2 v) => new(v.X, v.Y);
    public static implicit operator Vec2(Vec3 v) => v.XY;

    public static Vec3 operator +(Vec3 a, Vec3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    /// <summary>
    /// The mixed overloads are needed because the types convert both ways, which would leave the
    /// compiler unable to choose between the Vec2 and Vec3 sums. The depth survives: (1, 2, 5) +
    /// (1, 1) is (2, 3, 5).
    /// </summary>
    public static Vec3 operator +(Vec3 a, Vec2 b) => a + (Vec3)b;
    public static Vec3 operator +(Vec2 a, Vec3 b) => (Vec3)a + b;
    public static Vec3 operator -(Vec3 a, Vec3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vec3 operator -(Vec3 a, Vec2 b) => a - (Vec3)b;
    public static Vec3 operator -(Vec2 a, Vec3 b) => (Vec3)a - b;
    public static Vec3 operator *(Vec3 a, float k) => new(a.X * k, a.Y * k, a.Z * k);
    public static Vec3 operator /(Vec3 a, float k) => new(a.X / k, a.Y / k, a.Z / k);

    public bool Equals(Vec3 other) => (this - other).LengthSquared < Maths.Tolerance * Maths.Tolerance;
    public override int GetHashCode() => HashCode.Combine(X, Y, Z);
    public override string ToString() => $"({X:0.###}, {Y:0.###}, {Z:0.###})";
}

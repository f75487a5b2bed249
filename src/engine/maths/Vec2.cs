/*
 * Pairs two floats into an immutable value with the plane geometry that positions, headings and
 * rectangles are computed with. Angles go in and out in degrees and become radians only inside
 * Rotated and Angle. The operators work axis by axis, so multiplying two vectors scales each axis
 * and gives no dot product. Normalized turns a vector no longer than Maths.Tolerance into Zero.
 */
using System.Numerics;

namespace Tavi.Engine;

/// <summary>A point or direction in the plane; y points up. Equality has a small tolerance.</summary>
public readonly record struct Vec2(float X, float Y)
{
    public static Vec2 Zero => default;
    public static Vec2 One => new(1, 1);
    public static Vec2 Up => new(0, 1);
    public static Vec2 Down => new(0, -1);
    public static Vec2 Left => new(-1, 0);
    public static Vec2 Right => new(1, 0);

    public float LengthSquared => X * X + Y * Y;
    public float Length => MathF.Sqrt(LengthSquared);
    public bool IsFinite => float.IsFinite(X) && float.IsFinite(Y);

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public Vec2 Normalized => Length > Maths.Tolerance ? this / Length : Zero;

    /// <summary>Degrees anticlockwise from the x axis, in [-180, 180].</summary>
    public float Angle => MathF.Atan2(Y, X) * Maths.ToDegrees;

    public static Vec2 FromAngle(float degrees) => Right.Rotated(degrees);
    public static float Dot(Vec2 a, Vec2 b) => a.X * b.X + a.Y * b.Y;
    /// <summary>
    /// Positive when b lies anticlockwise of a: Cross(Right, Up) is 1 * 1 - 0 * 0 = 1.
    /// </summary>
    public static float Cross(Vec2 a, Vec2 b) => a.X * b.Y - a.Y * b.X;
    public static float Distance(Vec2 a, Vec2 b) => (a - b).Length;
    public static Vec2 Lerp(Vec2 a, Vec2 b, float t) => a + (b - a) * Maths.Clamp01(t);
    public static Vec2 MoveTowards(Vec2 from, Vec2 to, float step) => from + (to - from).Limited(step);

    /// <summary>
    /// Comparing squares spares the square root for a vector that is short enough, which comes back
    /// unchanged. MoveTowards relies on this to cover just the remaining gap in its last step.
    /// </summary>
    public Vec2 Limited(float length) => LengthSquared > length * length ? Normalized * length : this;
    public Vec2 Transformed(in Matrix3x2 m) => new(X * m.M11 + Y * m.M21 + m.M31, X * m.M12 + Y * m.M22 + m.M32);
    public Vec3 WithZ(float z) => new(X, Y, z);

    public Vec2 Rotated(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.ToRadians);
        return new(X * cos - Y * sin, X * sin + Y * cos);
    }

    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Vec2 operator -(Vec2 a) => new(-a.X, -a.Y);
    public static Vec2 operator *(Vec2 a, Vec2 b) => new(a.X * b.X, a.Y * b.Y);
    public static Vec2 operator *(Vec2 a, float k) => new(a.X * k, a.Y * k);
    public static Vec2 operator /(Vec2 a, Vec2 b) => new(a.X / b.X, a.Y / b.Y);
    public static Vec2 operator /(Vec2 a, float k) => new(a.X / k, a.Y / k);

    /// <summary>
    /// The generated == and != go through here, so points less than 0.00001 apart compare as equal.
    /// </summary>
    public bool Equals(Vec2 other) => (this - other).LengthSquared < Maths.Tolerance * Maths.Tolerance;
    public override int GetHashCode() => HashCode.Combine(X, Y);
    public override string ToString() => $"({X:0.###}, {Y:0.###})";
}

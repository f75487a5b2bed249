/*
 * Keeps colours as floats that nothing clamps while they are tinted or blended, and narrows them
 * to bytes only in ToSkia, which the hash code also uses.
 */
using SkiaSharp;

namespace Tavi.Engine;

/// <summary>A colour with straight alpha, each part in 0..1. Equality has a small tolerance.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    /// <summary>
    /// Default skips the constructor, so alpha is 0 here, not 1.
    /// </summary>
    public static Color Clear => default;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>
    /// Colour is not weighted by alpha: halfway from White to Clear is half-transparent grey.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(Maths.Lerp(a.R, b.R, t), Maths.Lerp(a.G, b.G, t), Maths.Lerp(a.B, b.B, t), Maths.Lerp(a.A, b.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };
    public SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    public bool Equals(Color c) => Maths.Near(R, c.R) && Maths.Near(G, c.G) && Maths.Near(B, c.B) && Maths.Near(A, c.A);
    public override int GetHashCode() => ToSkia().GetHashCode();

    /// <summary>
    /// Clamped before the cast, which would not saturate; the added half rounds to nearest, so 0.5
    /// gives 127.5 + 0.5 = 128.
    /// </summary>
    private static byte Byte(float part) => (byte)(Maths.Clamp01(part) * 255 + 0.5f);
}

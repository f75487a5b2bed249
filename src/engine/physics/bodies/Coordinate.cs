namespace Tavi.Engine;

/// <summary>A body's x, y or angle over the last two physics steps, and what its transform was last told of it.</summary>
internal struct Coordinate
{
    private const float Rounding = 1e-4f;

    private float before, written, readBack;

    public float Now { get; private set; }

    public readonly float At(float fraction) => Maths.Lerp(before, Now, fraction);
    public readonly bool IsShownAt(float fraction) => At(fraction) == written;

    /// <summary>A transform wraps angles and rounds through its parents, so what it reads back is kept too.</summary>
    public void Shown(float fraction, float actual) => (written, readBack) = (At(fraction), actual);

    public void Follow(float actual)
    {
        if (MathF.Abs(actual - readBack) > Rounding) before = Now = written = readBack = actual;
    }

    public void Advance(float change) => (before, Now) = (Now, Now + change);
}

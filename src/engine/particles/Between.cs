namespace Tavi.Engine;

/// <summary>A number drawn anew for each use. Write a constant as <c>2</c> and a range as <c>(1, 3)</c>.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float constant) => new(constant, constant);
    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    public float At(float fraction) => Maths.Lerp(Min, Max, fraction);
    public float Draw() => Min == Max ? Min : Rng.Real(Min, Max);
}

namespace Tavi.Engine;

/// <summary>A progress bar: it stretches a fill from the left of its parent, and may carry a handle along.</summary>
public sealed class UiSlider : Component
{
    public UiRect? Fill { get; set; }
    public UiRect? Handle { get; set; }
    public float Max { get; set; } = 1;

    /// <summary>Kept between zero and <see cref="Max"/>.</summary>
    public float Value { get; set => field = Maths.Clamp(value, 0, Max); }

    public float Fraction => Maths.InverseLerp(0, Max, Value);

    private protected override void Simulate()
    {
        if (Fill is { } fill) (fill.AnchorMin, fill.AnchorMax) = (Vec2.Zero, new(Fraction, 1));
        if (Handle is { } handle) handle.AnchorMin = handle.AnchorMax = new(Fraction, 0.5f);
    }
}

namespace Tavi.Game.Stages.Garden;

/// <summary>Softens the carousel's jumps: a plate swells to its item's size, and shrinks away before it wraps round.</summary>
internal sealed class CarouselPlate : Component
{
    private const float Zoom = 1.13f, ShrinksFrom = 310, GoneAt = 385, LeftAfterASecond = 1e-6f;

    private float size = 1;

    protected override void LateUpdate()
    {
        var (plate, wanted) = (Object.Child(0), Transform.LocalScale.X);
        size = Maths.Lerp(size, wanted, Maths.Approach(LeftAfterASecond, Clock.Delta));
        var room = Maths.InverseLerp(GoneAt, ShrinksFrom, MathF.Abs(Object.Rect.AnchoredPosition.X));
        plate.Scaled(Zoom * size / wanted * MathF.Sqrt(room));
        plate.Child(0).Opacity = Maths.InverseLerp(1, 1.5f, size);
    }
}

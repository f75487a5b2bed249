namespace Tavi.Game.Services;

/// <summary>Throws a star of the burst away from the middle, to slow down, tumble and sink.</summary>
public sealed class FlyingStar : Component
{
    private const float Gravity = 190;
    private const float SpeedLeftAfterASecond = 0.2f;

    private Vec2 velocity;
    private float spin;

    protected override void Wake()
    {
        velocity = Transform.LocalPosition.XY.Normalized * Rng.Real(120, 460);
        spin = Rng.Real(-240, 240);
    }

    protected override void Update()
    {
        var delta = Clock.UnscaledDelta;
        velocity = velocity * MathF.Pow(SpeedLeftAfterASecond, delta) + Vec2.Down * (Gravity * delta);
        Transform.LocalPosition += velocity * delta;
        Transform.LocalAngle += spin * delta;
    }
}

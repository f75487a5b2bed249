using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Colours;

/// <summary>Carries a grain's home round a small circle, as a slow current would.</summary>
public sealed class GrainDrift : Component
{
    private const float Radius = 0.17f;

    private Vec2 offset;
    private float angle, degreesPerSecond;

    protected override void Start() =>
        (angle, degreesPerSecond) = (Rng.Real(0, 360), Rng.Real(35, 70) * (Rng.Chance(0.5f) ? 1 : -1));

    protected override void Update()
    {
        angle = Maths.Wrap(angle + degreesPerSecond * Clock.Delta, 360);
        var next = Vec2.FromAngle(angle) * Radius;
        Get<ForceTowardPosition>().OriginPosition += next - offset;
        offset = next;
    }
}

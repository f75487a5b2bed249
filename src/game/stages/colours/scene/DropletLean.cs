namespace Tavi.Game.Stages.Colours;

/// <summary>Lets a droplet's top trail behind as it is pulled along, and spring back when it stops.</summary>
public sealed class DropletLean : Component
{
    private const float DegreesPerSpeed = 2.2f, MostDegrees = 32, Stiffness = 260, Damping = 13;
    private const float LongestStep = 1 / 30f;

    private float lastX, lean, swing;

    protected override void Start() => lastX = Transform.XY.X;

    protected override void LateUpdate()
    {
        if (Clock.Delta <= 0) return;
        var (x, seconds) = (Transform.XY.X, MathF.Min(Clock.Delta, LongestStep));
        var wanted = Maths.Clamp((x - lastX) / Clock.Delta * DegreesPerSpeed, -MostDegrees, MostDegrees);
        swing += ((wanted - lean) * Stiffness - swing * Damping) * seconds;
        lean += swing * seconds;
        (Transform.LocalAngle, lastX) = (lean, x);
    }
}

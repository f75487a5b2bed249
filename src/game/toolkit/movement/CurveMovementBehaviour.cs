namespace Tavi.Game.Toolkit;

/// <summary>Carries its object round a curve whose centre is a fixed world point, wherever the object began.</summary>
public abstract class CurveMovementBehaviour : Component
{
    /// <summary>The curve's parameter, in radians.</summary>
    public float angle;

    /// <summary>Radians a second.</summary>
    public float speed = MathF.Tau / 5;

    public float offsetX;
    public float offsetY;
    public bool move = true;

    /// <summary>The curve's point relative to its centre.</summary>
    protected abstract Vec2 PointAt(float theta);

    protected static Vec2 OnCircle(float theta) => new(MathF.Cos(theta), MathF.Sin(theta));

    protected override void Update()
    {
        if (!move) return;
        angle += speed * Clock.Delta;

        // Some curves have gaps, where they divide by zero or take a root of a negative number.
        var point = new Vec2(offsetX, offsetY) + PointAt(angle);
        if (point.IsFinite) Transform.XY = point;
    }
}

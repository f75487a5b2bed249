namespace Tavi.Game.Toolkit;

/// <summary>Steers its object towards a target or away from it, in the plane, and turns it to face that way.</summary>
public sealed class SteeringBehaviour2D : Component
{
    public BehaviourType behaviour = BehaviourType.Seek;

    /// <summary>Each frame closes one part in this many of the gap to the desired velocity.</summary>
    public float mass = 1;

    public float speed = 30;
    public Transform? target;
    public float dangerRadius = 20;
    public float slowingRadius = 5;

    private Vec2 velocity, lastTargetPos, targetVelocity;

    public enum BehaviourType { Seek, Flee, Arrival, Pursuit, Evasion }

    private bool RunsAway => behaviour is BehaviourType.Flee or BehaviourType.Evasion;
    private bool LooksAhead => behaviour is BehaviourType.Pursuit or BehaviourType.Evasion;

    protected override void Update()
    {
        if (target is not { Exists: true }) return;
        if (Clock.Delta > 0) targetVelocity = (target.XY - lastTargetPos) / Clock.Delta;
        lastTargetPos = target.XY;

        var way = target.XY - Transform.XY;
        if (LooksAhead && speed != 0) way += targetVelocity * (way.Length / speed);

        velocity += (way.Normalized * (speed * Eagerness(way.Length)) - velocity) / mass;
        Transform.XY += velocity * Clock.Delta;
        Transform.Angle = way.Angle + (RunsAway ? 180 : 0);
    }

    /// <summary>The share of full speed wanted at a distance; negative is away.</summary>
    private float Eagerness(float distance)
    {
        if (RunsAway) return distance < dangerRadius ? distance / dangerRadius - 1 : 0;
        return behaviour == BehaviourType.Arrival && distance < slowingRadius ? distance / slowingRadius : 1;
    }
}

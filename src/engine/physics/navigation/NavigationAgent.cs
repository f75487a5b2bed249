namespace Tavi.Engine;

/// <summary>Walks its object over a floor to a destination, gathering speed and braking to arrive.</summary>
public sealed class NavigationAgent : Component
{
    public required NavigationFloor Floor { get; init; }
    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 8;

    /// <summary>Brakes and waits, keeping the destination.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Moved onto the floor when set; null before the first and after arriving.</summary>
    public Vec2? Destination { get; set => field = value is { } point ? Floor.Nearest(point) : null; }

    /// <summary>Exactly zero once it has arrived or stopped.</summary>
    public Vec2 Velocity { get; private set; }

    protected override void Update()
    {
        var position = Transform.XY;
        var way = IsStopped ? default : Destination - position ?? default;
        var brakingSpeed = MathF.Sqrt(2 * Acceleration * way.Length);
        Velocity = Vec2.MoveTowards(Velocity, way.Normalized * MathF.Min(Speed, brakingSpeed), Acceleration * Clock.Delta);

        var stride = Velocity * Clock.Delta;
        if (!IsStopped && Destination is { } goal && way.Length <= stride.Length + Loop.Skin)
            (Transform.XY, Destination, Velocity) = (goal, null, default);
        else
            Transform.XY = Floor.Nearest(position + stride);
    }
}

namespace Tavi.Engine;

/// <summary>
/// Lets gravity, forces and collisions move an object about its pivot. It carries the colliders on its object and below.
/// Setting the transform puts the body there.
/// </summary>
public sealed class RigidBody : Component
{
    [NotCopied] private Coordinate x, y, angle;

    public float Mass { get; set; } = 1;
    public float GravityScale { get; set; } = 1;

    /// <summary>Roughly the share of its speed lost in a second.</summary>
    public float Drag { get; set; }

    public float SpinDrag { get; set; } = 0.05f;

    /// <summary>Moved only by its transform: it pushes free bodies, and nothing pushes it.</summary>
    public bool IsKinematic { get; set; }

    public Freeze Frozen { get; set; }

    /// <summary>The layers of the solid colliders it bumps into. Two bodies must both agree.</summary>
    public Layers CollidesWith { get; set; } = Layers.All;

    public Vec2 Velocity { get; set; }

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float Spin { get; set; }

    internal bool IsFree => !IsKinematic && Frozen != Freeze.All;
    internal Vec2 Force { get; private set; }
    internal float Torque { get; private set; }
    internal Vec2 Position => new(x.Now, y.Now);
    internal float Angle => angle.Now;

    /// <summary>Pushes for the length of the next physics step.</summary>
    public void AddForce(Vec2 force) => Force += force;

    /// <summary>A force that is turned with the object.</summary>
    public void AddRelativeForce(Vec2 force) => AddForce(force.Rotated(Transform.Angle));

    public void AddTorque(float torque) => Torque += torque;

    internal Vec2 Constrained(Vec2 motion) =>
        new((Frozen & Freeze.X) == 0 ? motion.X : 0, (Frozen & Freeze.Y) == 0 ? motion.Y : 0);

    /// <summary>Takes over whatever else has done to the transform since it was last shown.</summary>
    internal void FollowTransform()
    {
        x.Follow(Transform.XY.X);
        y.Follow(Transform.XY.Y);
        angle.Follow(Transform.Angle);
    }

    /// <summary>Ends a step that moved and turned the body by so much.</summary>
    internal void Advance(Vec2 moved, float turned)
    {
        (Force, Torque) = (default, 0);
        x.Advance(moved.X);
        y.Advance(moved.Y);
        angle.Advance(turned);
    }

    /// <summary>Places the object between the last two steps, which come less often than frames and would judder.</summary>
    internal void Show(float fraction)
    {
        FollowTransform();
        if (!x.IsShownAt(fraction) || !y.IsShownAt(fraction)) Transform.XY = new(x.At(fraction), y.At(fraction));
        if (!angle.IsShownAt(fraction)) Transform.Angle = angle.At(fraction);
        x.Shown(fraction, Transform.XY.X);
        y.Shown(fraction, Transform.XY.Y);
        angle.Shown(fraction, Transform.Angle);
    }

    private protected override void Joined() => Physics.Simulation.Bodies.Add(this);
    private protected override void Left() => Physics.Simulation.Bodies.Remove(this);
}

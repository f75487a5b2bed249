/*
 * A step takes over what was done to the transforms, mirrors the bodies and the solids in reach
 * into the solver's world, runs it and reads the motion back. Twins and fixtures last from step to
 * step; inUse collects what the present one needs, and DropUnused removes the rest. Struck pairs
 * are gathered while the solver runs and passed to Contacts afterwards.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Tavi.Engine;

/// <summary>
/// Moves the bodies with the solver. The scene holds the truth and is copied in before each step, but only the colliders
/// that a free body could reach in that step: the rest may move and stretch all they like at no cost.
/// </summary>
internal sealed class Simulation
{
    // The solver moves nothing further than this in a step.
    private const float LongestStride = 2;

    /// <summary>
    /// The world has no gravity: CopyMotion adds it as a force, so that GravityScale and Frozen can
    /// act on it.
    /// </summary>
    private readonly World world = new(Fixtures.ToSolver(Vec2.Zero));
    /// <summary>
    /// Keyed by the rigid body, or by the collider itself if it has none.
    /// </summary>
    private readonly Dictionary<Component, Body> twins = [];
    private readonly Dictionary<Collider, Fixtures> solids = [];
    private readonly HashSet<Component> inUse = [];
    private readonly List<Rect> reaches = [];
    private readonly List<(Collider A, Collider B)> struck = [];

    public Simulation()
    {
        world.ContactManager.ContactFilter = static (a, b) => Minds(a, b) && Minds(b, a);
        world.ContactManager.PostSolve = (contact, _) => struck.Add(CollidersOf(contact));
    }

    public List<RigidBody> Bodies { get; } = [];

    public void Step(Contacts contacts)
    {
        // Twins left behind by the last body need one more step, in which DropUnused clears them.
        if (Bodies.Count == 0 && twins.Count == 0) return;

        inUse.Clear();
        // Must come before TwinOf, which places the twins by the coordinates updated here.
        foreach (var body in Bodies) body.FollowTransform();
        foreach (var body in Bodies) TwinOf(body);
        CopySolids(Physics.Flat);
        CopySolids(Physics.Deep);
        DropUnused();
        foreach (var body in Bodies) CopyMotion(body, twins[body]);

        struck.Clear();
        world.Step(Clock.PhysicsDelta);
        foreach (var (a, b) in struck) contacts.NoteCollision(a, b);
        foreach (var body in Bodies) ReadMotion(body, twins[body]);
        // NoteTriggers runs next in Physics.Step, and must find the colliders where this step has
        // put them.
        Show(1);
    }

    public void Show(float fraction)
    {
        foreach (var body in Bodies) body.Show(fraction);
    }

    private static (Collider, Collider) CollidersOf(Contact contact) =>
        ((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);

    private static bool Minds(Fixture fixture, Fixture obstacle) =>
        fixture.Tag is Collider own && obstacle.Tag is Collider other && own.IsDeep == other.IsDeep
        && (own.Body?.CollidesWith ?? Layers.All).Has(other.Object.Layer);

    private static void ReadMotion(RigidBody body, Body twin)
    {
        if (!body.IsFree)
        {
            (body.Velocity, body.Spin) = (default, 0);
            body.Advance(default, 0);
            return;
        }

        body.Velocity = body.Constrained(new(twin.LinearVelocity.X, twin.LinearVelocity.Y));
        body.Spin = twin.AngularVelocity * Maths.ToDegrees;
        // The solver is not told of a frozen X or Y and may have shifted the twin along it. That
        // part is dropped here, and TwinOf puts the twin back in the next step.
        var moved = body.Constrained(new Vec2(twin.Position.X, twin.Position.Y) - body.Position);
        body.Advance(moved, (twin.Rotation - body.Angle * Maths.ToRadians) * Maths.ToDegrees);
    }

    private void CopyMotion(RigidBody body, Body twin)
    {
        if (!body.IsFree) return;
        var spread = 0f;
        foreach (var solid in solids.Values)
            if (solid.Body == twin) spread = MathF.Max(spread, solid.Spread);

        twin.FixedRotation = (body.Frozen & Freeze.Rotation) != 0;
        twin.Mass = body.Mass;
        // A 1 by 1 box centred on the pivot has a spread of (1 + 1) / 12, so a mass of 6 gives an
        // inertia of 1. Of several solids the largest spread counts; without any it is taken as 1.
        twin.Inertia = body.Mass * (spread > 0 ? spread : 1);
        (twin.LinearDamping, twin.AngularDamping) = (body.Drag, body.SpinDrag);
        twin.LinearVelocity = Fixtures.ToSolver(body.Constrained(body.Velocity));
        twin.AngularVelocity = twin.FixedRotation ? 0 : body.Spin * Maths.ToRadians;
        var force = Fixtures.ToSolver(body.Constrained(body.Force + Physics.Gravity * (body.GravityScale * body.Mass)));
        twin.ApplyForce(ref force);
        twin.ApplyTorque(body.Torque);
    }

    /// <summary>The solver's body for a rigid body, or for a collider that has none, placed where that is now.</summary>
    private Body TwinOf(Component carrier)
    {
        if (!twins.TryGetValue(carrier, out var twin))
        {
            twin = twins[carrier] = world.CreateBody();
            twin.SleepingAllowed = false;
        }
        if (!inUse.Add(carrier)) return twin;

        var body = carrier as RigidBody;
        twin.BodyType = body is { IsFree: true } ? BodyType.Dynamic : BodyType.Static;
        // A rigid body's transform may stand between two steps, where Show left it, so the body's
        // own coordinates are used.
        var (position, angle) = (body?.Position ?? carrier.Transform.XY, body?.Angle ?? carrier.Transform.Angle);
        twin.SetTransform(Fixtures.ToSolver(position), angle * Maths.ToRadians);
        return twin;
    }

    private void CopySolids(ColliderSet set)
    {
        reaches.Clear();
        foreach (var collider in set.Members)
            if (!collider.IsTrigger && collider.Body is { IsFree: true }) reaches.Add(collider.Bounds.Grown(LongestStride));

        foreach (var collider in set.Members)
        {
            if (collider.IsTrigger || !IsInReach(collider)) continue;
            var carrier = (Component?)collider.Body ?? collider;
            var twin = TwinOf(carrier);
            // Pieces belong to one twin, so a collider whose carrier has changed is built anew.
            if (!solids.TryGetValue(collider, out var solid) || solid.Body != twin)
            {
                solid?.Clear();
                solid = solids[collider] = new(collider, twin);
            }
            inUse.Add(collider);
            solid.Refresh(carrier.Transform);
        }
    }

    private bool IsInReach(Collider collider)
    {
        foreach (var reach in reaches)
            if (reach.Overlaps(collider.Bounds)) return true;
        return false;
    }

    private void DropUnused()
    {
        // Solids go first, while the twins holding their pieces are still in the world. A
        // Dictionary allows removal during the loop, but not adding.
        foreach (var (collider, solid) in solids)
            if (!inUse.Contains(collider) && solids.Remove(collider)) solid.Clear();
        foreach (var (carrier, twin) in twins)
            if (!inUse.Contains(carrier) && twins.Remove(carrier)) world.Remove(twin);
    }
}

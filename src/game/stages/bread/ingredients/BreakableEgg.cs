namespace Tavi.Game.Stages.Bread;

/// <summary>An egg coming apart: the shells fly off and the yolk drops into the bowl.</summary>
public sealed class BreakableEgg : Component
{
    private const float LifeSeconds = 4, DropSeconds = 0.6f, LandingSeconds = 0.08f;

    public required SceneObject topShell, bottomShell, yolk;

    /// <summary>Where the yolk lands, from wherever the egg broke: the recipe has none to spare.</summary>
    public Vec2 landing;

    public void BreakIt(bool flipped)
    {
        var side = flipped ? Vec2.Left : Vec2.Right;
        Toss(topShell, side, flipped);
        Toss(bottomShell, -side, flipped);
        yolk.Transform.Angle = 0;

        var body = yolk.Get<RigidBody>();
        body.Velocity = (landing - yolk.Transform.XY) / DropSeconds - Physics.Gravity * (body.GravityScale * DropSeconds / 2);
        After(DropSeconds - LandingSeconds, Land);
        Object.Destroy(after: LifeSeconds);
    }

    /// <summary>Each shell leaves with a toss of its own, which has to be mirrored with the push.</summary>
    private static void Toss(SceneObject shell, Vec2 side, bool flipped)
    {
        var body = shell.Get<RigidBody>();
        if (flipped) (body.Velocity, body.Spin) = (new(-body.Velocity.X, body.Velocity.Y), -body.Spin);
        body.AddRelativeForce(side * Rng.Real(100, 300));
    }

    /// <summary>Until now it was not solid, so that from below the rim it can hop over the bowl's side.</summary>
    private void Land()
    {
        yolk.Get<Collider>().IsEnabled = true;
        Clips.Play(Clips.Plop);
    }
}

/*
 * Waits on a music note and, when NoteController reports a click, spawns a peel there and throws
 * it up with a random push and spin. Wake must find the controller before Enabled subscribes to
 * it.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Garden;

/// <summary>A note that throws a banana peel when it is tapped.</summary>
public sealed class GardenMusicNote : Component
{
    private const int SidePush = 300, LeastLift = 400, MostLift = 2000, Twist = 300;

    public required Template PeelPrefab;

    private NoteController thisNote = null!;

    public void SpawnPeel(string spriteName, Vec3 notePosition)
    {
        var peel = PeelPrefab.Spawn(notePosition).Get<RigidBody>();
        // Sideways the push goes either way, but the lift is at least 400, so a peel is thrown
        // upward at first.
        peel.AddForce(new(Rng.Real(-SidePush, SidePush), Rng.Real(LeastLift, MostLift)));
        peel.AddTorque(Rng.Int(-Twist, Twist));
        peel.Transform.Angle = Rng.Real(0, 360);
    }

    protected override void Wake() => thisNote = Get<NoteController>();

    protected override void Enabled() => thisNote.OnClicked += SpawnPeel;

    protected override void Disabled() => thisNote.OnClicked -= SpawnPeel;
}

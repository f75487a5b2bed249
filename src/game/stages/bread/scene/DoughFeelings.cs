/*
 * Answers touches on the dough with sounds, animator cues and a puff of flour. A press gets the
 * pat and the wobble only while the deformable mesh is disabled; pulling is read from isDown in
 * LateUpdate and from the mesh's deforming event.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Bread;

/// <summary>The dough squelches and laughs while it is pulled, and wobbles at any other touch.</summary>
internal sealed class DoughFeelings(DeformableMesh2D dough, Animator face, Animator body, ParticleEmitter flour)
    : Component, IPressHandler
{
    private bool wasPulled;

    public void Pressed()
    {
        if (dough.IsEnabled || HudPointer.IsOverHud()) return;
        Clips.Play(Clips.Pat);
        face.SetTrigger(Ticklish.Poke);
        body.SetTrigger(Ticklish.Poke);
    }

    protected override void Enabled() => dough.OnMeshDeforming += Squelch;

    protected override void LateUpdate()
    {
        // Only a change gets past here, so a pull puffs flour once, at its start, and giggles
        // once, at its end.
        if (dough.isDown == wasPulled) return;
        wasPulled = dough.isDown;
        face.SetBool(Cues.Pulled, wasPulled);
        Clips.Play(wasPulled ? Clips.Squish : Clips.Giggle);
        if (!wasPulled) return;
        flour.Transform.XY = Finger.WorldPoint;
        flour.Play();
    }

    protected override void Disabled() => dough.OnMeshDeforming -= Squelch;

    private void Squelch(Vec3[] vertices)
    {
        if (dough.isDown && !AudioManager.instance.IsPlaying(Clips.Squish)) Clips.Play(Clips.Squish, 0.5f);
    }
}

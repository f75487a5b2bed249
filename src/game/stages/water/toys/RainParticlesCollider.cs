/*
 * Turns particle hits on a finger into splashes and a drip sound. ParticleHit starts the child
 * emitters and notes the time; Update stops them when the hits dry up. After Stop, hits no longer
 * restart them, and Update deactivates the object once its children are inactive. The emitters are
 * treated as a group whose first member tells whether they run, so at least one must lie below
 * this object.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Water;

/// <summary>A finger in the rain: it splashes and drips for as long as drops keep hitting it.</summary>
public sealed class RainParticlesCollider : Component, IParticleHitHandler
{
    private const float DripVolume = 0.7f;

    public float delayBeforeStop = 0.5f;

    private ParticleEmitter[] pss = [];
    private AutoDeactivateParticles autoDeactivate = null!;
    private RainInteractionManager? manager;
    private AnalyticsClickableObject? clickObj;
    private float lastCollided;

    /// <summary>The finger was lifted; the object goes back to the pool once its last drop has fallen.</summary>
    public bool shouldStop { get; private set; }

    public void Stop()
    {
        ToggleParticleSystemsPlaying(false);
        shouldStop = true;
    }

    public void Prepare() => shouldStop = false;

    public void ToggleParticleSystemsPlaying(bool play)
    {
        if (play) EnableParticleSystems();
        foreach (var system in pss)
        {
            if (play) system.Play();
            else system.Stop();
        }
    }

    public void EnableParticleSystems()
    {
        foreach (var system in pss) system.Object.Active = true;
    }

    public bool AreAllChildrenInactive()
    {
        for (var i = 0; i < Transform.Children.Count; i++)
            if (Object.Child(i).Active) return false;
        return true;
    }

    public void StopSound()
    {
        // The fingers share one clip, so it goes on while the manager holds more than one
        // collider. With one, none or no manager, it stops.
        if (manager is not { colliders.Count: > 1 }) AudioManager.instance.Stop(Clips.WetFinger);
    }

    public void ParticleHit(SceneObject emitter)
    {
        clickObj?.SendUsefulClick();
        if (shouldStop) return;
        if (!AudioManager.instance.IsPlaying(Clips.WetFinger))
            AudioManager.instance.Play(Clips.WetFinger, Clips.WetFinger, DripVolume);
        lastCollided = Clock.Time;
        if (!pss[0].IsEmitting) ToggleParticleSystemsPlaying(true);
    }

    protected override void Wake()
    {
        pss = [.. Object.AllBelow<ParticleEmitter>(includeInactive: true)];
        autoDeactivate = Object.FindBelow<AutoDeactivateParticles>(includeInactive: true)!;
        manager = Scenes.Find<RainInteractionManager>();
        clickObj = Object.FindAbove<AnalyticsClickableObject>();
    }

    protected override void Enabled()
    {
        // A reused object can arrive with shouldStop set and its children inactive; without this
        // reset, Update would switch it off again at once.
        Prepare();
        EnableParticleSystems();
        autoDeactivate.OnDeactivated += StopSound;
    }

    protected override void Disabled() => autoDeactivate.OnDeactivated -= StopSound;

    protected override void Update()
    {
        if (shouldStop && AreAllChildrenInactive()) Object.Active = false;
        // With the default delay of 0.5, a last hit at 10 seconds stops the emitters from 10.5 on.
        if (Clock.Time - lastCollided >= delayBeforeStop && pss[0].IsPlaying) ToggleParticleSystemsPlaying(false);
    }
}

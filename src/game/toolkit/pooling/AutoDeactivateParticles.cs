namespace Tavi.Game.Toolkit;

/// <summary>Ends a particle effect by deactivating its object, which returns a pooled effect to its pool.</summary>
public sealed class AutoDeactivateParticles : Component
{
    public delegate void ParticleSystemEvent();

    public bool deactivateWhenParticlesStopped = true;
    public bool deactivateAfterTime;
    public float delayInSeconds;
    public bool playOnEnable;

    private ParticleEmitter ps = null!;
    private float timeStarted;

    /// <summary>Raised right before the object is deactivated.</summary>
    public event ParticleSystemEvent? OnDeactivated;

    protected override void Wake() => ps = Get<ParticleEmitter>();

    protected override void Enabled()
    {
        timeStarted = Clock.Time;
        if (playOnEnable) ps.Play();
    }

    protected override void Update()
    {
        if (deactivateWhenParticlesStopped && !ps.IsAlive)
        {
            Deactivate();
        }
        else if (deactivateAfterTime && Clock.Time - timeStarted >= delayInSeconds)
        {
            if (ps.IsPlaying) ps.Stop();
            if (!deactivateWhenParticlesStopped) Deactivate();
        }
    }

    private void Deactivate()
    {
        OnDeactivated?.Invoke();
        Object.Active = false;
    }
}

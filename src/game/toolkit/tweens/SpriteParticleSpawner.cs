namespace Tavi.Game.Toolkit;

/// <summary>Emits UI particles that drift off, and end, by their own tweens.</summary>
public sealed class SpriteParticleSpawner : Component
{
    /// <summary>The <see cref="Tween2D.Tag"/> of the template's tweens that are given a random heading.</summary>
    public const string DirectionTag = "direction";

    private const float Reach = 0.5f;

    public required Transform ParticleHolder;
    public required Template ParticlePrefab;
    public bool createParticles = true;
    public float spawnCooldown = 0.01f;

    private float cooldown;

    protected override void Wake() => cooldown = spawnCooldown;

    protected override void Update()
    {
        if (!createParticles) return;
        cooldown -= Clock.UnscaledDelta;
        if (cooldown > 0) return;
        cooldown = spawnCooldown;
        Emit();
    }

    private void Emit()
    {
        var particle = ParticlePrefab.Spawn(Transform.Position, parent: ParticleHolder);
        for (var i = 0; i < particle.Components.Count; i++)
        {
            if (particle.Components[i] is not Tween2D { Tag: DirectionTag } tween) continue;
            tween.TargetPosition = new(Rng.Real(-Reach, Reach), Rng.Real(-Reach, Reach));
            particle.Active = true;
            tween.StartTween(Tween2D.TweenDirection.Normal, Tween2D.TweenFrom.Current);
        }
    }
}

namespace Tavi.Game.Furniture;

/// <summary>Particles that play once where something happened, such as a note being tapped.</summary>
public static class PassingBursts
{
    /// <summary>The copy is removed when its longest-lived particle has gone.</summary>
    public static void BurstAt(this Template particles, Vec3 place)
    {
        var burst = particles.Spawn(place);
        burst.Active = true;
        var emitter = burst.FindBelow<ParticleEmitter>()!;
        if (!emitter.IsPlaying) emitter.Play();
        burst.Destroy(after: emitter.Lifetime.Max);
    }
}

namespace Tavi.Engine;

/// <summary>Told when particles strike its object's collider: once a frame for each emitter, however many struck.</summary>
public interface IParticleHitHandler
{
    void ParticleHit(SceneObject emitter);
}

namespace Tavi.Game.Stages.Bread;

/// <summary>Notices what falls into the bowl, and has it counted.</summary>
public sealed class BowlMeshController : Component, ICollisionHandler, IParticleHitHandler
{
    /// <summary>Hits that follow each other sooner than this belong to one pour.</summary>
    private const float PourGap = 0.2f;

    private readonly Dictionary<string, float> lastParticleCollisions = [];
    private BreadLevelController levelController = null!;

    public void Collided(Collider other)
    {
        if (other.Find<IngredientData>() is not { } data) return;
        levelController.AddIngredient(data.ingredient);
        other.Object.Active = false;
    }

    public void ParticleHit(SceneObject emitter)
    {
        var isSamePour = lastParticleCollisions.TryGetValue(emitter.Name, out var last) && Clock.Time - last < PourGap;
        if (!isSamePour && emitter.Find<IngredientData>() is { } data) levelController.AddIngredient(data.ingredient);
        lastParticleCollisions[emitter.Name] = Clock.Time;
    }

    protected override void Wake() => levelController = BreadLevelController.InScene();
}

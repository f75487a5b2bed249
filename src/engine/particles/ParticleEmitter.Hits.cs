namespace Tavi.Engine;

public sealed partial class ParticleEmitter
{
    [NotCopied] private readonly List<Collider> obstacles = [];
    [NotCopied] private readonly List<SceneObject> struck = [];

    /// <summary>
    /// The layers whose colliders, flat or deep, stop a particle. It dies there, and the collider's object is told
    /// through <see cref="IParticleHitHandler"/>.
    /// </summary>
    public Layers CollidesWith { get; set; } = Layers.None;

    private void FindObstacles()
    {
        obstacles.Clear();
        if (CollidesWith == Layers.None) return;
        FindObstacles(Physics.Flat);
        FindObstacles(Physics.Deep);
    }

    private void FindObstacles(ColliderSet set)
    {
        foreach (var collider in set.Members)
            if (CollidesWith.Has(collider.Object.Layer)) obstacles.Add(collider);
    }

    /// <summary>Tests the whole way a particle went, so that a fast one cannot skip a thin collider.</summary>
    private bool Strikes(Vec2 from, Vec2 to)
    {
        (from, to) = (from.Transformed(ToWorld), to.Transformed(ToWorld));
        var ray = new Ray(from, (to - from).Normalized, Vec2.Distance(from, to));
        Collider? first = null;
        foreach (var obstacle in obstacles)
        {
            var outline = obstacle.Outline;
            if (!outline.Bounds.Grown(ray.Length).Contains(from)) continue;
            // A collider can also move onto a particle, which no ray would notice.
            if (outline.Touches(from))
            {
                first = obstacle;
                break;
            }

            var lengthBefore = ray.Length;
            outline.Clip(ref ray);
            if (ray.Length < lengthBefore) first = obstacle;
        }

        if (first is not null && !struck.Contains(first.Object)) struck.Add(first.Object);
        return first is not null;
    }

    // After the step, because a handler may stop or disable this very emitter.
    private void ReportHits()
    {
        foreach (var target in struck)
            target.Send<IParticleHitHandler, SceneObject>(Object, static (handler, emitter) => handler.ParticleHit(emitter));
        struck.Clear();
    }
}

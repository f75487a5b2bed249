/*
 * In each frame a drop goes through the colliders within reach and lets Strike decide whether it
 * bursts there. The first burst leaves a splash, destroys the drop and ends the search. An
 * attached strand gets one roll, as Blacklist remembers it, while other things are rolled for
 * again in each frame that they stay in reach.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Spider;

/// <summary>A drop that is likely to burst on whatever it meets, and wears down the strands.</summary>
public sealed class SpiderRainDrop : Component
{
    private const float Reach = 0.2f;
    private const float StrandSplashChance = 0.95f, DamageChance = 0.5f, OtherSplashChance = 0.7f;

    private static readonly PerRun<List<Collider>> Touching = new(() => []);

    public Tween2D thisTween = null!;

    /// <summary>The strands it has passed through.</summary>
    public List<Collider> Blacklist = [];

    public required Template SplasHPrefab;

    protected override void Wake() => thisTween = Get<Tween2D>();

    protected override void Start() => thisTween.TweenDuration = Rng.Real(0.3f, 0.6f);

    protected override void Update()
    {
        foreach (var collider in Physics.Deep.Within(Transform.XY, Reach, Touching.Value, Layers.All))
        {
            if (!Strike(collider)) continue;
            SplasHPrefab.Spawn(Transform.Position);
            Object.Destroy();
            return;
        }
    }

    /// <returns>Whether it bursts.</returns>
    private bool Strike(Collider collider)
    {
        if (collider.Find<CobWeb>() is not { } strand) return Rng.Chance(OtherSplashChance);
        if (!strand.Attached || Blacklist.Contains(collider)) return false;
        Blacklist.Add(collider);
        if (!Rng.Chance(StrandSplashChance)) return false;
        // Reached after the 0.95 roll, so a first meeting wears the strand with a chance of 0.95 *
        // 0.5, about 48%.
        if (Rng.Chance(DamageChance)) strand.Damage(1);
        return true;
    }
}

/*
 * During a drag, LateUpdate casts a ray from the start of the loose strand through the spider, and
 * puts the ring on the first hit that the strand can attach to. Without a drag, a loose strand or
 * such a hit, the ring is transparent. The object itself stays active, so a later LateUpdate can
 * bring the ring back.
 */
namespace Tavi.Game.Stages.Spider;

/// <summary>While she spins, a ring glows where the strand would catch if she went on the same way.</summary>
internal sealed class CatchGlow(SpiderController spider) : Component
{
    private const float Reach = 20, Size = 1.1f, Pulse = 0.15f, PulsesPerSecond = 2;

    private readonly List<RayHit> hits = [];

    public static void Add(Scene scene, SpiderController spider)
    {
        var glow = scene.Add("Catch Glow").Sprite("fx/particles#ring", SortingLayer.GameElements, order: 6)
            .Tinted(Color.Hex(0xffc83d)).With(new CatchGlow(spider));
        glow.Add("Halo").Scaled(1.6f).Sprite("fx/particles#glow", SortingLayer.GameElements, order: 5).Tinted(Color.Hex(0xfff4dc));
    }

    protected override void LateUpdate()
    {
        var glows = spider.isDragging && spider.CurrentCobWeb is { Attached: false } strand && CatchPoint(strand) is not null;
        Object.Opacity = glows ? 1 : 0;
        if (!glows) return;
        // The size swings between 1.1 * 0.85 = 0.935 and 1.1 * 1.15 = 1.265, twice a second.
        var pulse = 1 + Pulse * MathF.Sin((float)Clock.Time * MathF.Tau * PulsesPerSecond);
        Transform.LocalScale = Vec3.One * (Size * pulse);
    }

    /// <summary>Also moves the glow there.</summary>
    private Vec2? CatchPoint(CobWeb strand)
    {
        var (start, toward) = (strand.Transform.XY, spider.Transform.XY - strand.Transform.XY);
        // So close to its start, the strand gives no steady direction to cast in.
        if (toward.Length < 0.05f) return null;
        foreach (var hit in Physics.Deep.CastAll(start, toward, Reach, hits, spider.RayCastLayers))
        {
            if (!strand.AttacheableObjects.Contains(hit.Collider)) continue;
            Transform.XY = hit.Point;
            return hit.Point;
        }
        return null;
    }
}

namespace Tavi.Game.Stages.Spider;

/// <summary>While she spins, a ring glows where the strand would catch if she went on the same way.</summary>
internal sealed class CatchGlow(SpiderController spider) : Component
{
    private const float Reach = 20, Pulse = 0.15f, PulsesPerSecond = 2;

    private readonly List<RayHit> hits = [];

    public static void Add(Scene scene, SpiderController spider) => scene.Add("Catch Glow")
        .Sprite("fx/particles#ring", SortingLayer.GameElements, order: 6).Tinted(Color.Hex(0xfff4dc))
        .With(new CatchGlow(spider));

    protected override void LateUpdate()
    {
        var glows = spider.isDragging && spider.CurrentCobWeb is { Attached: false } strand && CatchPoint(strand) is { } point;
        Get<SpriteRenderer>().Alpha = glows ? 0.9f : 0;
        if (!glows) return;
        var pulse = 1 + Pulse * MathF.Sin((float)Clock.Time * MathF.Tau * PulsesPerSecond);
        Transform.LocalScale = Vec3.One * (0.7f * pulse);
    }

    private Vec2? CatchPoint(CobWeb strand)
    {
        var (start, toward) = (strand.Transform.XY, spider.Transform.XY - strand.Transform.XY);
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

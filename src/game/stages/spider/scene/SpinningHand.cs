namespace Tavi.Game.Stages.Spider;

/// <summary>
/// Drags from where the spider sits across the ring and back across it, so that a finger that follows it spins two
/// strands. Its way is chosen each time it is shown, as she moves from strand to strand.
/// </summary>
internal sealed class SpinningHand(SpiderController spider) : Component
{
    private const float Wait = 0.5f, LegSeconds = 1.1f, Fade = 0.3f, Swerve = 35;

    /// <summary>Clear of a narrow screen's tray on the right.</summary>
    private const float RightmostX = 4.6f;

    private static readonly Vec2 Middle = new(-0.6f, 0);

    private readonly Vec2[] way = new Vec2[3];
    private float time;

    private float Length => 2 * Wait + (way.Length - 1) * LegSeconds;

    protected override void Enabled()
    {
        time = 0;
        way[0] = spider.Transform.XY;
        for (var i = 1; i < way.Length; i++) way[i] = Across(way[i - 1], i % 2 == 1 ? Swerve : -Swerve);
        Place();
    }

    protected override void Update()
    {
        time = (time + Clock.Delta) % Length;
        Place();
    }

    /// <summary>Just beyond the ring, on the far side from a point, a little aside so the strands cross.</summary>
    private static Vec2 Across(Vec2 from, float swerve)
    {
        var away = Middle - from;
        var degrees = away.Length < 1 ? -25 : away.Angle + swerve;
        var beyond = Thicket.Beyond(degrees);
        return beyond with { X = MathF.Min(beyond.X, RightmostX) };
    }

    private void Place()
    {
        var travelled = Maths.Clamp((time - Wait) / LegSeconds, 0, way.Length - 1);
        var leg = Math.Min((int)travelled, way.Length - 2);
        Transform.XY = Vec2.Lerp(way[leg], way[leg + 1], Maths.Smooth(travelled - leg));
        Transform.LocalScale = Vec3.One * (time < Wait ? Maths.Lerp(1.25f, 1, time / Wait) : 1);
        Get<SpriteRenderer>().Alpha = Maths.Clamp01(MathF.Min(time, Length - time) / Fade);
    }
}

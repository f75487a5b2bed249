namespace Tavi.Game.Stages.Spider;

/// <summary>The branches and stems that the web hangs from, and the ground under them.</summary>
public static class Thicket
{
    /// <summary>Where the spider starts: the tip of a twig that reaches into the ring.</summary>
    public static readonly Vec2 Perch = new(-0.6f, 0.5f);

    /// <summary>Clockwise from the tree's foot. The ring is closed, so a drag in any direction crosses a limb.</summary>
    private static readonly IReadOnlyList<Vec2> Corners =
    [
        new(-5.2f, -2.5f), new(-5.45f, 0.6f), new(-4.4f, 2.9f), new(-1.4f, 3.6f), new(2, 3.45f),
        new(4.1f, 2), new(4.4f, -1), new(3.3f, -3.5f), new(-3, -3.6f),
    ];

    private const string Art = "spider/thicket#";

    /// <summary>Thinner than the wood, or no rain would get past it.</summary>
    private const float LimbThickness = 0.16f;

    private const float GroundLevel = -4, GroundDepth = 10;

    private static readonly Vec2 TwigBase = new(-3, 3.23f);

    /// <summary>A point just outside the ring, in a direction from its middle.</summary>
    public static Vec2 Beyond(float degrees) => new Vec2(-0.6f, 0) + Vec2.FromAngle(degrees) * new Vec2(5.7f, 4.6f);

    internal static void Add(Scene scene)
    {
        var frame = scene.Add("Frame");
        for (var i = 0; i < Corners.Count; i++) AddLimb(frame, i, Corners[i], Corners[(i + 1) % Corners.Count]);
        AddLimb(frame, Corners.Count, TwigBase, Perch + (Perch - TwigBase).Normalized * 0.1f);
        scene.Add("Ground", new Vec2(0, GroundLevel - GroundDepth / 2)).OnLayer(Layers.Named("Ground"))
            .Box(new(3 * SpiderScene.View.Bounds.Width, GroundDepth), deep: true);

        scene.Add("Thicket").Rig(Art + "thicket").With(Animator.Looping(9, breeze => breeze
            .Sway("sprig-1..9", 5, times: 2, lag: 0.23).Sway("bell-1..4", 9, times: 3, lag: 0.3)
            .Sway("fern-1..4", 2.5, times: 2, lag: 0.35).Breathe("mushroom-1..4", 0.04, times: 3, lag: 0.3)));
        scene.Add("Foreground").Rig(Art + "foreground", SortingLayer.GameElements, order: 5)
            .With(Animator.Looping(6, breeze => breeze.Sway("near-1..2", 1.6, lag: 0.4)));
    }

    private static void AddLimb(SceneObject frame, int index, Vec2 from, Vec2 to)
    {
        var span = to - from;
        frame.Add(SpiderController.FramePoints[index], Vec2.Lerp(from, to, 0.5f)).Turned(span.Angle)
            .OnLayer(SpiderScene.WebLayer).Box(new(span.Length + LimbThickness, LimbThickness), deep: true);
    }
}

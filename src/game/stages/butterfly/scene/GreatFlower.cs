namespace Tavi.Game.Stages.Butterfly;

/// <summary>The flower that butterflies land on.</summary>
internal static class GreatFlower
{
    private const float HeartHeight = 9, LandingRadius = 1.2f;

    public static SceneObject Add(Scene scene, Vec2 foot)
    {
        var graph = new AnimatorGraph();
        graph.Loop("idle", 5).Pulse("petals", 0.03).Sway("crown", 1);
        var visits = graph.Additive("Visits");
        var still = visits.Pose("still");
        var bounce = visits.Once("bounce", 0.8).Squash("crown", 0.12, seconds: 0.8).Wobble("petals", 3);
        visits.AnyTo(bounce).On(Cues.Bounce).Over(0.05);
        bounce.Then(still);

        var flower = scene.Add(Parts.Flower, foot).Rig("butterfly/flowers#great-flower", order: 5)
            .With(new Animator(graph), out var animator);

        // Shrunk and turned so that the two landing spots lie level, either side of the middle and just under the florets.
        var spots = flower.Add("Landing Spots", new Vec2(-0.17f, HeartHeight - 2.25f)).Scaled(0.2f).Turned(-21.3f);
        var point = spots.Add("Flower Point", new Vec2(1, 7.3f)).Circle(LandingRadius / 0.2f, trigger: true);
        point.With(new FlowerButterflyStage
        {
            flowerPoint = point.Transform,
            pollenParticle = flower.Add("Pollen", new Vec2(0, HeartHeight)).Attach(Bursts.Pollen()),
            animator = animator,
        });
        return flower;
    }
}

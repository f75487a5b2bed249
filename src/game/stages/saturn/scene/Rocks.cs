/*
 * Builds the moon that gets hit and the template from which asteroids are made. The moon rests,
 * flinches for half a second on a bump cue and returns to rest, floating all the while. An
 * asteroid flies until one of two hit cues picks a plain burst or one with a shock ring, and
 * neither burst leads back to flying.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Saturn;

/// <summary>The moon, and the asteroids that pelt it.</summary>
internal static class Rocks
{
    public static SceneObject AddMoon(Scene scene, Vec2 at)
    {
        var graph = new AnimatorGraph();
        var rest = graph.Loop("rest", 5).Blink("eyes").Sway("ball", 4).Move("pupils", -0.03, 0.02);
        var bump = graph.Once("bump", 0.5).Swap("eyes, smile", "wince, mouth-oh").Squash("ball", -0.12)
            .MoveX("ball", (0, 0), (0.1, 0.12), (0.5, 0));
        graph.AnyTo(bump).On(Cues.Bump).Over(0.05);
        bump.Then(rest);
        graph.Additive("Float").Loop("float", 4.4).Bob("ball", 0.05);

        return scene.Add("Titan", at).Rig("saturn/rocks#moon", SortingLayer.GameElements, order: 1)
            .OnLayer(Layers.Untouchable).Circle(0.6f).With(new Animator(graph)).With(new CrateredMoon());
    }

    public static Template Asteroid()
    {
        var graph = new AnimatorGraph();
        var flying = graph.Loop("flying", 1.4).Spin("rock", -1).Breathe("trail", 0.08, times: 4);
        // The burst lengths come from AsteroidController, so clip and controller keep the same
        // time.
        flying.To(Burst(graph, "burst", AsteroidController.BurstSeconds)).On(Cues.Hit).Over(0);
        flying.To(Burst(graph, "crater", AsteroidController.CraterSeconds)
            .Scale("shock", (0, 0.3), (0.7, 2.6, Ease.QuadOut)).Fade("shock", (0.2, 1), (0.7, 0))).On(Cues.HitWithCrater).Over(0);

        // The root carries the collider, body and controller, and the child the picture, so the
        // scale of 0.8 leaves the touch area alone. That area reaches from -0.95 - 1.3 = -2.25 to
        // 0.35 along x. Steering and controller start disabled and must be enabled on a copy.
        var asteroid = new SceneObject("Asteroid");
        asteroid.Add("Looks").Scaled(0.8f).Rig("saturn/rocks#asteroid", SortingLayer.GameElements, order: 2)
            .With(new Animator(graph));

        // The touch area trails behind the rock, where a slow finger lands.
        return new Template(asteroid.Capsule(new(2.6f, 1.4f), at: new(-0.95f, 0), trigger: true)
            .With(new RigidBody { GravityScale = 0 })
            .With(new SteeringBehaviour2D { IsEnabled = false })
            .With(new AnalyticsClickableObject())
            .With(new AsteroidController { IsEnabled = false }));
    }

    private static AnimatorState Burst(AnimatorGraph graph, string name, double seconds) => graph.Once(name, seconds)
        .Hide("rock, trail").Scale("bang", (0, 0.6), (0.1, 1), (0.25, 0)).Show("bang")
        .Scale("chips", (0, 0.6), (seconds, 2.2, Ease.QuadOut)).Fade("chips", (seconds / 2, 1), (seconds, 0));
}

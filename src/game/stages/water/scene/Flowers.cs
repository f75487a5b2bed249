/*
 * Plants one flower for each entry of Row and gives it two animators: one on the rig for breathing
 * and touches, and one on the flower for the water cycle and the song. In the latter, sun leads
 * through withering to withered, rain through blooming back to fresh, and the song to one of two
 * dances. Droop supplies the wilted pose for both dry states, so that they meet without a jump.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Water;

/// <summary>The row of flowers along the near shore.</summary>
internal static class Flowers
{
    private const string Art = "water/flower#", Stem = "stem-1..3", Leaves = "leaf-left, leaf-right";

    // Those at the back come first.
    private static readonly (float X, float Y, float Size, string Petals, int Dried)[] Row =
    [
        (-16.2f, -8.4f, 1.05f, "petals-violet", 0xb9a0c8), (12.4f, -8.9f, 1.02f, "petals", 0xe0a9b0),
        (-12.4f, -9.7f, 0.95f, "petals-coral", 0xdd9f84), (8.7f, -10.2f, 0.86f, "petals-white", 0xeee2c6),
        (-8.9f, -10.5f, 0.74f, "petals", 0xe0a9b0), (5.3f, -10.7f, 0.68f, "petals-violet", 0xb9a0c8),
    ];

    /// <summary>
    /// A flower right of the middle is mirrored: an X of 12.4 gives a width scale of -1.02, while
    /// -16.2 keeps 1.05. An X of 0 in Row would leave a flower with no width.
    /// </summary>
    public static FlowerWaterStage[] Add(Scene scene) => [.. Row.Select((place, index) =>
    {
        // Each droops away from the pool, so that none hides its face.
        var flower = scene.Add($"Flower {index + 1}", new Vec2(place.X, place.Y))
            .Scaled(-MathF.Sign(place.X) * place.Size, place.Size);
        var rig = flower.Add("Rig").Rig(Art + "flower").AtDepth(Depth.Flowers).Soft("stem", 3, tip: new(0, 5.2f))
            .Alive("stem", idle => idle.Sway("stem", 3));
        // The rig is shared, so each flower's colours are set here: a sprite for the fresh petals,
        // and a tint for the dry ones that Droop fades in.
        rig.Part("petals").Get<SpriteRenderer>().Sprite = Art + place.Petals;
        rig.Part("petals-dry").Tinted(Color.Hex(place.Dried));
        // Flowers at index 1, 2 and 5 bounce in the song, and those at 0, 3 and 4 sway. The
        // collider is raised 4.3 to sit around the head, not the root.
        return flower.Circle(2.3f, at: new(0, 4.3f)).With(new AnalyticsClickableObject())
            .With(new Ticklish(Clips.Giggle) { Body = rig })
            .With(Animation(bounces: index % 4 is 1 or 2)).Attach(new FlowerWaterStage());
    })];

    private static Animator Animation(bool bounces)
    {
        var graph = new AnimatorGraph().Parameter(Cues.StateId, ParameterKind.Int);
        var fresh = graph.Loop("fresh", 3.4).Staggered().Sway(Stem, 3, lag: 0.1).Sway(Leaves, 6, lag: 0.3).Sway("petals", 5);
        var withering = graph.Once("withering", 3.5).Sounds(Clips.Wither).Sad(0.4, 3.5).Droop(0, 3.5, Ease.SineInOut);
        var withered = graph.Loop("withered", 4).Sad().Droop(1, 4, Ease.Linear).Sway("head", 4);
        // The last keys are the rest pose, turns of 0 and a scale of 1, which is where fresh takes
        // over.
        var blooming = graph.Once("blooming", 1.1).Sounds(Clips.Bloom).Delighted().Swap("mouth", "mouth-open")
            .Turn(Stem, (0, 12), (0.35, -7), (0.7, 3), (1.1, 0))
            .Scale("petals", (0, 0.6), (0.45, 1.25), (0.75, 0.95), (1.1, 1)).Turn("petals", (0, -60), (1.1, 0, Ease.CubicOut));
        var sways = graph.Loop(States.FlowerSways, Faces.Bar).Singing().Delighted().Sway(Stem, 8, lag: 0.08)
            .Sway(Leaves, 20, times: 2);
        var bouncing = graph.Loop(States.FlowerBounces, Faces.Bar).Singing().Sway("head", 14, times: 2).Sway(Stem, 4)
            .Hop("head", 0.3, times: 4).Pulse("petals", 0.14, times: 4).Sway(Leaves, 18, times: 4, lag: 0.5);

        // These three cues work from any state, so sun or rain can also cut a dance short. That
        // leaves SingExit as the one cue that a state may have to ignore.
        graph.AnyTo(withering).On(Cues.Sun).Over(0.4);
        graph.AnyTo(blooming).On(Cues.Rain).Over(0.3);
        graph.AnyTo(bounces ? bouncing : sways).On(Cues.SingEnter).Over(0.3);
        withering.Then(withered);
        blooming.Then(fresh).Over(0.4);
        sways.To(fresh).On(Cues.SingExit).Over(0.4);
        bouncing.To(fresh).On(Cues.SingExit).Over(0.4);
        return graph.WithoutStaleCues(Cues.SingExit);
    }

    /// <summary>Wilts over the state, from a share of the way to all of it.</summary>
    private static AnimatorState Droop(this AnimatorState state, double from, double seconds, Ease ease)
    {
        // With a from of 0, Between(0, 34) runs from 0 to 34 degrees; with a from of 1 it starts
        // and ends at 34. That is how withered holds the pose in which withering ends.
        Keyframe[] Between(double fresh, double dry) => [(0, double.Lerp(fresh, dry, from)), (seconds, dry, ease)];
        var straw = Color.Hex(0xf5dfae);
        return state.Turn("stem-1", Between(0, -6)).Turn("stem-2, stem-3", Between(0, 34)).Turn("head", Between(0, -38))
            .Turn("leaf-left", Between(0, 42)).Turn("leaf-right", Between(0, -42))
            .Scale("petals", Between(1, 0.5)).Fade("petals-dry", Between(0, 1))
            .Tint($"{Leaves}, disc", (0, Color.Lerp(Color.White, straw, (float)from)), (seconds, straw));
    }
}

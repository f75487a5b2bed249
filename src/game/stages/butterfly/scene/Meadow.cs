/*
 * Lays out the scenery, which is there to be looked at and takes no touches. Add calls the helpers
 * for the distance, the tall flowers and the trees, and itself places the bees, the plants along
 * the ground and the drifting seeds. Distant layers move by parallax, while the rest stands at
 * fixed world positions that have to fit the camera positions and leaves set in ButterflyScene. A
 * scale of -1 across mirrors a picture, so that one drawing serves both sides.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Butterfly;

/// <summary>The scenery, from the sky to the ferns in front.</summary>
internal static class Meadow
{
    private const string Far = "butterfly/distance#", Flowers = "butterfly/flowers#", Trees = "butterfly/glade#";
    /// <summary>
    /// This equals the lower edge of the stage's view, so plants rooted here rise from the bottom
    /// of the meadow.
    /// </summary>
    private const float Ground = -20;

    public static void Add(Scene scene)
    {
        AddDistance(scene);
        AddTallFlowers(scene);
        AddTrees(scene);
        // The bees keep to either side of the hovering butterfly. Each turns round about a quarter
        // and three quarters of the way through its loop: with 9 seconds, the first turn runs from
        // 2.07 to 2.43.
        AddBee(scene, new(7.4f, 8.6f), size: 0.95f, seconds: 9);
        AddBee(scene, new(21.6f, 8.4f), size: 0.7f, seconds: 7);
        foreach (var x in (float[])[-37, -16, 5, 26])
            scene.Add("Grass", new Vec2(x, Ground)).Sprite(Flowers + "grass", SortingLayer.Default, 10);
        // The second number is the side the fern faces, used as its horizontal scale.
        foreach (var (x, side) in ((float, float)[])[(-39.5f, 1), (-8, -1), (-0.5f, 1), (28.5f, -1)])
        {
            scene.Add("Fern", new Vec2(x, Ground - 0.6f)).Scaled(side, 1)
                .Sprite(Flowers + "fern", order: 11).With(Animator.Swaying(5, 2.5));
        }

        // The box is as wide as the whole meadow and centred on it. Prewarming matters because a
        // seed lives 12 seconds and only two appear each second, so the air would otherwise start
        // out empty.
        scene.Add("Seeds", new Vec2(-5, 0)).With(new ParticleEmitter(Flowers + "seed")
        {
            PlayOnEnable = true,
            Loop = true,
            Prewarm = true,
            Rate = 2,
            Shape = EmitterShape.Box(84, 32),
            Direction = (10, 40),
            Speed = (0.5f, 1),
            Lifetime = 12,
            Size = (0.6f, 1),
            Angle = (-30, 0),
            Sway = 0.5f,
            AlphaOverLife = [0, 0.9f, 0.9f, 0.9f, 0],
        });
    }

    /// <summary>These layers are laid out as seen from the middle of the meadow.</summary>
    private static void AddDistance(Scene scene)
    {
        var sky = Layer("Sky", 0).Sprite(Far + "sky", SortingLayer.Background);
        sky.Add("Sun", new Vec2(7.5f, 5.6f)).Sprite(Far + "sun", SortingLayer.Background)
            .With(Animator.Looping(6, loop => loop.Pulse("", 0.06)));

        var clouds = Layer("Clouds", 0.08f);
        (float X, float Y, float Size)[] places =
            [(-17, 4.4f, 0.8f), (-7.5f, 6.6f, 1), (1.5f, 6, 0.55f), (12.5f, 3.4f, 0.75f), (19, 7, 0.6f)];
        // The clouds share one loop of 40 seconds, staggered so that they do not drift in step.
        foreach (var (x, y, size) in places)
        {
            clouds.Add("Cloud", new Vec2(x, y)).Scaled(size).Sprite(Far + "cloud", SortingLayer.Background)
                .With(Animator.Looping(40, loop => loop.Drift("", 1.5).Staggered()));
        }

        clouds.Add("Swallows", new Vec2(-3.5f, 3.6f)).Rig(Far + "swallows", SortingLayer.Background).With(Animator.Looping(60,
            loop => loop.Drift("", 5).Bob("swallow-1..3", 0.15, 14, lag: 0.3).Breathe("swallow-1..3", 0.5, 60, lag: 0.3)));

        // Depth rises from the sky's 0 to the field's 0.42 as layers come nearer. The seams lie at
        // different places, so the mirrored joins do not line up and show.
        AddLand("far-hills", 0.12f, seam: 7);
        AddLand("hills", 0.25f, seam: -2);
        AddLand("field", 0.42f, seam: 1);

        // The origin is the middle of the stage's view, so places within a layer count from there:
        // a seam of 7 stands at x = 2 when the camera is in the middle.
        SceneObject Layer(string name, float depth) => scene.Add(name, new Vec2(-5, -1.25f)).With(Parallax.Of(depth));

        void AddLand(string picture, float depth, float seam)
        {
            var layer = Layer(picture, depth);
            // One picture makes both halves, the left one flipped, and they meet at the seam.
            foreach (var side in (float[])[-1, 1])
                layer.Add("Half", new Vec2(seam, 0)).Scaled(side, 1).Sprite(Far + picture, SortingLayer.Background);
        }
    }

    /// <summary>Their stems frame the great flower, and their heads the open air above it.</summary>
    private static void AddTallFlowers(Scene scene)
    {
        (string Kind, float X, float Size)[] flowers =
        [
            ("cosmos", -3.6f, 1.08f), ("lupin", -0.6f, 0.98f), ("sunflower", 2.2f, 1.1f), ("daisy", 5.2f, 1.12f),
            ("cosmos", 23.4f, 1.12f), ("lupin", 26.6f, 1.06f), ("daisy", 29.6f, 1.02f), ("sunflower", 34, 1.1f),
            ("lupin", 7.2f, 0.96f), ("cosmos", 9.4f, 0.91f), ("sunflower", 21.2f, 0.95f), ("daisy", 18.6f, 0.88f),
            ("daisy", 3.8f, 0.52f), ("lupin", 6.6f, 0.42f), ("sunflower", 25.2f, 0.5f), ("cosmos", 31.5f, 0.46f),
        ];
        // Each flower is rooted half a unit below the ground line, so that its foot does not show.
        foreach (var (kind, x, size) in flowers)
            scene.Add("Tall Flower", new Vec2(x, Ground - 0.5f)).Scaled(size).Sprite(Flowers + kind)
                .With(Animator.Swaying(6, 0.8));
    }

    /// <summary>It flies a figure of eight, and turns round at either end.</summary>
    private static void AddBee(Scene scene, Vec2 middle, float size, double seconds) => scene.Add("Bee", middle)
        .Add("Flight").Scaled(size).Rig(Flowers + "bee")
        .With(Animator.Looping(seconds, loop => loop.Drift("", 1.8).Bob("", 0.6, times: 2)
            .ScaleX("", (0.23 * seconds, 1), (0.27 * seconds, -1), (0.73 * seconds, -1), (0.77 * seconds, 1))
            .Sway("bee-wings", 16, times: 6 * seconds).Staggered()));

    private static void AddTrees(Scene scene)
    {
        // The branch stands at the point from which the level's "Lay" points and hearts are also
        // placed, so they move together.
        scene.Add("Branch", ButterflyGameManager.Nest).Sprite(Trees + "branch");
        scene.Add("Oak", new Vec2(-39.5f, Ground)).Sprite(Trees + "trunk");
        scene.Add("Blossoms", new Vec2(-8.2f, 12.4f)).Sprite(Trees + "blossoms").With(Animator.Swaying(7, 0.6));
        scene.Add("Sapling", new Vec2(-8.2f, Ground)).Scaled(-0.55f, 1).Sprite(Trees + "trunk");
        // Even places hang at 15.6 and odd ones at 16.6, so the vines at -36 and -12 reach a unit
        // lower than those at -33 and -15.
        foreach (var x in (float[])[-36, -33, -15, -12])
            scene.Add("Vine", new Vec2(x, x % 2 == 0 ? 15.6f : 16.6f)).Sprite(Trees + "vine").With(Animator.Swaying(4, 4));

        // Two alike and a heart: what the glade asks of the child.
        scene.Add("Pairs Sign", new Vec2(-24, 16.7f)).Sprite(Trees + "sign").With(Animator.Swaying(5, 1.5));
        foreach (var (x, side) in ((float, float)[])[(-39.5f, -1), (-18.5f, 1)])
        {
            scene.Add("Canopy", new Vec2(x, 17.2f)).Scaled(side, 1).Sprite(Trees + "canopy");
            scene.Add("Bough", new Vec2(x, -1.2f)).Scaled(side, 1).Sprite(Trees + "bough");
        }
        // The two bushes carry the caterpillar's leaves, whose places are set separately in
        // ButterflyScene; move both together. This one is drawn in front of the grass and ferns,
        // at 10 and 11, and the other behind them.
        scene.Add("Bush", new Vec2(-27, -18.9f)).Scaled(0.8f).Sprite(Trees + "bush", order: 12);
        scene.Add("Bush", new Vec2(-15.8f, -17.9f)).Scaled(-1.05f, 1.15f).Sprite(Trees + "bush", order: 9);
    }
}

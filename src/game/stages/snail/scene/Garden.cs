/*
 * Builds the crawler's floor and the scenery round the snail. AddCrawler comes first, because the
 * snail is made at the crawler's place and rides on it; Add comes after the snail, because the
 * props take it for their BackgroundOrder. Backdrops get a parallax ratio, and whatever grows
 * sways through Breeze.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Snail;

/// <summary>The scenery, and the strip of soil that the snail may crawl on.</summary>
internal static class Garden
{
    private const string Art = "snail/garden#";

    /// <summary>The agent that the snail rides on. It leaves a glossy trail.</summary>
    public static NavigationAgent AddCrawler(Scene scene)
    {
        // A six-cornered strip, widest at y -3, where it runs from x -4.4 to 4.4; the crawler must
        // start inside it, and (0, -3.4) does.
        var floor = scene.Add("Floor").Attach(new NavigationFloor
        {
            Corners = [new(-4.4f, -3), new(-2.5f, -2.5f), new(2.5f, -2.5f), new(4.4f, -3), new(2.5f, -3.7f), new(-2.5f, -3.7f)],
        });
        // At 4 puffs a second that last 9 seconds, the trail holds about 36 at once.
        return scene.Add("Crawler", new Vec2(0, -3.4f))
            .With(new ParticleEmitter(Art + "gloss")
            {
                PlayOnEnable = true,
                Loop = true,
                Rate = 4,
                Lifetime = 9,
                Size = 1,
                AlphaOverLife = [0, 0.16f, 0.16f, 0.12f, 0],
                Order = 1,
            })
            .Attach(new NavigationAgent { Floor = floor, Speed = 0.55f, Acceleration = 2.5f });
    }

    public static void Add(Scene scene, SceneObject snail)
    {
        scene.Add("Sky").Sprite(Art + "sky", SortingLayer.Background).With(Parallax.Of(0));
        scene.Add("Clouds").Rig(Art + "clouds", SortingLayer.Background).With(Parallax.Of(0.1f))
            .With(Animator.Looping(40, loop => loop.Drift("cloud-1..5", 0.7, lag: 0.17)));
        // Parallax ratios rise towards the viewer: 0 for the sky, 0.1 for the clouds, 0.6 here and
        // 1.15 for the foreground.
        scene.Add("Hills").Sprite(Art + "hills", SortingLayer.Background)
            .With(new Parallax { ParallaxPosition = { ratioX = 0.6f } });
        scene.Add("Plants").Rig(Art + "plants").With(Breeze("plant-1..8", 2.5));
        scene.Add("Ground").Sprite(Art + "ground");
        scene.Add("Flowers").Rig(Art + "flowers").With(Breeze("flower-1..6", 4));

        (string Picture, Vec2 At)[] props =
        [
            ("daisy", new(-2.9f, -3.58f)), ("tuft", new(-1.2f, -4)),
            ("button-mushroom", new(2.7f, -3.56f)), ("tuft", new(5.6f, -2.8f)),
        ];
        foreach (var (picture, at) in props)
            scene.Add(picture, at).Sprite(Art + picture, SortingLayer.GameElements).With(new BackgroundOrder { caracola = snail })
                .With(Breeze("", 3));

        scene.Add("Foreground").Rig(Art + "foreground", SortingLayer.GameElements, order: 50).With(Breeze("frond-1..6", 1.6))
            .With(new Parallax { ParallaxPosition = { ratioX = 1.15f } });
    }

    private static Animator Breeze(string parts, double degrees) => Animator.Swaying(4.5, degrees, parts, lag: 0.21);
}

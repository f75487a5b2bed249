/*
 * Stacks the backdrop by order in the Background layer, from the sky through the woods to the
 * fireflies, with a different parallax for sky and woods to give depth.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Spider;

/// <summary>The evening behind the ring: sky, woods and fireflies.</summary>
internal static class Dusk
{
    public static void Add(Scene scene)
    {
        // The stars are the sky's child, so its parallax carries them too.
        scene.Add("Sky").Sprite("spider/dusk#sky", SortingLayer.Background).With(Parallax.Of(0.2f))
            .Add("Stars").Rig("spider/dusk#stars", SortingLayer.Background, order: 1)
            .With(Animator.Looping(4, night => night.Pulse("star-1..8", -0.5, lag: 0.37)));
        scene.Add("Woods").Sprite("spider/dusk#woods", SortingLayer.Background, order: 2).With(Parallax.Of(0.5f));
        // At 4 a second, living 4 to 7 seconds, some 16 to 28 fireflies are out at once.
        scene.Add("Fireflies", new Vec2(0, -2.4f)).With(new ParticleEmitter("spider/dusk#firefly")
        {
            PlayOnEnable = true,
            Loop = true,
            Prewarm = true,
            Rate = 4,
            Shape = EmitterShape.Box(23, 3.4f),
            Lifetime = (4, 7),
            Speed = (0.1f, 0.3f),
            Sway = 0.3f,
            Size = (0.25f, 0.45f),
            AlphaOverLife = [0, 1, 0.3f, 1, 0],
            SortingLayer = SortingLayer.Background,
            Order = 3,
        });
    }
}

/*
 * Lays out the backdrop in layers that follow the camera at different ratios, and builds the
 * sparkle template for notes. Add fills the scene directly, while Sparkle returns a template that
 * SaturnScene passes to the level controller.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Saturn;

/// <summary>The sky, from the nebulae to the rubble in front, and what a tapped note leaves in it.</summary>
internal static class Space
{
    private const string Art = "saturn/space#";

    public static void Add(Scene scene)
    {
        // The far layers keep their size on screen: the telescope's range is elevenfold, and they would blur or end.
        scene.Add("Sky").Sprite(Art + "sky", SortingLayer.Background).With(Far(0.02f));
        // Galaxy, stars and comet hang under one parallax parent, so they shift together.
        var stars = scene.Add("Stars").With(Far(0.07f));
        stars.Add("Galaxy", new Vec2(4.4f, 3.4f)).Sprite(Art + "galaxy", SortingLayer.Background);
        stars.Add("Twinkling").Rig(Art + "stars", SortingLayer.Background)
            .With(Animator.Looping(3.7, loop => loop.Twinkle("star-1..34", 0.8, lag: 0.37).Pulse("star-1..34", 0.35, lag: 0.37)));
        // The comet is transparent until second 4, crosses in two seconds and has faded by 6,
        // which hides its jump back to the start. Its path drops 3.2 over 13, about 14 degrees,
        // matching the turn of the sprite.
        stars.Add("Comet", new Vec2(8, 5.4f)).Turned(14).Sprite(Art + "comet", SortingLayer.Background)
            .With(Animator.Looping(11, loop => loop
                .Move("", (4, 0, 0), (6, -13, -3.2, Ease.Linear)).Fade("", (4, 0), (4.4, 1), (5.3, 1), (6, 0))));

        scene.Add("Rubble", new Vec2(0, 0.3f)).Scaled(0.92f).Rig(Art + "rubble", SortingLayer.Background, order: 2)
            .With(Animator.Looping(8, loop => loop.Bob("rubble-left, rubble-right", 0.1, lag: 0.4)))
            .With(Far(0.05f));
    }

    public static Template Sparkle()
    {
        var sparkle = new SceneObject("Sparkle");
        sparkle.Add("Dust").With(new ParticleEmitter("fx/particles#sparkle")
        {
            PlayOnEnable = true,
            Burst = 12,
            Speed = (1.5f, 3.5f),
            Size = (0.2f, 0.4f),
            Drag = 2,
            Palette = [Color.Hex(0xffe28a), Color.Hex(0xaeeaff), Color.Hex(0xffb8d2)],
            SortingLayer = SortingLayer.Front,
        });
        sparkle.Add("Charm").Scaled(1.3f).Sprite("saturn/icons#charm-2", SortingLayer.Front);

        // Taken from the controller so that both agree on the sparkle's life. It must exceed 0.9,
        // or the key at seconds - 0.5 would come before the one at 0.4.
        const float seconds = SaturnLevelController.SparkleSeconds;
        var graph = new AnimatorGraph();
        graph.Once("float", seconds).Sway("Charm", 14, times: 2).MoveY("Charm", (0, 0), (seconds, 0.8))
            .Scale("Charm", (0, 0), (0.4, 1, Ease.BackOut), (seconds - 0.5, 1), (seconds, 0, Ease.BackIn));
        return new Template(sparkle.With(new Animator(graph)));
    }

    private static Parallax Far(float ratio)
    {
        var parallax = Parallax.Of(ratio);
        parallax.ParallaxScale.ratioScale = 0;
        return parallax;
    }
}

/*
 * Builds the templates for the fly and the leaf. Both start from OnAPath, which gives the root a
 * circle, a movement tween that destroys the object when it completes, and a looping variation
 * tween. A child named "Looks" then carries the picture and its animator, while the controller
 * sits on the root. The fly's graph moves between poses on cues, whereas the leaf's runs straight
 * from appearing to quivering.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Spider;

/// <summary>The fly and the leaf. Each removes itself at the end of its path, out of sight.</summary>
internal static class Visitors
{
    private const string Art = "spider/visitors#";
    private const float Reach = 0.3f;

    public static Template Fly()
    {
        var fly = OnAPath("Fly", wobbleSeconds: 1.3f);
        fly.Add("Looks").Scaled(1.15f).Rig(Art + "fly", SortingLayer.GameElements, order: 2)
            .With(new Animator(FlyPoses()), out var animator);
        // The animator is handed over here because it sits on the child, not on the root beside
        // the controller.
        return new Template(fly.With(new FlyController { thisAnimator = animator }));
    }

    public static Template Leaf()
    {
        var graph = new AnimatorGraph();
        var appear = graph.Once("appear", 0.3).Scale("", (0, 0.3), (0.3, 1, Ease.BackOut)).Sounds(Clips.LeafFlutters);
        appear.Then(graph.Loop("quiver", 1.2).Sway("", 5).Flap("", 0.85));

        // The turn has the same length and easing as the wobble, so the two share a rhythm only
        // while both say 1.5 seconds.
        var leaf = OnAPath("Leaf", wobbleSeconds: 1.5f)
            .With(Tweens.Turn(150, 1.5f, Ease.SineInOut).Relative().Looping().OnCue());
        // The first picture is only a start; AnyPicture replaces it when a copy wakes.
        leaf.Add("Looks").Scaled(1.2f).Sprite(Art + "leaf-1", SortingLayer.GameElements, order: 2).With(new Animator(graph))
            .With(new AnyPicture([Art + "leaf-1", Art + "leaf-2", Art + "leaf-3"]));
        return new Template(leaf.With(new LeafController()));
    }

    private static SceneObject OnAPath(string name, float wobbleSeconds) => new SceneObject(name).Circle(Reach, deep: true)
        .With(Tweens.Value(4).Tagged(Drifter.MovementTag).OnCue().ThenDestroy())
        .With(Tweens.Value(wobbleSeconds, Ease.SineInOut).Tagged(Drifter.VariationTag).OnCue().Looping());

    private static AnimatorGraph FlyPoses()
    {
        var graph = new AnimatorGraph();
        var appear = graph.Once("appear", 0.2).Scale("", (0, 0.3), (0.2, 1, Ease.BackOut));
        // The beats are counted per pass of the state: 13 in 1 second here, but 3 in 0.6 seconds
        // while struggling, which is 5 a second.
        var flying = Beating(graph.Loop("flying", 1), times: 13).Bob("insect", 0.05, times: 3)
            .Sway("insect", 9).Sway("legs", 8, times: 2);
        var hit = graph.Once("hit", 0.35).Squash("insect", 0.3).Swap("grin", "gasp").Sounds(Clips.FlyStuck);
        var struggling = Beating(graph.Loop("struggling", 0.6), times: 3).Swap("grin", "gasp").Sway("insect", 14, times: 2)
            .Sway("legs", 14, times: 4);
        var wrapping = graph.Once("wrapping", 1.3).Spin("insect", 3).Swap("grin", "gasp")
            .Fade("cocoon", (0, 0), (0.2, 1)).ScaleY("cocoon", (0, 0.15), (1.2, 1)).Scale("wings, legs", (0.2, 1), (1.1, 0));
        // Repeats what wrapping ended with, a visible cocoon and no wings or legs, so that the
        // switch without a blend does not show.
        var wrapped = graph.Loop("wrapped", 3).Show("cocoon").Hide("wings, legs").Sway("insect", 7).Blink("eyes")
            // From now on she walks in front of it.
            .At(0, (Animator fly) => fly.Object.Sorted(SortingLayer.GameElements, order: -1));

        // These three can cut in from any state, while hit and wrapping pass on to their loops by
        // themselves.
        graph.AnyTo(hit).On(Cues.Stuck).Over(0.05);
        graph.AnyTo(wrapping).On(Cues.BeingCovered).Over(0.05);
        graph.AnyTo(flying).On(Cues.Fly);
        appear.Then(flying).Over(0);
        hit.Then(struggling);
        wrapping.Then(wrapped).Over(0);
        return graph;
    }

    /// <summary>
    /// The opposite signs make the wings mirror each other.
    /// </summary>
    private static AnimatorState Beating(AnimatorState state, int times) =>
        state.Sway("wing-left", 20, times).Sway("wing-right", -20, times);

    /// <summary>Gives each copy one of several pictures.</summary>
    private sealed class AnyPicture(Sprite[] pictures) : Component
    {
        protected override void Wake() => Get<SpriteRenderer>().Sprite = Rng.Pick(pictures);
    }
}

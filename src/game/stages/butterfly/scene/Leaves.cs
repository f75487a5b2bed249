/*
 * Places the leaves that the caterpillar eats and gives them their animation. Each leaf hangs
 * under a sprig that marks its place on the bush, and gets a drag handler and a BushLeaf script
 * that knows the caterpillar. All share one animator graph and one crumbs template. Resting and
 * glowing alternate in the base layer, while being eaten plays in an additive layer over either.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Butterfly;

/// <summary>The caterpillar's food, which glows while it can be picked.</summary>
internal static class Leaves
{
    public static void Add(Scene scene, SceneObject young, params Vec2[] places)
    {
        var (graph, crumbs) = (Graph(), Bursts.Template("Crumbs", Bursts.Crumbs()));
        foreach (var place in places)
        {
            var leaf = scene.Add("Sprig", place).Add("Leaf")
                .Rig("butterfly/glade#snack", SortingLayer.GameElements, order: 10)
                .Circle(1.5f, trigger: true)
                .With(new Animator(graph))
                .With(new AnalyticsClickableObject())
                .With(new DragAndDrop2D { DragEnabled = false }, out var drag);
            // Dragging is off to begin with, so a leaf stays put until something enables it.
            leaf.With(new BushLeaf { metamorphosis = young, leafEatenParticles = crumbs });
            drag.OnDragStarted += () => Clips.Play(Clips.Pluck);
        }
    }

    private static AnimatorGraph Graph()
    {
        var graph = new AnimatorGraph();
        var idle = graph.Loop(States.LeafIdle, 4).Sway("blade", 4).Scale("blade", 0.8).Staggered();
        var blinking = graph.Loop(States.LeafBlinking, 1.2).Show("snack-glow").Pulse("snack-glow", 0.18)
            .Sway("blade", 10).Pulse("blade", 0.1);
        // The same cue switches the glow on and off, so sending it once too often leaves the leaf
        // in the wrong state.
        idle.To(blinking).On(Cues.Blink);
        blinking.To(idle).On(Cues.Blink);

        // It is bitten away, and sprouts again once it is back on the bush.
        var bites = graph.Additive("Bites");
        var whole = bites.Pose("whole");
        // Two bites take it to 0.7 and 0.4 of its size and a third to nothing at 0.7 seconds. It
        // stays gone until 1.05, which is the time there is to put it back unseen, and is full
        // size again at 1.5.
        var eaten = bites.Once("eaten", 1.5)
            .Scale("blade, snack-glow",
                (0, 1), (0.2, 0.7), (0.3, 0.7), (0.45, 0.4), (0.55, 0.4), (0.7, 0), (1.05, 0), (1.5, 1, Ease.BackOut));
        bites.AnyTo(eaten).On(Cues.Eaten).Over(0);
        eaten.Then(whole);
        return graph;
    }
}

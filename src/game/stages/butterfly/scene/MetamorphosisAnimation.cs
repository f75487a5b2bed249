/*
 * Builds the animator graph that carries the character from a laid egg to an empty cocoon. Graph
 * creates the states first and then joins them: cues move the egg, crawling and cocoon loops on,
 * while the one-off states pass to the next by ending. Mouth reactions and the blink run on layers
 * of their own, so they do not interrupt the main cycle. Every pose finds its parts by name, so
 * the strings here must match the objects and rigs that Metamorphosis.Add puts together.
 */
namespace Tavi.Game.Stages.Butterfly;

/// <summary>From egg to empty cocoon.</summary>
internal static class MetamorphosisAnimation
{
    /// <summary>
    /// Pupa moves the chrysalis and the butterfly inside it together, so a sway or wobble never
    /// pulls the two apart.
    /// </summary>
    private const string Rings = "ring-1..7", Body = Rings + ", noggin", Pupa = "chrysalis, imago";

    // The butterfly in the cocoon: head down, small, with its wings crumpled along its body.
    private const double FoldedX = -0.62, FoldedY = -4.2, FoldedAngle = -100, FoldedSize = 0.7, FoldedWings = 0.55;

    public static AnimatorGraph Graph()
    {
        var graph = new AnimatorGraph();
        var laid = graph.Once("egg-laid", 0.6).Scale("shell", (0, 0), (0.6, 1, Ease.BackOut)).Sound(0, Clips.EggLaid);
        // The wobble runs from 1.1 to 2.0 seconds, so it is over before the 2.2 second loop starts
        // again.
        var egg = graph.Loop(States.Egg, 2.2).Breathe("shell").Wobble("shell", 8, at: 1.1, seconds: 0.9);
        var eggTouched = graph.Once("egg-touch", 0.6).Squash("shell", 0.22).Wobble("shell", 14).Sound(0, Clips.EggTap);
        var cracking = Cracking(graph);
        // Hop and Drift share the lag of 0.13, which keeps the two motions in step along the body;
        // change both together.
        var crawling = graph.Loop(States.Crawling, 1.3).Swap("shell", "crawler")
            .Hop(Rings, 0.3, lag: 0.13, squash: 0.05).Drift(Body, 0.17, lag: 0.13, phase: 0.75)
            .Sway("noggin", 5).Bob("noggin", 0.1);
        var spinning = Spinning(graph);
        var cocoon = graph.Loop(States.Cocoon, 3).Folded()
            .Sway(Pupa, 2.5).Wobble(Pupa, 4, at: 1.8, seconds: 0.6).Breathe("figure");
        // The folded pose is set again here, or the butterfly would lose it for as long as the tap
        // plays.
        var cocoonTouched = graph.Once(States.CocoonTouched, 0.8).Folded().Wobble(Pupa, 15).Sound(0, Clips.CocoonTap);
        var hatching = Hatching(graph);
        // The husks stand at -13 and 13 degrees with an opacity of 0.85, just where the last keys
        // of Hatching leave them. The cut into this state has no blend, so a change to one side
        // needs the same change to the other.
        var empty = graph.Loop(States.EmptyCocoon, 2).Swap("shell", "chrysalis").Sway("chrysalis", 4)
            .Turn("husk-left", -13).Turn("husk-right", 13).Fade("husk-left, husk-right", 0.85);

        laid.Then(egg);
        // Of the egg states, only the loop answers this cue; egg-laid and egg-touch have to end
        // and pass into the loop first.
        egg.To(cracking).On(Cues.IntoCaterpillar);
        egg.To(eggTouched).On(Cues.EggTouch).Over(0.05);
        eggTouched.Then(egg);
        // An egg tap during the cracking is ignored, and the crawling follows when the 2.3 seconds
        // are up.
        cracking.Ignore(Cues.EggTouch).Then(crawling);
        crawling.To(spinning).On(Cues.IntoPupa);
        spinning.Then(cocoon).Over(0);
        cocoon.To(hatching).On(Cues.IntoButterfly);
        cocoon.To(cocoonTouched).On(Cues.CocoonTouch).Over(0.05);
        cocoonTouched.Then(cocoon);
        hatching.Ignore(Cues.CocoonTouch).Then(empty).Over(0);

        AddReactions(graph);
        // Additive, so the eyes go on blinking on top of whatever the other layers play.
        graph.Additive("Eyes").Loop("blink", 2.9).Blink("peeper-1, peeper-2");
        return graph;
    }

    /// <summary>
    /// Both reactions may start from any state of this layer and fall back to "shut", whatever the
    /// main cycle is doing.
    /// </summary>
    private static void AddReactions(AnimatorGraph graph)
    {
        var layer = graph.Layer("Mouth");
        var shut = layer.Pose("shut");
        var eating = layer.Once("eat", 1.1).Swap("grin", "jaws").Chatter("jaws").Pulse("noggin", 0.14, 3)
            .Sound(0, Clips.Munch);
        var settling = layer.Once("settle", 0.6).Squash(Pupa, 0.08);
        layer.AnyTo(eating).On(Cues.Eat).Over(0.05);
        layer.AnyTo(settling).On(Cues.IsPupa);
        eating.Then(shut);
        settling.Then(shut);
    }

    /// <summary>
    /// Keys start with their time in seconds. At 1 the cap flies off, the shell bits burst and the
    /// crawler appears at 0.3 of its size; it rises to 2.6 at 1.4 and lands at 1.9, with the squash
    /// at 1.85 to meet the landing. The shell has faded out by 2.1, before the state ends at 2.3.
    /// </summary>
    private static AnimatorState Cracking(AnimatorGraph graph) => graph.Once("egg-lagarta", 2.3)
        .Wobble("shell", 13, seconds: 0.9).Show("egg-crack", 0.35, 1).Squash("shell", 0.25, at: 0.8)
        .Move("egg-cap", (1, 0, 0), (1.35, -1, 2.2), (1.9, -2.6, 0.2)).Turn("egg-cap", (1, 0), (1.9, 130))
        .Fade("shell", (1.7, 1), (2.1, 0))
        .Show("crawler", 1, 2.3)
        .Scale("crawler", (1, 0.3), (1.4, 0.6), (2.1, 1, Ease.BackOut))
        .MoveY("crawler", (1, 1.2), (1.4, 2.6), (1.9, 0, Ease.QuadIn))
        .Turn("crawler", (1, 70), (1.4, 45), (1.9, 0))
        .Squash(Body, 0.2, at: 1.85)
        .Sound(0.3, Clips.EggCrack).Burst(1, "Shell Bits");

    /// <summary>The caterpillar swings under the branch, hangs in a J, and the chrysalis closes over it.</summary>
    private static AnimatorState Spinning(AnimatorGraph graph) => graph.Once("lagarta-casulo", 3.4)
        .Hide("shell").Show("crawler", 0, 2.8).Show("chrysalis", 1.3, 3.4)
        .Turn("crawler", (0, 0), (0.25, 8), (1.1, -90 - Metamorphosis.Slope))
        .Move("crawler", (0.25, 0, 0), (1.1, -0.9, -3.1))
        .Scale("crawler", (0.25, 1), (1.1, 0.8), (2.1, 0.8), (2.7, 0.6))
        .Move("ring-7", (0.7, 0, 0), (1.3, -0.1, 0.35)).Move("noggin", (0.7, 0, 0), (1.3, -0.3, 0.9))
        .Turn("noggin", (0.7, 0), (1.3, 60)).Bob(Rings, 0.14, 5, lag: 0.15)
        .ScaleY("chrysalis", (1.3, 0.05), (2.7, 1)).ScaleX("chrysalis", (1.3, 0.5), (2.2, 1))
        .Wobble("chrysalis", 7, at: 2.7)
        .Sound(0.9, Clips.Silk);

    /// <summary>It shakes, splits, and the butterfly slips out, climbs above the branch and pumps up its wings.</summary>
    private static AnimatorState Hatching(AnimatorGraph graph) => graph.Once(States.Hatching, 5.6)
        .Swap("shell", Pupa).Wobble(Pupa, 7, seconds: 0.7).Wobble(Pupa, 12, at: 0.7, seconds: 0.7).Show("husk-crack", 0.7, 1.5)
        .Turn("husk-left", (1.4, 0), (1.8, -34), (2.8, -34), (3.4, -13))
        .Turn("husk-right", (1.4, 0), (1.8, 34), (2.8, 34), (3.4, 13))
        .Fade("husk-left, husk-right", (2.8, 1), (3.6, 0.85))
        .Move("figure",
            (1.5, FoldedX, FoldedY), (2.1, 0, -5.4), (2.5, 0.3, -5.4), (3.1, 4.4, -2.2), (3.8, 0.6, 2.6), (4.2, 0, 2.35))
        .Turn("figure", (1.6, FoldedAngle), (2.3, 0), (3, 24), (3.9, 0))
        .Scale("figure", (1.6, FoldedSize), (2.4, 0.78), (3.8, 0.85), (4.3, 1, Ease.BackOut))
        .ScaleY(Flier.Wings, (2.3, FoldedWings), (2.6, 0.65), (2.9, 0.45), (3.2, 0.7), (3.7, 0.5), (4.3, 1, Ease.BackOut))
        .ScaleX(Flier.Wings, (3.7, 0.7), (4.3, 1, Ease.BackOut))
        .Turn(Flier.Feelers, (2.1, 105), (2.6, 0, Ease.BackOut)).Scale(Flier.Legs, (2, 0.6), (2.5, 1))
        .ScaleY(Flier.Eyes, (2.1, 0.45), (2.3, 1)).Swap("smile", "song-mouth", 4, 5.3)
        .Beat(0.65, beats: 2, from: 4.75)
        .Fade("Radiance", (3.7, 0), (4.2, 1), (5.1, 1), (5.6, 0)).Scale("Radiance", (3.7, 0.4), (4.4, 1)).Spin("Radiance", 0.3)
        .Sound(0, Clips.Hatch).Burst(4, "Glitter").Burst(5.55, "Glitter");

    /// <summary>
    /// Hatching begins from this same pose. The constants are shared with it, but 0.7, 105, 0.6 and
    /// 0.45 are written out again in its first keys, so change them in both places or the butterfly
    /// jumps as the hatching starts.
    /// </summary>
    private static AnimatorState Folded(this AnimatorState state) => state
        .Swap("shell", Pupa).Move("figure", FoldedX, FoldedY).Turn("figure", FoldedAngle).Scale("figure", FoldedSize)
        .ScaleY(Flier.Wings, FoldedWings).ScaleX(Flier.Wings, 0.7).Turn(Flier.Feelers, 105).Scale(Flier.Legs, 0.6)
        .ScaleY(Flier.Eyes, 0.45);

    /// <summary>The cycle can run on while the child is elsewhere, and is then silent.</summary>
    private static AnimatorState Sound(this AnimatorState state, double at, string clip) => state.At(at, (Animator young) =>
    {
        // Asked when the moment comes, not when the graph is built, because the character moves
        // during the cycle.
        if (IsSeen(young)) Clips.Play(clip);
    });

    /// <summary>
    /// The emitter is looked up by name below the character each time, so the name must be one that
    /// Metamorphosis.Add gives, such as "Glitter". Unlike Sound, it plays out of view too.
    /// </summary>
    private static AnimatorState Burst(this AnimatorState state, double at, string emitter) =>
        state.At(at, (Animator young) => young.Object.Part(emitter).Get<ParticleEmitter>().Play());

    /// <summary>
    /// Only the pivot is tested, so the view is widened by 4 first: part of the body can still show
    /// when the pivot has left the screen.
    /// </summary>
    private static bool IsSeen(Animator young) => Camera.Main.View.Grown(4).Contains(young.Transform.XY);
}

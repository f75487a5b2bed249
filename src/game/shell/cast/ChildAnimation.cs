/*
 * Builds the animator graph that both children share; the caller supplies the drawing that holds
 * the mouths and the names of the springy head parts. Idle, walk, wave and cheer are joined by the
 * common triggers, while an arrival leads on into the telling loop. Blinking and talking lie on
 * layers of their own, so they can run over any of these states. Keyframe times are seconds within
 * a state.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Shell;

/// <summary>The animator of Tavi and of Odrin, whose rigs have the same joints.</summary>
internal static class ChildAnimation
{
    /// <param name="file">The child's drawing, which holds the other mouths.</param>
    /// <param name="springy">The parts of the head that bounce after it.</param>
    public static AnimatorGraph Create(string file, string springy)
    {
        var graph = new AnimatorGraph();
        graph.Link(Idle(graph, file, springy), Walk(graph, springy), Wave(graph, springy), Cheer(graph, file, springy));

        var arrive = Arrive(graph, file, springy);
        // No blend, because the first keyframe already leans the figure by -11 degrees, and mixing
        // in the former pose would soften the entrance.
        graph.AnyTo(arrive).On(AchievementCharacter.ArrivalTrigger).Over(0);
        // Only the triggers that work from any state lead out of the telling loop. After a wave or
        // cheer the child therefore goes to idle, not back to telling.
        arrive.Then(Tell(graph, springy)).Over(0.3);

        // The title finds the talking layer by its place, the third.
        graph.Blinks();
        // Starts with weight 0, so the talking does not show until the weight is raised.
        Talk(graph.Layer(AchievementCharacter.TalkingLayer, weight: 0), file);
        return graph;
    }

    /// <summary>
    /// The glance, raised brows and smile share the stretch from about 2.6 seconds, with the smile
    /// lasting until 5.6. Each track ends on its starting value, so the loop closes without a jump.
    /// </summary>
    private static AnimatorState Idle(AnimatorGraph graph, string file, string springy) => graph.Loop("idle", 8).Staggered()
        .Breathe("body", 0.014, times: 3).Sway("body", 1.2, times: 2)
        .Sway("head", 2.5, times: 2, phase: -0.15).Sway(springy, 4, times: 3, lag: 0.15, phase: -0.3)
        .Sway("arm-left, forearm-left", 3, times: 3, lag: 0.1).Sway("arm-right, hand-right", 3, times: 2, lag: 0.2)
        .Move("pupils", (2.6, 0, 0), (2.8, 0.045, 0.01), (4.2, 0.045, 0.01), (4.4, 0, 0))
        .MoveY("brows", (2.6, 0), (2.9, 0.04), (4.2, 0.04), (4.5, 0))
        .Picture("mouth", (0, $"{file}#mouth"), (2.7, $"{file}#mouth-smile"), (5.6, $"{file}#mouth"));

    /// <summary>
    /// Each leg has half of the 0.7 seconds: the left lifts from 0 to 0.35, the right from 0.35 to
    /// 0.7. The two hops give one to each step, so a new length means moving the leg keys as well.
    /// </summary>
    private static AnimatorState Walk(AnimatorGraph graph, string springy) => graph.Loop("walk", 0.7)
        .Hop("figure", 0.06, times: 2, squash: 0.025).Sway("body", 2.5).Sway("head", 2, phase: -0.15)
        .MoveY("leg-left", (0, 0), (0.17, 0.16), (0.35, 0)).Turn("shin-left", (0, 0), (0.17, -16), (0.35, 0))
        .MoveY("leg-right", (0.35, 0), (0.52, 0.16), (0.7, 0)).Turn("shin-right", (0.35, 0), (0.52, 16), (0.7, 0))
        .Sway("arm-left", 14, phase: 0.5).Sway("arm-right", 6).Sway(springy, 7, times: 2, lag: 0.5, phase: -0.2)
        .Move("pupils", 0.04, 0);

    /// <summary>
    /// The forearm swings between -62 and -24 degrees, turning every 0.2 seconds while the arm is
    /// held up. Arm, forearm and brows end short of rest, and the 0.3 second blend into idle
    /// carries them the remaining way.
    /// </summary>
    private static AnimatorState Wave(AnimatorGraph graph, string springy) => graph.Once("wave", 1.8)
        .Turn("arm-left", (0, 0), (0.3, -72, Ease.BackOut), (1.5, -72), (1.8, -20))
        .Turn("forearm-left", (0, 0), (0.3, -62), (0.5, -24), (0.7, -62), (0.9, -24), (1.1, -62), (1.3, -24),
            (1.5, -56), (1.8, -10))
        .Sway("hand-left", 14, times: 4.5)
        .Turn("body", (0, 0), (0.3, -3), (1.5, -3), (1.8, 0)).Turn("head", (0, 0), (0.4, -6), (1.4, -4), (1.8, 0))
        .MoveY("brows", (0, 0), (0.3, 0.05)).Wobble(springy, 8, at: 0.2, seconds: 1.4);

    /// <summary>
    /// The leg keys repeat the times of Leaps: off the ground at 0.18, highest at 0.42 and 0.98,
    /// landed at 0.66 and 1.18. The jumps reach 0.6 and 0.39 units, so the second spreads the legs
    /// less. Change the times in both places together.
    /// </summary>
    private static AnimatorState Cheer(AnimatorGraph graph, string file, string springy) => graph.Once("cheer", 1.6)
        .Leaps(0.6).ArmsUp(at: 0.14, until: 1.3)
        .Turn("leg-left", (0.18, 0), (0.42, -16), (0.66, 0), (0.78, 0), (0.98, -10), (1.18, 0))
        .Turn("leg-right", (0.18, 0), (0.42, 16), (0.66, 0), (0.78, 0), (0.98, 10), (1.18, 0))
        .Turn("shin-left", (0.18, 0), (0.42, -14), (0.66, 0)).Turn("shin-right", (0.18, 0), (0.42, 14), (0.66, 0))
        .Turn("head", (0, 0), (0.45, 5), (1, -5), (1.6, 0))
        .MoveY(springy, (0.14, 0), (0.3, -0.1), (0.6, 0.1), (0.78, -0.12), (1.12, 0.08), (1.3, -0.08), (1.45, 0.03), (1.6, 0))
        .Show("eyes-happy", 0.14, 1.35).Picture("mouth", (0, $"{file}#mouth-ah"));

    /// <summary>Leans into the slide, brakes, and throws up both arms.</summary>
    private static AnimatorState Arrive(AnimatorGraph graph, string file, string springy) => graph.Once("arrive", 1.4)
        .Turn("figure", (0, -11), (0.3, -9), (0.5, 5), (0.75, -1.5), (0.95, 0))
        .Turn("leg-left", (0, -22), (0.3, -16), (0.5, 0)).Turn("head", (0, 6), (0.35, 6), (0.6, -7), (0.9, 3), (1.4, 0))
        .Squash("figure", 0.1, at: 0.4).MoveY("figure", (0.55, 0), (0.76, 0.3, Ease.QuadOut), (0.97, 0, Ease.QuadIn))
        .Squash("figure", 0.07, at: 0.95).ArmsUp(at: 0.45, until: 1.2)
        .Turn(springy, (0, 14), (0.35, 12), (0.55, 0)).Wobble(springy, -14, at: 0.5)
        .Show("eyes-happy", 0.55, 1.15).Picture("mouth", (0, $"{file}#mouth-oh"), (0.45, $"{file}#mouth"));

    /// <summary>Looks towards the stage and talks with both hands.</summary>
    private static AnimatorState Tell(AnimatorGraph graph, string springy) => graph.Loop("tell", 3)
        .Breathe("body", 0.018, times: 3).Sway("body", 2).Sway("head", 4, times: 2, phase: 0.2)
        .Sway(springy, 6, times: 2, lag: 0.15)
        .Turn("arm-left", -8).Turn("forearm-left", -92).Sway("arm-left, forearm-left, hand-left", 11, times: 2, lag: 0.12)
        .Sway("arm-right", 7).Turn("hand-right", -12).Sway("hand-right", 8, times: 2)
        .Move("pupils", (0.3, 0, 0), (0.5, 0.05, 0.02), (1.4, 0.05, 0.02), (1.6, 0, 0));

    private static void Talk(AnimatorLayer layer, string file)
    {
        // Each ending is joined to the drawing's mouth name, so "-ah" becomes "cast/tavi#mouth-ah"
        // for Tavi. Both children's drawings must hold every shape used here.
        string[] syllables = ["-ah", "-ee", "-oh", "-smile", "", "-ah", "-ee", "-smile", "-oh", "", "-ee", "-ah", "-smile"];
        layer.Loop("talk", 1.5).Picture("mouth", [.. syllables.Select(shape => Sprite.Named($"{file}#mouth{shape}"))])
            .Bob("head", 0.015, times: 4).MoveY("brows", (0, 0), (0.2, 0.06), (0.6, 0), (1, 0.04), (1.5, 0));
    }

    private static AnimatorState ArmsUp(this AnimatorState state, double at, double until)
    {
        // Keys must run forward in time, so until has to lie after at + 0.22 and before the
        // state's end. In the cheer, with at 0.14, until 1.3 and length 1.6, the left arm reaches
        // -80 degrees at 0.36, holds until 1.3 and sinks to about -26.7 at 1.6. The remaining
        // third is left to the blend into the next state.
        Keyframe[] Raised(double degrees) =>
            [(at, 0), (at + 0.22, degrees, Ease.BackOut), (until, degrees), (state.Length, degrees / 3)];
        return state.Turn("arm-left", Raised(-80)).Turn("forearm-left", Raised(-32))
            .Turn("arm-right", Raised(32)).Turn("forearm-right", Raised(-24)).Turn("hand-right", Raised(-16));
    }
}

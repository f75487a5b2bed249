/*
 * Builds the graph that moves one character: two loops, idle and walk, and two clips that run
 * once, wave and cheer. Create fills a new AnimatorGraph clip by clip, then links the four states
 * and adds blinking, so each call hands out a graph of its own. Body parts are addressed by name
 * inside strings, several at once when separated by commas, so these names must match the rig's.
 */
namespace Tavi.Game.Shell;

/// <summary>The animator of Fubbo, who never drops his orange.</summary>
internal static class FubboAnimation
{
    private const string Ears = "ear-left, ear-right";

    public static AnimatorGraph Create()
    {
        var graph = new AnimatorGraph();
        // The ear wobbles end at 1.8 and 4.6, inside the loop of 6, so neither is cut off when it
        // starts over.
        var idle = graph.Loop("idle", 6).Staggered()
            .Breathe("torso", 0.025, times: 2).Sway("head", 2.5).Bob("head", 0.02, times: 2, phase: -0.1)
            .Sway("orange", 6, phase: 0.35)
            .Wobble("ear-left", 22, at: 1.2, seconds: 0.6).Wobble("ear-right", 22, at: 4, seconds: 0.6);

        var walk = graph.Loop("walk", 0.55)
            .Hop("figure", 0.06, times: 2, squash: 0.02).Sway("head", 2, times: 2).Sway("orange", 9, phase: 0.3)
            .Sway("leg-front, leg-back, leg-far-back, leg-far-front", 22, lag: 0.5).Sway(Ears, 9, times: 2, lag: 0.2);

        var wave = graph.Once("wave", 1.8).Grins(until: 1.6)
            .Turn("leg-front", (0, 0), (0.3, 84), (0.55, 52), (0.8, 84), (1.05, 52), (1.3, 84), (1.8, 0))
            .Turn("head", (0, 0), (0.3, 9), (1.4, 9), (1.8, 0)).Wobble("orange", 14, seconds: 1.6).Wobble(Ears, 16, at: 0.2);

        var cheer = graph.Once("cheer", 1.6).Leaps(0.55).Grins(until: 1.4).Show("eyes-happy", 0.14, 1.35)
            .Turn("leg-front, leg-far-front", (0.18, 0), (0.42, 34), (0.66, 0), (0.78, 0), (0.98, 24), (1.18, 0))
            .Turn("leg-back, leg-far-back", (0.18, 0), (0.42, -34), (0.66, 0), (0.78, 0), (0.98, -24), (1.18, 0))
            .MoveY("orange", (0.3, 0), (0.55, 0.5, Ease.QuadOut), (0.8, 0, Ease.QuadIn), (0.92, 0),
                (1.12, 0.3, Ease.QuadOut), (1.32, 0, Ease.QuadIn))
            .Turn("head", (0, 0), (0.4, 8), (1.2, 5), (1.6, 0)).Wobble(Ears, 24, seconds: 1.5);

        graph.Link(idle, walk, wave, cheer);
        graph.Blinks();
        return graph;
    }

    /// <summary>
    /// Both callers end the grin 0.2 before their clip does: 1.6 of 1.8 in wave, 1.4 of 1.6 in
    /// cheer.
    /// </summary>
    private static AnimatorState Grins(this AnimatorState state, double until) =>
        state.Swap("mouth-smile", "mouth-grin", 0.1, until);
}

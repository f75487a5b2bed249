namespace Tavi.Game.Shell;

/// <summary>What the three friends' animators have in common.</summary>
internal static class CastMotions
{
    /// <summary>Joins the states by the vocabulary of <see cref="Cast"/>.</summary>
    public static void Link(this AnimatorGraph graph,
        AnimatorState idle, AnimatorState walk, AnimatorState wave, AnimatorState cheer)
    {
        graph.AnyTo(wave).On(Cast.Wave);
        graph.AnyTo(cheer).On(Cast.Cheer).Over(0.1);
        graph.AnyTo(cheer).On(Cast.Confirmation).Over(0.1);
        wave.Then(idle).Over(0.3);
        cheer.Then(idle).Over(0.3);
        idle.To(walk).If(Cast.Walking);
        walk.To(idle).Unless(Cast.Walking);
    }

    /// <summary>One blink, and later two in quick succession.</summary>
    public static void Blinks(this AnimatorGraph graph) => graph.Layer("Eyes").Loop("blink", 7.3).Staggered()
        .Fade("eyelids", [.. Shut(1.9), .. Shut(5.6), .. Shut(5.92)]);

    /// <summary>Crouches, jumps twice and lands, in a second and a half.</summary>
    public static AnimatorState Leaps(this AnimatorState state, double height) => state
        .MoveY("figure", (0.18, 0), (0.42, height, Ease.QuadOut), (0.66, 0, Ease.QuadIn), (0.78, 0),
            (0.98, height * 0.65, Ease.QuadOut), (1.18, 0, Ease.QuadIn))
        .Stretch("figure", (0, 1), (0.14, 0.88), (0.28, 1.08), (0.5, 1), (0.64, 1.03), (0.72, 0.9), (0.86, 1.05), (1.16, 1.02),
            (1.25, 0.92), (1.4, 1.02), (1.5, 1))
        .Scale("shadow", (0.18, 1), (0.42, 0.72), (0.66, 1), (0.78, 1), (0.98, 0.82), (1.18, 1));

    private static Keyframe[] Shut(double at) => [(at, 0), (at + 0.03, 1), (at + 0.12, 1), (at + 0.15, 0)];
}

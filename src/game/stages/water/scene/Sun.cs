/*
 * Builds the sun and its animator, which raises it on the sun cue, lets it shine, and sets it on
 * the rain cue or when the song ends. The path child carries the rig and the collider, so what can
 * be touched travels with the drawing.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Water;

/// <summary>The sun's rig and its comings and goings.</summary>
internal static class Sun
{
    /// <summary>
    /// Offsets from the sun's place in the sky: with the sun at (-10.6, 13.2), the hidden spot is
    /// (-7.6, -3.3).
    /// </summary>
    private const double HiddenX = 3, HiddenY = -16.5;

    public static SunWaterStage Add(Scene scene)
    {
        var sun = scene.Add("Sun", new Vec3(-10.6f, 13.2f, 3));
        var path = sun.Add("path");
        path.Add("Rig").Rig("water/sun#sun").AtDepth(Depth.Sun)
            .Alive("ball", idle => idle.Spin("rays", -0.125).Pulse("rays", 0.07, times: 2).Pulse("glow", 0.08));
        path.Circle(3.6f).With(new AnalyticsClickableObject()).With(new Ticklish(Clips.Chuckle));
        return sun.With(Animation()).Attach(new SunWaterStage());
    }

    private static Animator Animation()
    {
        var graph = new AnimatorGraph();
        var hidden = graph.Pose(States.NoSun).Move("path", HiddenX, HiddenY).Hide("glow").Scale("path", 0);
        // The path overshoots to 0.5 at 1.5 s and settles at 0, the place that shine and set start
        // from.
        var rise = graph.Once(States.SunEnter, 2).Sounds(Clips.Sunrise)
            .Move("path", (0, HiddenX, HiddenY + 2), (0.5, 2.6, -8.6), (0.7, 2.6, -9), (1.5, 0, 0.5), (2, 0, 0))
            .Stretch("figure", (0.5, 1), (0.7, 0.88), (1.05, 1.14), (1.55, 0.93), (2, 1))
            .Fade("glow", (0.3, 0), (1.5, 1)).Swap("eyes", "eyes-happy", 0.9, 2);
        var shine = graph.Loop(States.SunIdle, 5).Bob("path", 0.2).Sway("figure", 4).Move("face", 0.2, -0.15);
        var set = graph.Once("SunExit", 1.3).Delighted()
            .Move("path", (0, 0, 0), (0.25, 0, 0.5), (1.3, HiddenX, HiddenY, Ease.QuadIn)).Fade("glow", (0.2, 1), (1, 0));
        var sing = graph.Loop(States.Sing, Faces.Bar).Sway("figure", 11).Hop("figure", 0.45, times: 4, squash: 0.06)
            .Drift("path", 0.6);

        graph.AnyTo(sing).On(Cues.SingEnter).Over(0.8);
        hidden.To(rise).On(Cues.Sun).Over(0);
        // A sun cue during setting blends straight back to shine, without a second sunrise.
        set.To(shine).On(Cues.Sun).Over(0.8);
        rise.To(set).On(Cues.Rain).Over(0.6);
        rise.Then(shine);
        shine.To(set).On(Cues.Rain);
        sing.To(set).On(Cues.SingExit);
        // Set ends exactly at the hidden spot, so no blend is needed.
        set.Then(hidden).Over(0);
        graph.Solo();
        return graph.WithoutStaleCues(Cues.Sun, Cues.Rain, Cues.SingExit);
    }
}

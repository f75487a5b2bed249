/*
 * Builds the rainbow with the microscope's lens as its child, and runs both from one animator. The
 * base layer brings the arch in on the rainbow cue and out on the sun cue; a second layer opens,
 * holds and closes the lens on the drops cues. A watcher meanwhile fits the arch to the shape of
 * the screen. When the lens has lingered to its end, the graph itself tells WaterStageAha to go
 * back to its initial state.
 */
using Tavi.Game.Furniture;

namespace Tavi.Game.Stages.Water;

/// <summary>The rainbow, and the drops that the microscope finds in it.</summary>
internal static class Rainbow
{
    private const string Art = "water/rainbow#";
    private const double LingerSeconds = 12;
    private const float NarrowScale = 0.8f, NarrowShift = 2.2f;

    private static readonly Vec2 Foot = new(2.6f, -1.8f);

    public static Animator Add(Scene scene, Vec2 lensAt)
    {
        var rainbow = scene.Add("Rainbow", Foot).Rig(Art + "rainbow").AtDepth(Depth.Rainbow);
        rainbow.With(new Watcher(() => FitBesideTray(rainbow.Transform)));
        // The lens position arrives in scene coordinates, and a child needs it as an offset from
        // the rainbow.
        rainbow.Add("lens", lensAt - rainbow.Transform.XY).Scaled(0.84f).Rig(Art + "lens").AtDepth(Depth.Lens);

        var graph = new AnimatorGraph();
        var none = graph.Pose("none").Hide("arch");
        var appearing = graph.Once("appearing", 1.8).Sounds(Clips.Rainbow)
            .Fade("arch", (0.4, 0), (1.4, 1)).Scale("arch", (0.4, 0.8), (1.8, 1, Ease.BackOut));
        var shown = graph.Loop("shown", 3).Twinkle("sunlight", 0.6);
        none.To(appearing).On(Cues.Rainbow).Over(0);
        appearing.To(none).On(Cues.Sun).Over(0.6);
        appearing.Then(shown);
        shown.To(none).On(Cues.Sun).Over(1.2);
        // The helper below clears stale cues on the base layer alone, so the lens layer has to
        // ignore its own.
        AddMicroscopeView(graph.Layer(States.AhaLayer));
        return rainbow.Attach(graph.WithoutStaleCues(Cues.Sun, Cues.Rainbow));
    }

    /// <summary>On a narrow screen the arch shrinks and steps left, so that its right foot stays clear of the tray.</summary>
    private static void FitBesideTray(Transform rainbow)
    {
        // An aspect of 16:9 gives 0, full size at Foot; 4:3 gives 1, a scale of 0.8 and a shift of
        // 2.2 to the left; halfway gives 0.9 and 1.1. Both values are worked out from constants,
        // so repeated calls do not add up.
        var narrowness = Maths.InverseLerp(16f / 9, 4f / 3, Camera.Main.Aspect);
        rainbow.LocalScale = Vec3.One * Maths.Lerp(1, NarrowScale, narrowness);
        rainbow.XY = Foot - new Vec2(NarrowShift * narrowness, 0);
    }

    /// <summary>When the rain ends under the microscope, the lens stays a while for a child who came late.</summary>
    private static void AddMicroscopeView(AnimatorLayer layer)
    {
        var off = layer.Pose("off").Hide("lens").Scale("lens", 0.2);
        // The light is built up in order, each ray starting as the one before is complete: white
        // until 0.8 s, bent until 1.1, bounced until 1.4, then the colours until 2.
        var opening = layer.Once("opening", 2).Scale("lens", (0, 0.2), (0.5, 1, Ease.BackOut))
            .Fade("bands", (0, 1), (0.8, 0.3)).Fade("drops", (0, 0), (0.6, 1)).Hide("spark")
            .ScaleX("white-ray", (0.5, 0), (0.8, 1)).Scale("bent-ray", (0.8, 0), (1.1, 1))
            .Scale("bounced-ray", (1.1, 0), (1.4, 1)).Scale("colours", (1.4, 0), (2, 1));
        var open = Shining(layer.Loop("open", 2.4), rounds: 1);
        // The call comes 0.1 s before the end, while this state is still playing and before the
        // lens starts to close.
        var lingering = Shining(layer.Once("lingering", LingerSeconds), rounds: 5)
            .At(LingerSeconds - 0.1, () => Scenes.Get<WaterStageAha>().AhaInitialState());

        layer.AnyTo(opening).On(Cues.DropsIn).Over(0);
        foreach (var state in new[] { opening, open }) state.To(lingering).On(Cues.DropsOut).On(Cues.Sun);
        foreach (var state in new[] { opening, open, lingering }) state.To(off).On(Cues.DropsOut).Over(0.35);
        opening.Then(open);
        lingering.Then(off).Over(0.5);
        // A DropsOut that arrives with the lens already closed would otherwise wait and shut it at
        // the next opening.
        off.Ignore(Cues.DropsOut);
    }

    /// <summary>A spark runs along the light's way through the drop.</summary>
    private static AnimatorState Shining(AnimatorState state, int rounds)
    {
        (double At, double X, double Y)[] way =
            [(0, 0, 0), (0.2, 2.45, 0), (0.45, 7.25, -1.56), (0.7, 4.46, -5.84), (0.99, -0.6, -8.6)];
        // Each round takes Length / rounds seconds: 2.4 in open, and 12 / 5, again 2.4, in
        // lingering, so the spark keeps its pace. In the third round of lingering the point at
        // 0.45 falls at 2.45 times 2.4, or 5.88 s. The last point, at 0.99, leaves a moment for
        // the jump back to the start.
        var keys = Enumerable.Range(0, rounds).SelectMany(round =>
            way.Select(point => (PointKeyframe)((round + point.At) * state.Length / rounds, point.X, point.Y, Ease.Linear)));
        return state.Fade("bands", 0.3).Show("drops").Twinkle("drops-odd, drops-even", 0.55, times: rounds, lag: 0.5)
            .Move("spark", [.. keys]).Spin("spark", rounds).Sway("lamp", 8, times: rounds).Pulse("face", 0.06, times: rounds)
            .Blink("lids");
    }
}

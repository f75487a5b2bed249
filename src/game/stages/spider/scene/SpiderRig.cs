/*
 * Builds the spider's drawn body and the animator graph that moves it. Dress hangs the rig under
 * the controller's object and gives SpiderBearing the parts that it turns. Poses makes the main
 * states, chosen by cues, and lays further layers over them for surprises, x-ray, counting and
 * signs of life. Other code steers by setting cues, as SpiderBearing does for falling and
 * tickling. Part names such as shin-5 must match the rig, and a range such as leg-1..4 names
 * several parts at once.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Spider;

/// <summary>The spider's rig, looks and poses. Legs 1 to 4 run down her left side, and 5 to 8 down her right.</summary>
internal static class SpiderRig
{
    private const string Left = "leg-1..4", Right = "leg-5..8", LeftShins = "shin-1..4", RightShins = "shin-5..8";
    private const string Glands = "glands";
    private const int Legs = 8;

    /// <summary>Four bars of the song.</summary>
    private const double SongPhrase = 8 * 60 / 108.0;

    public static void Dress(SpiderController spider)
    {
        var rig = spider.Object.Add(SpiderController.RigName).Rig("spider/spider#spider", SortingLayer.GameElements)
            .Looks(new(States.NormalLook), new Look(States.XRayLook).From("spider/x-ray").Hide("umbrella").Show(Glands))
            .With(new Animator(Poses()));
        rig.Add(SpiderController.MouthName, new Vec2(0, -1.3f));
        // The rig has to exist before its parts can be looked up. SpiderBearing keeps these digits
        // upright and unmirrored as she turns.
        var digits = PartNames.Find(rig, "digit-1..8");
        spider.Object.With(new AnalyticsClickableObject())
            .With(new SpiderBearing(spider, rig.Part("trunk").Transform, rig.Part("neck").Transform, digits));
    }

    private static AnimatorGraph Poses()
    {
        var graph = new AnimatorGraph();
        var (idle, grabbed, wrap, kick) = (Idle(graph), Grabbed(graph), Wrap(graph), Kick(graph));
        graph.AnyTo(idle).On(Cues.Idle);
        graph.AnyTo(grabbed).On(Cues.DragStart).Over(0.05);
        graph.AnyTo(Moonwalk(graph)).On(Cues.Moonwalk).Over(0.1);
        graph.AnyTo(wrap).On(Cues.Fly).Over(0.1);
        graph.AnyTo(kick).On(Cues.Leaf).Over(0.05);
        graph.AnyTo(Sing(graph)).On(Cues.Sing).Over(0.3);
        graph.AnyTo(Shelter(graph)).On(Cues.Rain).Over(0.4);
        // Grabbed passes into Dangle, which loops until a cue ends it. Wrap and Kick play once and
        // go back to Idle by themselves, while Moonwalk, Sing and Shelter also wait for a cue.
        grabbed.Then(Dangle(graph));
        wrap.Then(idle);
        kick.Then(idle);

        AddSurprises(graph);
        AddXRay(graph.Additive("X-Ray"));
        AddCounting(graph);
        // No cue switches this layer: it blinks and breathes on top of the states above.
        graph.Additive("Life").Loop("life", 3.2).Blink("eyes").Breathe("abdomen", 0.03);
        return graph;
    }

    /// <summary>Both sides alike, each leg a little after the one before.</summary>
    private static AnimatorState Paddle(this AnimatorState state, double degrees, double times, double lag) => state
        .Sway(Left, -degrees, times, lag).Sway(Right, degrees, times, lag)
        .Sway(LeftShins, -degrees, times, lag, phase: -0.2).Sway(RightShins, degrees, times, lag, phase: -0.2);

    /// <summary>
    /// The pupils are back at 0 by 4.3 seconds and the turning shin by 7.3, so the 8 second loop
    /// closes without a jump.
    /// </summary>
    private static AnimatorState Idle(AnimatorGraph graph) => graph.Loop(States.Idle, 8)
        .Paddle(3, times: 3, lag: 0.15).Bob("figure", 0.03, times: 3).Sway("abdomen", 3, times: 2).Sway("head", 3)
        .Move("pupils", (1, 0, 0), (1.3, -0.05, 0.03), (2.4, -0.05, 0.03), (2.8, 0.05, -0.02), (4, 0.05, -0.02), (4.3, 0, 0))
        .Turn("shin-5", (5.4, 0), (5.8, 95), (6.05, 60), (6.3, 100), (6.55, 60), (6.8, 95), (7.3, 0));

    private static AnimatorState Grabbed(AnimatorGraph graph) => graph.Once("DragStart", 0.3)
        .Squash("figure", 0.22).Swap("smile", "laugh").Turn(LeftShins, -30).Turn(RightShins, 30).Sounds(Clips.Whee);

    private static AnimatorState Dangle(AnimatorGraph graph) => graph.Loop("Dangle", 0.9)
        .Swap("smile", "laugh").Paddle(13, times: 2, lag: 0.22).Pulse("spinnerets", 0.25, times: 3);

    /// <summary>
    /// Both sides swing with the same sign, where Paddle mirrors them, so left and right legs sweep
    /// the same way.
    /// </summary>
    private static AnimatorState Moonwalk(AnimatorGraph graph) => graph.Loop("Moonwalk", 0.36)
        .Sway(Left, 14, lag: 0.5).Sway(Right, 14, lag: 0.5).Sway(LeftShins, 18, lag: 0.5, phase: 0.25)
        .Sway(RightShins, 18, lag: 0.5, phase: 0.25).Turn("figure", -9).Bob("head", 0.03, times: 2).Move("pupils", -0.06, 0);

    /// <summary>
    /// The happy face runs from 1.3 to 2.05 seconds, and so is gone just before the state ends at
    /// 2.1.
    /// </summary>
    private static AnimatorState Wrap(AnimatorGraph graph) => graph.Once(States.Fly, 2.1)
        .Sway("leg-4, leg-8", 14, times: 9).Sway("shin-4, shin-8", 26, times: 9, phase: 0.25).Paddle(6, times: 7, lag: 0.3)
        .Sway("abdomen", 9, times: 5).Move("pupils", 0, -0.06).Swap("eyes, smile", "eyes-happy, laugh", 1.3, 2.05)
        .Squash("figure", 0.14, at: 1.3).Sounds(Clips.FlyWrapped);

    private static AnimatorState Kick(AnimatorGraph graph) => graph.Once("Leaf", 0.9)
        .Turn("leg-4, leg-3", (0, -30), (0.12, 20), (0.5, 14), (0.9, 0))
        .Turn("leg-8, leg-7", (0, 30), (0.12, -20), (0.5, -14), (0.9, 0))
        .Squash("figure", -0.18).Move("pupils", 0, -0.06).Swap("smile", "mouth-oh", 0, 0.5).Wobble("head", 9, at: 0.3)
        .Sounds(Clips.LeafKicked);

    /// <summary>
    /// The loop lasts 8 * 60 / 108, about 4.44 seconds, and eight hops fit in it, one every 0.56
    /// seconds. Keep the counts whole, so that it closes smoothly.
    /// </summary>
    private static AnimatorState Sing(AnimatorGraph graph) => graph.Loop("Sing", SongPhrase)
        .Swap("smile", "mouth-oh").Chatter("mouth-oh", times: 4).Swap("eyes", "eyes-happy", 2.2, 3.9)
        .Hop("figure", 0.14, times: 8, squash: 0.06).Sway("figure", 10, times: 2).Sway("abdomen", -12, times: 4)
        .Sway(Left, 13, times: 4, lag: 0.12).Sway(Right, 13, times: 4, lag: 0.12)
        .Turn("shin-1", -75).Turn("shin-5", 75)
        .Sway(LeftShins, -22, times: 8, lag: 0.2).Sway(RightShins, 22, times: 8, lag: 0.2);

    private static AnimatorState Shelter(AnimatorGraph graph) => graph.Loop("Rain", 2)
        .Show("umbrella").Sway("umbrella", 3, times: 2).Swap("smile", "worry").Move("pupils", 0.04, 0.06)
        .Drift("figure", 0.012, times: 14).Scale("abdomen", 0.88)
        .Turn("leg-1..3", 14).Turn("leg-6..7", -14).Turn(LeftShins, 42).Turn("shin-6..8", -42);

    /// <summary>These play over whatever she is doing, and leave the state that the hunt watches alone.</summary>
    private static void AddSurprises(AnimatorGraph graph)
    {
        var layer = graph.Layer("Surprises");
        var calm = layer.Pose("calm");
        // Lists the faces that the state beneath may be showing, such as mouth-oh while she sings
        // and worry in the rain.
        var giggle = layer.Once("giggle", 0.6).Swap("eyes, smile, mouth-oh, worry", "eyes-happy, laugh")
            .Squash("figure").Wobble("head", 10).Sounds(Clips.Giggle);
        var falling = layer.Once("falling", 1).Swap("smile, laugh", "mouth-oh").Scale("eyes", 1.15)
            .Turn(Left, -24).Turn(Right, 24).Paddle(9, times: 7, lag: 0.3).Sounds(Clips.Oops, at: 0.15);
        var landing = layer.Once("landing", 0.4).Squash("figure", 0.2);
        layer.AnyTo(giggle).On(Cues.Tickled).Over(0.05);
        giggle.Then(calm);
        // Falling has no Then, so it lasts until the flag clears, and landing leads back to calm.
        // A tickle in mid-fall plays the giggle, returns to calm and, if the flag still holds,
        // starts falling again.
        calm.To(falling).If(Cues.Falling).Over(0.12);
        falling.To(landing).Unless(Cues.Falling).Over(0.08);
        landing.Then(calm).Over(0);
    }

    /// <summary>Drops of liquid silk run from the glands to the spinnerets, and leave as thread.</summary>
    private static void AddXRay(AnimatorLayer layer)
    {
        const double Seconds = 1.5;
        var off = layer.Pose("off");
        var on = layer.Loop("on", Seconds).Scale("figure", 1.4).MoveY("figure", -0.3).Pulse("gland-1..3", 0.08, lag: 0.33)
            .MoveY("fresh-silk", (0, 0), (Seconds, 0.3, Ease.Linear))
            .Fade("fresh-silk", (0, 0), (0.3, 1), (1.2, 1), (Seconds, 0));
        for (var i = 0; i < 3; i++)
        {
            // The drops start at 0, 0.3 and 0.6 seconds and travel for 0.9, so the last arrives at
            // 1.5, just as the loop ends. Each is hidden 0.05 seconds before it arrives, so its
            // jump back is not seen.
            var (drop, from) = ($"liquid-{i + 1}", 0.3 * i);
            on.Move(drop, (from, 0, 0), (from + 0.9, 0.1 * (1 - i), 0.42, Ease.QuadIn)).Show(drop, from + 0.01, from + 0.85);
        }
        off.To(on).If(Cues.XRayed).Over(0.5);
        on.To(off).Unless(Cues.XRayed).Over(0.3);
    }

    /// <summary>Hairs, claws and small eyes appear, and one leg after another waves and gets its number.</summary>
    private static void AddCounting(AnimatorGraph graph)
    {
        // Comes to 1 + 0.5 * 9 = 5.5 seconds. Leg 1 is counted at 1 and leg 8 at 4.5, which leaves
        // a second for the last tag and wave.
        const double First = 1, Beat = 0.5, Seconds = First + Beat * (Legs + 1);
        var details = While(Cues.Magnified, graph.Layer("Details"), Seconds).Show("hairs-1..8, tag-1..8, small-eyes, fuzz");
        // Additive, so a wave adds to what the leg is already doing.
        var waves = While(Cues.Magnified, graph.Additive("Waves"), Seconds);
        for (var leg = 1; leg <= Legs; leg++)
        {
            var at = First + Beat * (leg - 1);
            details.Scale($"tag-{leg}", (at, 0), (at + 0.35, 1, Ease.BackOut)).Sounds(Clips.LegCounted, at);
            waves.Wobble($"leg-{leg}", 10, at);
        }
    }

    private static AnimatorState While(string flag, AnimatorLayer layer, double seconds)
    {
        // The on state has no Then: it stays until the flag clears, and the tags with it. Setting
        // the flag again starts the count afresh.
        var (off, on) = (layer.Pose("off"), layer.Once("on", seconds));
        off.To(on).If(flag).Over(0);
        on.To(off).Unless(flag);
        return on;
    }
}

/*
 * Assembles Saturn for its stage: a rig with an animator, two sound sources, two touch areas and
 * the controller that is handed those sources. Poses builds the animation graph by taking one
 * state from each pose method, joining the states with cues, then laying blinking, ice and gases
 * over them. Whatever drives the graph has to use the names in Cues and States. Times are in
 * seconds, and a key is written as its time followed by its values.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Saturn;

/// <summary>Saturn's rig and poses.</summary>
internal static class Planet
{
    public const string SurfaceName = "Saturn Surface";

    private const string Rings = "ring-back, ring-front";

    /// <summary>Two bars of the song.</summary>
    private const double SongPhrase = 8 * 60 / 120.0;

    public static SaturnController Add(Scene scene)
    {
        // Both sources have the same type, so the out variables are what tells the song from the
        // hula music when the controller is filled in.
        var saturn = scene.Add("Saturn").Rig("saturn/saturn#saturn", SortingLayer.GameElements)
            .With(new Animator(Poses()))
            .With(new AnalyticsClickableObject { sendClicksAutomatically = false })
            .With(new AudioSource { Clip = ClipLibrary.Named(Clips.Song) }, out var song)
            .With(new AudioSource { Clip = ClipLibrary.Named(Clips.Hula) }, out var hula);
        // SaturnScene finds this part by name to set the level's focus on the face.
        saturn.Add(SurfaceName).OnLayer(Layers.Untouchable).Circle(1.9f);
        saturn.Add(SaturnInteraction.ObjectName, new Vec2(0, 0.2f)).Box(new(4.6f, 4)).With(new SaturnInteraction());
        return saturn.Attach(new SaturnController { singingMusic = song, hulaHoopEffect = hula });
    }

    private static AnimatorGraph Poses()
    {
        var graph = new AnimatorGraph();
        var (sleep, idle, photo, sing, turn) = (Sleep(graph), Idle(graph), Photo(graph), Sing(graph), Hula(graph));

        graph.AnyTo(turn).On(Cues.Turn).Over(0.25);
        // The hula turn is missing from this list, so a photo cue does not interrupt it.
        foreach (var pose in new[] { sleep, idle, sing }) pose.To(photo).On(Cues.Photo).Over(0.1);
        // Idle is the cue that ends a song, so the poses that lead into singing ignore it; one
        // left pending would cut the song short.
        foreach (var pose in new[] { sleep, idle, turn }) pose.Ignore(Cues.Idle).To(sing).On(Cues.Sing).Over(0.25);
        sing.To(idle).On(Cues.Idle).Over(0.3);
        idle.To(sleep).On(Cues.Sleep).Over(0.8);
        sleep.Ignore(Cues.Sleep);
        // A photo or a turn ends in idle whatever came before it, so a sleeping Saturn that is
        // photographed wakes up.
        photo.Then(idle).Over(0.3);
        turn.Then(idle).Over(0.4);

        graph.Additive("Eyes").Loop("blink", 3.3).Blink("eyes");
        // At weight 0 this layer and the next do not show until their weight is raised through the
        // names in States.
        graph.Layer(States.RingLayer, weight: 0).Loop("ice", 5)
            .Swap("bands-back, bands-front", "ice-back, ice-front")
            .Drift("ice-back-1, ice-front-1", 0.035).Bob("ice-back-2, ice-front-2", 0.02, times: 2);
        graph.Layer(States.GasLayer, weight: 0).Loop("gases", 6)
            .Show("gases").Spin("swirl-1..9", 2).Pulse("swirl-1..9", 0.1, times: 3, lag: 0.3)
            .Drift("wind-1, wind-2", 0.14, times: 2, lag: 0.5);
        return graph;
    }

    private static AnimatorState Sleep(AnimatorGraph graph) => graph.Loop("sleep", 4.2)
        .Swap("eyes, smile", "eyes-asleep, mouth-oh")
        .Breathe("body", 0.025).Turn("face", -7).MoveY("face", -0.1).MoveY("brows", -0.08)
        .Scale("mouth-oh", (0, 0.35), (2.1, 0.7), (4.2, 0.35)).Sway(Rings, 1.2)
        .Snore(to: new(1.3f, 1.7f), grownTo: 1.3, first: 0.2, gap: 0.7);

    private static AnimatorState Idle(AnimatorGraph graph) => graph.Loop("idle", 7)
        .Breathe("body", 0.015, times: 2).Bob("body", 0.05, times: 2).Sway(Rings, 2)
        .Move("pupils", (1, 0, 0), (1.3, -0.1, 0.05), (2.6, -0.1, 0.05), (3, 0.1, -0.06), (4.4, 0.1, -0.06), (4.7, 0, 0));

    private static AnimatorState Photo(AnimatorGraph graph) => graph.Once("photo", 1.8)
        .Swap("smile", "cheese").Swap("eyes", "eyes-happy", 0.7, 1.6).Squash("body", -0.1).Wobble(Rings, 6, seconds: 1.2)
        .Scale("eyes", (0, 1), (0.15, 1.2), (0.7, 1.1)).MoveY("brows", (0, 0), (0.15, 0.16), (1.8, 0.05))
        .Turn("face", (0, 0), (0.6, 9), (1.5, 9), (1.8, 0))
        .Show("glint-1..3", 0.1, 1.7).Scale("glint-1..3", (0, 0), (0.4, 1.2), (0.8, 0.7), (1.2, 1.1), (1.7, 0));

    /// <summary>
    /// The phrase is 8 * 60 / 120 = 4 seconds, so eight breaths fall on the beat, one each half
    /// second, and two sways take four beats each.
    /// </summary>
    private static AnimatorState Sing(AnimatorGraph graph) => graph.Loop(States.Sing, SongPhrase)
        .Swap("smile", "mouth-oh").Chatter("mouth-oh", times: 3).Swap("eyes", "eyes-happy", 2, 3.5)
        .Sway("body", 8, times: 2).Breathe("body", 0.025, times: 8).Bob("brows", 0.05, times: 4).Sway(Rings, -6, times: 2);

    /// <summary>
    /// Six swings in 4 seconds take about 0.67 each. Body and rings drift with opposite signs, so
    /// they swing against each other, and the lag of 0.33 spreads the three glints over one pulse.
    /// </summary>
    private static AnimatorState Hula(AnimatorGraph graph) => graph.Once(States.Turn, 4)
        .Swap("eyes, smile", "eyes-happy, cheese").Drift("body", -0.25, times: 6).Sway("body", 7, times: 6)
        .Drift(Rings, 0.4, times: 6).Sway(Rings, 9, times: 6, phase: 0.25).Bob(Rings, 0.12, times: 6, phase: 0.25)
        .MoveY(Rings, -0.15).Turn(Rings, -8).Show("glint-1..3").Pulse("glint-1..3", 0.5, times: 6, lag: 0.33);
}

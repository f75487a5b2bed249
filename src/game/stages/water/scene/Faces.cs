using Tavi.Game.Furniture;
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Water;

/// <summary>What all the valley's faces do alike. Their drawings share the names of their parts.</summary>
internal static class Faces
{
    /// <summary>One bar of the song, in seconds.</summary>
    public const double Bar = 2.05;

    public static AnimatorState Delighted(this AnimatorState state) => state.Swap("eyes", "eyes-happy");

    public static AnimatorState Sad(this AnimatorState state) => state.Swap("mouth", "mouth-sad").Show("brows");

    /// <summary>Turns sad from a moment of the state on.</summary>
    public static AnimatorState Sad(this AnimatorState state, double from, double until) =>
        state.Swap("mouth", "mouth-sad", from, until).Show("brows", from, until);

    public static AnimatorState Singing(this AnimatorState state) => state.Swap("mouth", "mouth-open").Chatter("mouth-open", 2);

    /// <summary>The layer that the song turns up for a solo.</summary>
    public static AnimatorState Solo(this AnimatorGraph graph) => graph.Parameter(Cues.StateId, ParameterKind.Int)
        .Layer(States.SingingLayer, weight: 0).Loop("solo", Bar).Singing().Swap("eyes", "eyes-happy", Bar * 0.55, Bar);

    /// <summary>
    /// Breathing, blinking and a wriggle when touched, on an animator of the rig's own: the cycle slows the actors' down.
    /// </summary>
    public static SceneObject Alive(this SceneObject rig, string body, Action<AnimatorState>? more = null)
    {
        var graph = new AnimatorGraph();
        var idle = graph.Loop("idle", 4).Staggered().Breathe(body, 0.02, times: 2).Blink("lids");
        more?.Invoke(idle);
        graph.Tickled(0.7).Squash(body, 0.16).Wobble(body, 7).Blink("lids", at: 0.05);
        return rig.With(new Animator(graph));
    }

    /// <summary>A sound as the state begins, once for a whole crowd, and never over the song.</summary>
    public static AnimatorState Sounds(this AnimatorState state, string clip) => state.At(0, () =>
    {
        var audio = AudioManager.instance;
        if (!audio.IsPlaying(clip) && !audio.IsPlaying(AudioTags.Music)) audio.Play(clip, clip, 0.7f);
    });

    /// <summary>
    /// Has every state use up the triggers it has no transition for. The song and the resets cue every actor blindly,
    /// and a cue left waiting would fire in a later phase.
    /// </summary>
    public static Animator WithoutStaleCues(this AnimatorGraph graph, params string[] triggers)
    {
        foreach (var state in graph.Layers[0].States) state.Ignore(triggers);
        return new Animator(graph);
    }
}

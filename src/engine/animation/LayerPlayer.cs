/*
 * Plays one layer for one animator, keeping a list of playheads with the current state last and
 * those it is fading over before it. Advance enters the first state when due, moves the playheads
 * on, drops the covered ones, raises the events just passed and then takes at most one transition.
 * Blend lays the playheads into a pose from the oldest up.
 */
using System.Runtime.InteropServices;

namespace Tavi.Engine;

/// <summary>Where one animator stands on one layer: the current state, and those still fading out beneath it.</summary>
internal sealed class LayerPlayer(AnimatorLayer layer)
{
    private readonly List<Playhead> playheads = new(4);
    private bool entryIsDue = true;
    private bool justEntered;
    /// <summary>
    /// Counts entries and rewinds, so RaiseEvents notices a move even when the same state comes up
    /// again.
    /// </summary>
    private int changes;

    public AnimatorLayer Layer => layer;

    public float Weight { get; set; } = layer.InitialWeight;

    public AnimatorState? State => playheads.Count > 0 ? playheads[^1].State : layer.States.Count > 0 ? layer.States[0] : null;

    public float NormalizedTime => playheads.Count > 0 ? (float)playheads[^1].Plays : 0;

    public bool IsFading => playheads.Count > 1;

    private Span<Playhead> Playheads => CollectionsMarshal.AsSpan(playheads);

    public void Rewind()
    {
        playheads.Clear();
        entryIsDue = true;
        changes++;
    }

    private void Enter(Animator animator, AnimatorState state, float fadeSeconds)
    {
        var left = playheads.Count > 0 ? State : null;
        // A cut starts with Fade at 1, which also keeps the playhead from dividing by a
        // FadeSeconds of 0.
        var cuts = left is null || fadeSeconds <= 0;
        if (cuts) playheads.Clear();
        var start = state.IsStaggered ? Rng.Value : 0;
        playheads.Add(new Playhead { State = state, Plays = start, FadeSeconds = fadeSeconds, Fade = cuts ? 1 : 0 });
        (entryIsDue, justEntered) = (false, true);
        changes++;

        if (left is not null)
        {
            foreach (var behaviour in left.Behaviours) behaviour.Exited(animator, left);
        }

        foreach (var behaviour in state.Behaviours) behaviour.Entered(animator, state);
    }

    public void Advance(Animator animator, float[] parameters, float seconds)
    {
        if (entryIsDue && State is { } entry) Enter(animator, entry, 0);
        if (playheads.Count == 0) return;

        var before = playheads[^1].Plays;
        foreach (ref var playhead in Playheads) playhead.Advance(seconds, parameters);
        // The topmost finished fade ends all below it: with fades 1, 1 and 0.4, the first playhead
        // goes and two stay.
        for (var i = playheads.Count - 1; i > 0; i--)
        {
            if (playheads[i].Fade < 1) continue;
            playheads.RemoveRange(0, i);
            break;
        }

        var (state, now) = (playheads[^1].State, playheads[^1].Plays);
        if (!RaiseEvents(animator, state, before, now)) return;
        if (!Follow(layer.AnyStateTransitions, animator, parameters, before))
            Follow(state.Transitions, animator, parameters, before);
    }

    public void Blend(AnimatedPose pose)
    {
        if (Weight <= 0) return;
        foreach (ref var playhead in Playheads)
            pose.BlendState(playhead.State, playhead.Seconds, Ease.SineInOut.Apply(playhead.Fade), layer.IsAdditive);
        pose.EndLayer(Weight);
    }

    /// <returns>False when a handler moved the layer to another state.</returns>
    private bool RaiseEvents(Animator animator, AnimatorState state, double before, double now)
    {
        // Cleared even at zero weight, so that start events skipped then are not raised later.
        var includesStart = justEntered;
        justEntered = false;
        if (Weight <= 0) return true;

        var expected = changes;
        // Events are due after before and up to now. In a looping state of 2 seconds, one at 0.5
        // falls at 0.25, 1.25 and so on; going from 0.9 to 1.3 checks rounds 0 and 1 and raises it
        // once.
        int firstRound = state.Loops ? (int)before : 0, lastRound = state.Loops ? (int)now : 0;
        for (var round = firstRound; round <= lastRound; round++)
        {
            foreach (var (time, raise) in state.Events)
            {
                var due = round + (double)time / state.Length;
                if (due <= now && (due > before || (includesStart && due == before))) animator.Raise(raise);
                if (changes != expected) return false;
            }
        }

        return true;
    }

    private bool Follow(List<Transition> transitions, Animator animator, float[] parameters, double before)
    {
        var (state, now) = (playheads[^1].State, playheads[^1].Plays);
        var fromAnyState = transitions == layer.AnyStateTransitions;
        foreach (var transition in transitions)
        {
            if (!transition.IsOpen(parameters, state, before, now)) continue;
            transition.UseTriggers(parameters);
            if (transition.Target is not { } target) continue;
            // An any-state transition restarts the current state only if that does not loop and a
            // trigger is involved; a lasting condition would otherwise restart it on each Advance.
            // Its triggers are spent either way.
            if (fromAnyState && target == state && (state.Loops || !transition.HasTrigger)) continue;
            Enter(animator, target, transition.FadeSeconds);
            return true;
        }

        return false;
    }

    private struct Playhead
    {
        public AnimatorState State;
        public double Plays;
        public float FadeSeconds;
        public float Fade;

        /// <summary>
        /// With a Length of 2, 1.25 plays give 0.5 seconds in a loop and 2 otherwise.
        /// </summary>
        public readonly float Seconds =>
            State.Length * (float)(State.Loops ? Plays - Math.Floor(Plays) : Math.Clamp(Plays, 0, 1));

        public void Advance(float seconds, float[] parameters)
        {
            var speed = State.SpeedParameter is { } index ? parameters[index] : 1;
            Plays += seconds * speed / State.Length;
            // Fading ignores the state's speed, so a state held at speed 0 still fades in.
            if (Fade < 1) Fade = MathF.Min(1, Fade + MathF.Abs(seconds) / FadeSeconds);
        }
    }
}

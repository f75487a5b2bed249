namespace Tavi.Engine;

/// <summary>A state and the clip it plays. <see cref="Tracks"/> and <see cref="Motions"/> give it something to show.</summary>
public sealed class AnimatorState : Asset
{
    internal AnimatorState(AnimatorLayer layer, string name, float length, bool loops) =>
        (Layer, Name, FullName, Length, Loops) = (layer, name, $"{layer.Name}.{name}", length, loops);

    public string Name { get; }

    /// <summary>The name with the layer's in front, as in "Base.Opened".</summary>
    public string FullName { get; }

    /// <summary>In seconds, at speed 1.</summary>
    public float Length { get; }

    public bool Loops { get; }

    internal AnimatorLayer Layer { get; }

    /// <summary>Tracks that do not start a channel add to the one that does, so a part can bob as it moves.</summary>
    internal List<(int Channel, bool StartsChannel, Func<float, float> ValueAt)> TrackList { get; } = [];

    internal List<(float Time, Action<Animator> Raise)> Events { get; } = [];

    internal List<Transition> Transitions { get; } = [];

    internal List<StateBehaviour> Behaviours { get; } = [];

    internal int? SpeedParameter { get; private set; }

    internal bool IsStaggered { get; private set; }

    /// <summary>A transition out of this state; they are tried in the order written.</summary>
    public Transition To(AnimatorState target) => Transition.Add(Transitions, Layer, target);

    /// <summary>A transition taken when this state has played through.</summary>
    public Transition Then(AnimatorState target) => To(target).After(1);

    /// <summary>Uses up triggers that mean nothing here, which would otherwise stay set and fire later.</summary>
    public AnimatorState Ignore(params string[] triggers)
    {
        foreach (var trigger in triggers) Transition.Add(Transitions, Layer, null).On(trigger);
        return this;
    }

    /// <summary>Plays at the speed that a float parameter gives, starting from <paramref name="initial"/>.</summary>
    public AnimatorState SpeedFrom(string parameter, double initial = 1)
    {
        SpeedParameter = Layer.Graph.Parameter(parameter, ParameterKind.Float, initial).IndexOfParameter(parameter);
        return this;
    }

    /// <summary>Starts at a random moment, so that a crowd does not sway or blink in step.</summary>
    public AnimatorState Staggered()
    {
        IsStaggered = true;
        return this;
    }

    public AnimatorState With(StateBehaviour behaviour)
    {
        Behaviours.Add(behaviour);
        return this;
    }

    /// <summary>An event, raised each time the state plays past this many seconds while its layer has any weight.</summary>
    public AnimatorState At(double seconds, Action raise) => AddEvent(seconds, _ => raise());

    /// <summary>An event for a component on the animator's object, or else above or below it; right for templates.</summary>
    public AnimatorState At<T>(double seconds, Action<T> raise) where T : Component =>
        AddEvent(seconds, animator => raise(animator.Receiver<T>(this)));

    internal AnimatorState AddTrack(string parts, AnimatedProperty property, Func<float, float> valueAt)
    {
        foreach (var part in PartNames.Split(parts))
        {
            var channel = Layer.Graph.Channel(part, property);
            TrackList.Add((channel, !TrackList.Exists(track => track.Channel == channel), valueAt));
        }

        return this;
    }

    private AnimatorState AddEvent(double seconds, Action<Animator> raise)
    {
        var time = (float)seconds;
        if (time < 0 || time > Length) throw new ArgumentException($"An event at {time} s lies outside state '{Name}'.");
        Events.Insert(Events.FindLastIndex(other => other.Time <= time) + 1, (time, raise));
        return this;
    }
}

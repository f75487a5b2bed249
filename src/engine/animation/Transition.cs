namespace Tavi.Engine;

/// <summary>A way into a state, taken when all its conditions hold: <c>idle.To(eat).On("Eat").Over(0.3)</c>.</summary>
public sealed class Transition
{
    internal const float DefaultFade = 0.2f;

    private readonly AnimatorGraph graph;
    private readonly List<(int Parameter, Func<float, bool> Holds)> conditions = [];
    private readonly List<int> triggers = [];
    private float? exitTime;

    private Transition(AnimatorGraph graph, AnimatorState? target) => (this.graph, Target) = (graph, target);

    /// <summary>Null when the transition only uses up its trigger.</summary>
    internal AnimatorState? Target { get; }

    internal float FadeSeconds { get; private set; } = DefaultFade;

    internal bool HasTrigger => triggers.Count > 0;

    public Transition On(string trigger)
    {
        triggers.Add(graph.Declare(trigger, ParameterKind.Trigger));
        return When(trigger, ParameterKind.Trigger, value => value != 0);
    }

    public Transition If(string flag) => When(flag, ParameterKind.Bool, value => value != 0);

    public Transition Unless(string flag) => When(flag, ParameterKind.Bool, value => value == 0);

    public Transition If(string integer, int equals) => When(integer, ParameterKind.Int, value => value == equals);

    public Transition IfAbove(string number, double limit) => When(number, ParameterKind.Float, value => value > (float)limit);

    public Transition IfBelow(string number, double limit) => When(number, ParameterKind.Float, value => value < (float)limit);

    /// <summary>
    /// Waits until the state has played this many times its length. Up to 1, a loop offers that moment each round.
    /// </summary>
    public Transition After(double plays)
    {
        exitTime = (float)plays;
        return this;
    }

    /// <summary>The length of the cross-fade; 0 cuts.</summary>
    public Transition Over(double seconds)
    {
        FadeSeconds = (float)seconds;
        return this;
    }

    internal static Transition Add(List<Transition> list, AnimatorLayer layer, AnimatorState? target)
    {
        if (target is not null && target.Layer != layer)
            throw new ArgumentException($"State '{target.Name}' is not on layer '{layer.Name}'.");
        list.Add(new Transition(layer.Graph, target));
        return list[^1];
    }

    /// <summary>Whether it can be taken out of a state that has just played on from one normalised time to another.</summary>
    internal bool IsOpen(float[] parameters, AnimatorState state, double before, double now)
    {
        if (exitTime is { } exit)
        {
            if (now < exit) return false;
            if (state.Loops && exit <= 1 && Math.Floor(now - exit) == Math.Floor(before - exit)) return false;
        }

        foreach (var (parameter, holds) in conditions)
            if (!holds(parameters[parameter])) return false;
        return true;
    }

    internal void UseTriggers(float[] parameters)
    {
        foreach (var trigger in triggers) parameters[trigger] = Animator.UsedTrigger;
    }

    private Transition When(string parameter, ParameterKind kind, Func<float, bool> holds)
    {
        conditions.Add((graph.Declare(parameter, kind), holds));
        return this;
    }
}

namespace Tavi.Engine;

/// <summary>One state machine of a graph. It starts in the first state added to it.</summary>
public sealed class AnimatorLayer : Asset
{
    private readonly List<AnimatorState> states = [];

    internal AnimatorLayer(AnimatorGraph graph, string name, float weight, bool isAdditive) =>
        (Graph, Name, InitialWeight, IsAdditive) = (graph, name, weight, isAdditive);

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => states;

    internal AnimatorGraph Graph { get; }

    internal float InitialWeight { get; }

    internal bool IsAdditive { get; }

    internal List<Transition> AnyStateTransitions { get; } = [];

    /// <summary>Adds a state that repeats.</summary>
    public AnimatorState Loop(string name, double seconds) => Add(name, seconds, loops: true);

    /// <summary>Adds a state that plays through and then holds its last pose.</summary>
    public AnimatorState Once(string name, double seconds) => Add(name, seconds, loops: false);

    /// <summary>Adds a still state: the rest pose, or one made of constant values.</summary>
    public AnimatorState Pose(string name) => Add(name, 1, loops: true);

    /// <summary>
    /// A transition from every state of the target's layer, tried before the state's own. In the target itself its
    /// trigger is used up all the same: a loop plays on, any other state starts over.
    /// </summary>
    public Transition AnyTo(AnimatorState target) => Transition.Add(AnyStateTransitions, this, target);

    internal AnimatorState? Find(string name)
    {
        foreach (var state in states)
            if (state.Name == name || state.FullName == name) return state;
        return null;
    }

    private AnimatorState Add(string name, double seconds, bool loops)
    {
        if (Find(name) is not null) throw new ArgumentException($"Layer '{Name}' already has a state '{name}'.");
        if (seconds <= 0) throw new ArgumentException($"State '{name}' must last some time.");
        states.Add(new AnimatorState(this, name, (float)seconds, loops));
        return states[^1];
    }
}

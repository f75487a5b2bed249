namespace Tavi.Engine;

/// <summary>
/// What an <see cref="Animator"/> plays: layers of states, and the parameters that steer them. A parameter is declared by
/// its first use in a transition. One graph serves any number of animators.
/// </summary>
/// <example><code>
/// var graph = new AnimatorGraph();
/// var idle = graph.Loop("idle", 3).Breathe("body").Sway("stalk-left, stalk-right", 6, lag: 0.2);
/// var eat = graph.Once("eat", 1).Squash("head").Swap("mouth", "mouth-open").At(0.5, (Snail snail) => snail.Bite());
/// idle.To(eat).On("Eat");
/// eat.Then(idle);
/// graph.Additive("Eyes").Loop("blink", 3.4).Blink("eye-left, eye-right");
/// snail.With(new Animator(graph));
/// </code></example>
public sealed class AnimatorGraph : Asset
{
    private readonly List<AnimatorLayer> layers = [];
    private readonly List<AnimatorParameter> parameters = [];

    public AnimatorGraph(string baseLayer = "Base") => Layer(baseLayer);

    public IReadOnlyList<AnimatorLayer> Layers => layers;

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    /// <summary>Every property that some state animates; tracks refer to them by index.</summary>
    internal List<(string Part, AnimatedProperty Property)> Channels { get; } = [];

    /// <summary>The pictures that states show; a picture track's value is an index into them.</summary>
    internal List<Sprite> Pictures { get; } = [];

    /// <inheritdoc cref="AnimatorLayer.Loop"/>
    public AnimatorState Loop(string name, double seconds) => layers[0].Loop(name, seconds);

    /// <inheritdoc cref="AnimatorLayer.Once"/>
    public AnimatorState Once(string name, double seconds) => layers[0].Once(name, seconds);

    /// <inheritdoc cref="AnimatorLayer.Pose"/>
    public AnimatorState Pose(string name) => layers[0].Pose(name);

    /// <inheritdoc cref="AnimatorLayer.AnyTo"/>
    public Transition AnyTo(AnimatorState target) => target.Layer.AnyTo(target);

    /// <summary>Adds a layer that, by its weight, replaces what the layers before it do to the properties it animates.</summary>
    public AnimatorLayer Layer(string name, double weight = 1) => Add(new AnimatorLayer(this, name, (float)weight, false));

    /// <summary>Adds a layer that plays on top of the layers before it: breathing and blinking over anything.</summary>
    public AnimatorLayer Additive(string name, double weight = 1) => Add(new AnimatorLayer(this, name, (float)weight, true));

    /// <summary>Declares a parameter that no transition uses, or gives one a starting value.</summary>
    public AnimatorGraph Parameter(string name, ParameterKind kind, double initial = 0)
    {
        var index = Declare(name, kind);
        parameters[index] = new AnimatorParameter(name, kind, (float)initial);
        return this;
    }

    internal int IndexOfParameter(string name)
    {
        for (var i = 0; i < parameters.Count; i++)
            if (parameters[i].Name == name) return i;
        return -1;
    }

    internal int Declare(string name, ParameterKind kind)
    {
        if (IndexOfParameter(name) < 0) parameters.Add(new AnimatorParameter(name, kind, 0));
        var index = IndexOfParameter(name);
        if (parameters[index].Kind != kind)
            throw new ArgumentException($"Parameter '{name}' is used both as {parameters[index].Kind} and as {kind}.");
        return index;
    }

    internal int Channel(string part, AnimatedProperty property)
    {
        if (!Channels.Contains((part, property))) Channels.Add((part, property));
        return Channels.IndexOf((part, property));
    }

    private AnimatorLayer Add(AnimatorLayer layer)
    {
        layers.Add(layer);
        return layer;
    }
}

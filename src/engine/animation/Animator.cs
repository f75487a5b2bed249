namespace Tavi.Engine;

/// <summary>
/// Plays an <see cref="AnimatorGraph"/> on its object and the parts below it. A state counts as current from the moment its
/// cross-fade begins. Disabling sends every layer back to its first state; parameters and weights stay.
/// </summary>
public sealed partial class Animator(AnimatorGraph graph) : Component
{
    private readonly LayerPlayer[] layers = [.. graph.Layers.Select(layer => new LayerPlayer(layer))];
    [NotCopied] private AnimatedPose? pose;

    public AnimatorGraph Graph { get; } = graph;
    public float Speed { get; set; } = 1;

    /// <summary>Plays on while the game is paused.</summary>
    public bool UsesUnscaledTime { get; set; }

    /// <summary>
    /// An animator with one repeating state, for scenery: <c>Animator.Looping(3, loop => loop.Sway("", 4))</c>.
    /// </summary>
    public static Animator Looping(double seconds, Action<AnimatorState> author)
    {
        var graph = new AnimatorGraph();
        author(graph.Loop("loop", seconds));
        return new Animator(graph);
    }

    /// <summary>Rocks parts in a breeze, out of step with whatever else does.</summary>
    public static Animator Swaying(double seconds, double degrees, string parts = "", double lag = 0) =>
        Looping(seconds, loop => loop.Sway(parts, degrees, lag: lag).Staggered());

    public AnimatorState State(int layer = 0) =>
        Player(layer).State ?? throw Missing("state on layer", Player(layer).Layer.Name);

    /// <summary>By the state's name, alone or after its layer's ("Base.Opened").</summary>
    public bool IsIn(string state, int layer = 0) => State(layer) == StateNamed(state, layer);

    /// <summary>How many times its length the current state has played; it counts on past 1.</summary>
    public float NormalizedTime(int layer = 0) => Player(layer).NormalizedTime;

    public bool IsCrossFading(int layer = 0) => Player(layer).IsFading;

    /// <summary>The length of a state's clip in seconds.</summary>
    public float LengthOf(string state, int layer = 0) => StateNamed(state, layer).Length;

    /// <summary>Sends every layer back to its first state.</summary>
    public void Restart()
    {
        foreach (var layer in layers) layer.Rewind();
    }

    public int LayerIndex(string name)
    {
        for (var i = 0; i < layers.Length; i++)
            if (layers[i].Layer.Name == name) return i;
        throw Missing("layer", name);
    }

    public float LayerWeight(int layer) => Player(layer).Weight;
    public float LayerWeight(string layer) => LayerWeight(LayerIndex(layer));
    public void SetLayerWeight(int layer, float weight) => Player(layer).Weight = Maths.Clamp01(weight);
    public void SetLayerWeight(string layer, float weight) => SetLayerWeight(LayerIndex(layer), weight);

    internal T Receiver<T>(AnimatorState state) where T : class =>
        Object.FindAbove<T>() ?? Object.FindBelow<T>(includeInactive: true)
        ?? throw Missing($"{typeof(T).Name} for an event of state", state.Name);

    /// <summary>A fault in an event must not stop the animation.</summary>
    internal void Raise(Action<Animator> handler)
    {
        try
        {
            handler(this);
        }
        catch (Exception fault)
        {
            Log.Fault(fault, this);
        }
    }

    protected override void Wake() => pose = new AnimatedPose(Graph, part => PartNames.FindOne(Object, part));

    protected override void Disabled() => Restart();

    private protected override void Animate()
    {
        var seconds = Clock.DeltaOf(UsesUnscaledTime) * Speed;
        foreach (var layer in layers)
            if (IsRunning) layer.Advance(this, parameters, seconds);
        ClearUsedTriggers();
        if (pose is null || !IsRunning) return;

        pose.Begin();
        foreach (var layer in layers) layer.Blend(pose);
        pose.Write();
    }

    private LayerPlayer Player(int layer) => (uint)layer < layers.Length ? layers[layer] : throw Missing("layer", $"{layer}");

    private AnimatorState StateNamed(string name, int layer) => Player(layer).Layer.Find(name) ?? throw Missing("state", name);

    private InvalidOperationException Missing(string kind, string name) =>
        new($"The animator of '{Object?.Path}' has no {kind} '{name}'.");
}

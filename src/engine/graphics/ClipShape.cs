namespace Tavi.Engine;

/// <summary>
/// Lets everything drawn by its object and those below it show only through a sprite's ink: water in a jug, the view in a
/// lens. The sprite itself is not seen, and where it is see-through so is what it clips.
/// </summary>
public sealed class ClipShape(Sprite shape) : Component
{
    private static readonly PerRun<List<ClipShape>> All = new(() => []);

    public Sprite Shape { get; } = shape;

    /// <summary>Cuts along the rectangle round the ink instead, which costs nothing however large it is.</summary>
    public bool IsBox { get; set; }

    internal ClipShape? Outer => Over(Object.Parent);

    /// <summary>The nearest one at work on an object.</summary>
    internal static ClipShape? Over(SceneObject? target)
    {
        var all = All.Value;
        for (; target is not null && all.Count > 0; target = target.Parent)
            foreach (var clip in all)
                if (clip.Object == target) return clip;
        return null;
    }

    private protected override void Joined() => All.Value.Add(this);
    private protected override void Left() => All.Value.Remove(this);
}

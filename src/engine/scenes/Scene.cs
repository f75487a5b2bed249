namespace Tavi.Engine;

/// <summary>
/// A set of objects that are loaded and unloaded together. It is built and wired whole before any of them wakes.
/// </summary>
public sealed class Scene(string name)
{
    public string Name { get; } = name;
    public bool IsOpen { get; private set; }

    internal List<Transform> Roots { get; } = [];

    /// <summary>Adds a top-level object and returns it.</summary>
    public SceneObject Add(string name, Vec3 at = default) => Add(new SceneObject(name).At(at));

    public SceneObject Add(SceneObject loose)
    {
        loose.Transform.Move(null, this, keepWorldPlace: false);
        return loose;
    }

    /// <summary>Every object in hierarchy order.</summary>
    public IEnumerable<SceneObject> Objects(bool includeInactive = false) =>
        Roots.ToArray().Where(root => includeInactive || root.Object.Active)
            .SelectMany(root => root.Object.Tree(includeInactive));

    internal void Open()
    {
        IsOpen = true;
        var roots = Roots.ToArray();
        foreach (var root in roots) root.Object.Mark(this);
        foreach (var root in roots) root.Object.SyncTree();
    }

    internal void Close()
    {
        // All are disabled before any is destroyed, so that they can still unsubscribe from each other.
        foreach (var root in Roots.ToArray()) root.Object.HaltTree();
        IsOpen = false;
        while (Roots.Count > 0) Roots[^1].Object.DestroyNow();
    }
}

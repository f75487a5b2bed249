namespace Tavi.Game.Toolkit;

/// <summary>Takes inactive snapshots of a list of objects, and later replaces the objects with fresh copies of them.</summary>
public sealed class InstanceStasher : Component
{
    public List<SceneObject> instances = [];

    private readonly List<Snapshot> snapshots = [];

    public void AddInstance(SceneObject obj) => instances.Add(obj);

    public bool RemoveInstance(SceneObject obj) => instances.Remove(obj);

    public void Stash()
    {
        foreach (var child in Transform.Children) child.Object.Destroy();
        snapshots.Clear();
        instances.RemoveAll(listed => !listed.Exists);
        foreach (var (index, listed) in instances.Index())
        {
            var copy = listed.CopyAsleep().Inactive();
            copy.Name = $"{listed.Name} [stashed item #{index}]";
            snapshots.Add(new Snapshot(Object.Add(copy), listed.Name, listed.Transform.Parent, listed.Transform.SiblingIndex));
        }
    }

    /// <summary>The snapshots stay, so this can be repeated.</summary>
    public void Recover()
    {
        foreach (var (index, snapshot) in snapshots.Take(instances.Count).Index())
        {
            if (instances[index] is { Exists: true } present)
            {
                // It lingers until the frame ends, and must not displace the sibling indexes being restored.
                present.Transform.SiblingIndex = int.MaxValue;
                present.Destroy();
            }
            instances[index] = Restore(snapshot);
        }
    }

    private static SceneObject Restore(Snapshot snapshot)
    {
        var parent = snapshot.Parent is { Exists: true } ? snapshot.Parent : null;
        var copy = snapshot.Copy.Copy(parent);
        copy.Name = snapshot.Name;
        if (parent is not null) copy.Transform.SiblingIndex = snapshot.SiblingIndex;
        copy.Active = true;
        return copy;
    }

    private sealed record Snapshot(SceneObject Copy, string Name, Transform? Parent, int SiblingIndex);
}

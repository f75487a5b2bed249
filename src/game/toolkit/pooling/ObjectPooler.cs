namespace Tavi.Game.Toolkit;

/// <summary>The scene's reusable copies of templates, asked for by name. An instance goes back by being deactivated.</summary>
public sealed class ObjectPooler : Component
{
    private static readonly PerRun<ObjectPooler?> _instance = new();

    public Template[] prefabs = [];
    public bool automaticallyActivateObjects;
    public bool debug;

    [NotCopied] private Stack<SceneObject>[]? inactive;

    public static ObjectPooler? instance =>
        _instance.Value is { Exists: true } cached ? cached : _instance.Value = Scenes.Find<ObjectPooler>();

    // Made on first use, so that the pool also serves those that start before it.
    private Stack<SceneObject>[] Inactive => inactive ??= Array.ConvertAll(prefabs, _ => new Stack<SceneObject>());

    public SceneObject? Instantiate(string name, bool active)
    {
        var index = IndexOf(name);
        if (index < 0)
        {
            Log.Warning($"ObjectPooler: prefab {name} not in pooler list.");
            return null;
        }

        while (Inactive[index].TryPop(out var waiting))
        {
            // One that was moved under another object may have been destroyed with it.
            if (!waiting.Exists) continue;
            waiting.Active = active;
            return waiting;
        }
        return MakeCopy(index, active);
    }

    public SceneObject? Instantiate(string name) => Instantiate(name, automaticallyActivateObjects);

    public SceneObject? Instantiate(Template prefab, Vec3 position, float rotation)
    {
        if (Instantiate(prefab.Name) is not { } taken) return null;
        (taken.Transform.Position, taken.Transform.Angle) = (position, rotation);
        return taken;
    }

    /// <summary>Takes an instance back; false for an object that the pool did not make.</summary>
    public bool Destroy(SceneObject go)
    {
        if (go.Find<PooledObject>() is not { prefabIndex: >= 0 and var index }) return false;
        if (!Inactive[index].Contains(go)) Inactive[index].Push(go);
        go.Active = false;
        return true;
    }

    protected override void Update()
    {
        if (!debug || !Input.KeyDown(Key.D)) return;
        Log.Info($"ObjectPooler: tracking {prefabs.Length} names.");
        for (var i = 0; i < prefabs.Length; i++) Log.Info($"{prefabs[i].Name}: {Inactive[i].Count} inactive");
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < prefabs.Length; i++)
            if (prefabs[i].Name == name) return i;
        return -1;
    }

    private SceneObject MakeCopy(int index, bool active)
    {
        var copy = prefabs[index].Root.CopyAsleep();
        copy.Active = active;
        (copy.Find<PooledObject>() ?? copy.Attach(new PooledObject())).prefabIndex = index;
        copy.Transform.SetParent(Transform);
        return copy;
    }
}

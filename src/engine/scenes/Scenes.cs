namespace Tavi.Engine;

/// <summary>Loads, unloads and searches scenes. Changes take place at the end of the frame.</summary>
public static class Scenes
{
    private static readonly PerRun<State> Run = new(() => new State());

    /// <summary>Raised after the new active scene's components are enabled.</summary>
    public static event Action<Scene> ActiveChanged
    {
        add => Run.Value.ActiveChanged += value;
        remove => Run.Value.ActiveChanged -= value;
    }

    public static Scene Active => Run.Value.Active ?? Persistent;

    /// <summary>Holds the objects that outlive scenes.</summary>
    public static Scene Persistent => Run.Value.Open[^1];

    /// <summary>The scene opened last. New top-level objects go there, so that they outlast a loader that is leaving.</summary>
    public static Scene Newest => Run.Value.Open[0];

    /// <summary>The open scenes, newest first.</summary>
    public static IReadOnlyList<Scene> Open => Run.Value.Open;

    public static bool Has(string name) => Runtime.Current.Options.Scenes.ContainsKey(name);

    public static void Load(string name, bool additive = false) => Begin(new SceneLoad(name, additive, waitForPictures: false));

    /// <summary>Builds the scene and prepares its pictures while the present one plays on.</summary>
    public static SceneLoad LoadAsync(string name, bool additive = false) =>
        Begin(new SceneLoad(name, additive, waitForPictures: true));

    public static void Unload(Scene scene) => Run.Value.Leaving.Enqueue(scene);

    public static void SetActive(Scene scene)
    {
        if (Run.Value.Active == scene) return;
        Run.Value.Active = scene;
        Subscribers.Tell(ref Run.Value.ActiveChanged, handler => handler(scene));
    }

    /// <summary>The first component of a kind on a live object.</summary>
    public static T? Find<T>() where T : class
    {
        foreach (var scene in Run.Value.Open)
            foreach (var root in scene.Roots)
                if (root.Object.IsLive && root.Object.FindBelow<T>() is { } found) return found;
        return null;
    }

    /// <summary>Like <see cref="Find{T}"/>, but its absence is an error.</summary>
    public static T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    public static List<T> FindAll<T>() where T : class => [.. LiveObjects().SelectMany(each => each.Components).OfType<T>()];
    public static SceneObject? FindObject(string name) => LiveObjects().FirstOrDefault(each => each.Name == name);
    public static SceneObject? FindTagged(string tag) => LiveObjects().FirstOrDefault(each => each.Tag == tag);
    public static List<SceneObject> AllTagged(string tag) => [.. LiveObjects().Where(each => each.Tag == tag)];

    /// <summary>Like <see cref="FindObject"/>, but its absence is an error.</summary>
    public static SceneObject GetObject(string name) =>
        FindObject(name) ?? throw new InvalidOperationException($"The scene has no object '{name}'.");

    public static IEnumerable<SceneObject> LiveObjects() => Run.Value.Open.ToArray().SelectMany(scene => scene.Objects());

    internal static void ApplyChanges()
    {
        var state = Run.Value;
        foreach (var load in state.Loads)
        {
            if (load.Advance() is not { } scene) continue;
            state.Loads.Remove(load);
            while (!load.Additive && state.Open.Count > 1) Close(state.Open[0]);
            state.Open.Insert(0, scene);
            // The scene counts as active while it wakes; the announcement comes afterwards.
            if (!load.Additive) state.Active = scene;
            scene.Open();
            Log.Info($"Opened the scene {scene.Name}");
            if (!load.Additive) Announce(scene);
        }

        while (state.Leaving.TryDequeue(out var scene))
        {
            if (!scene.IsOpen) continue;
            Close(scene);
            if (state.Active == scene) SetActive(Newest);
        }
    }

    internal static void CloseAll()
    {
        foreach (var scene in Run.Value.Open.ToArray()) scene.Close();
    }

    private static void Announce(Scene scene)
    {
        Run.Value.Active = null;
        SetActive(scene);
    }

    private static SceneLoad Begin(SceneLoad load)
    {
        if (!Has(load.Name)) throw new ArgumentException($"There is no scene '{load.Name}'.");
        Run.Value.Loads.Add(load);
        return load;
    }

    private static void Close(Scene scene)
    {
        scene.Close();
        Run.Value.Open.Remove(scene);
        Runtime.Current.Painter.SceneClosed();
        Art.SceneClosed();
    }

    private sealed class State
    {
        public readonly List<Scene> Open = [new("Persistent")];
        public readonly Roster<SceneLoad> Loads = new();
        public readonly Queue<Scene> Leaving = new();
        public Scene? Active;
        public Action<Scene>? ActiveChanged;

        public State() => Open[0].Open();
    }
}

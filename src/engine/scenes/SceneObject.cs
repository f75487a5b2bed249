using System.Runtime.CompilerServices;

namespace Tavi.Engine;

/// <summary>A named thing in a tree, with a place and components.</summary>
public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    /// <summary>An object outside any scene: it sleeps until it is given a parent that is in one.</summary>
    public SceneObject(string name, Transform? transform = null)
    {
        Name = name;
        Transform = transform ?? new Transform();
        Transform.Object = this;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Layers Layer { get; set; } = Layers.Default;
    public Transform Transform { get; }
    public SceneObject? Parent => Transform.Parent?.Object;
    public IReadOnlyList<Component> Components => components;
    public string Path => Parent is { } parent ? $"{parent.Path}/{Name}" : Name;

    /// <summary>Fades everything drawn by this object and those below it.</summary>
    public float Opacity { get; set; } = 1;

    public float WorldOpacity => Opacity > 0 && Parent is { } parent ? Opacity * parent.WorldOpacity : Opacity;

    public UiRect Rect => Transform as UiRect ?? throw new InvalidOperationException($"'{Path}' is not a UI object.");

    /// <summary>Adds a child on this object's layer, at a local position, and returns the child.</summary>
    [OverloadResolutionPriority(1)]
    public SceneObject Add(string name, Vec3 at = default) => Add(new SceneObject(name) { Layer = Layer }.At(at));

    /// <summary>Adds a child placed by a <see cref="UiRect"/> and returns the child.</summary>
    public SceneObject Add(string name, UiRect rect) => Add(new SceneObject(name, rect) { Layer = Layer });

    /// <summary>Adopts an object, keeping its local placement, and returns it.</summary>
    public SceneObject Add(SceneObject child)
    {
        child.Transform.SetParent(Transform, keepWorldPlace: false);
        return child;
    }

    /// <summary>Adds a component and returns it. On a live object it wakes inside this call.</summary>
    public T Attach<T>(T component) where T : Component
    {
        if (component.Object is not null) throw new InvalidOperationException($"{component} cannot also go on '{Path}'.");
        component.Object = this;
        components.Add(component);
        component.Sync();
        return component;
    }

    /// <summary>Adds a component and returns the object, for chaining.</summary>
    public SceneObject With(Component component) => Attach(component).Object;

    public SceneObject With<T>(T component, out T added) where T : Component => (added = Attach(component)).Object;

    /// <summary>A deep copy under a parent (with the same local placement), or at the top of the current scene.</summary>
    public SceneObject Copy(Transform? parent = null) => Place(Copier.Copy(this), parent);

    /// <summary>A deep copy that wakes at a world position and angle.</summary>
    public SceneObject Copy(Vec3 at, float angle = 0, Transform? parent = null)
    {
        var copy = Copier.Copy(this);
        copy.Transform.LocalPosition = parent?.ToLocal(at) ?? at;
        copy.Transform.LocalAngle = parent?.ToLocalAngle(angle) ?? angle;
        return Place(copy, parent);
    }

    /// <summary>A deep copy outside any scene, to be changed before it is added to one and wakes.</summary>
    public SceneObject CopyAsleep() => Copier.Copy(this);

    /// <summary>Calls every component that takes messages of this kind, enabled or not, while the object is live.</summary>
    public void Send<TReceiver, TMessage>(TMessage message, Action<TReceiver, TMessage> deliver) where TReceiver : class
    {
        for (var i = 0; i < components.Count && IsLive; i++)
        {
            if (components[i] is not TReceiver receiver) continue;
            try
            {
                deliver(receiver, message);
            }
            catch (Exception fault)
            {
                Log.Fault(fault, receiver);
            }
        }
    }

    public void Send<TReceiver>(Action<TReceiver> deliver) where TReceiver : class =>
        Send<TReceiver, Action<TReceiver>>(deliver, static (receiver, call) => call(receiver));

    public override string ToString() => Path;

    private static SceneObject Place(SceneObject copy, Transform? parent) => parent?.Object.Add(copy) ?? Scenes.Newest.Add(copy);
}

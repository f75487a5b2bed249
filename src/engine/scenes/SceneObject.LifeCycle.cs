namespace Tavi.Engine;

public sealed partial class SceneObject
{
    /// <summary>Null for a template's objects.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>False from the end of the frame in which it was destroyed.</summary>
    public bool Exists { get; private set; } = true;

    /// <summary>Active, under active parents, in an open scene.</summary>
    public bool IsLive { get; private set; }

    /// <summary>The object's own switch.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Settle(Scene);
        }
    } = true;

    /// <summary>Destroys it and all below it at the end of this frame, or after scaled seconds.</summary>
    public void Destroy(float after = 0) => Runtime.Current.Reaper.Doom(this, after);

    /// <summary>Moves it out of its scene, to live for the rest of the run.</summary>
    public void OutliveScene()
    {
        if (Scene != Scenes.Persistent || Parent is not null) Transform.Move(null, Scenes.Persistent, keepWorldPlace: true);
    }

    /// <summary>The whole tree learns its state before any hook runs, so hooks can find each other.</summary>
    internal void Settle(Scene? scene)
    {
        Mark(scene);
        SyncTree();
    }

    internal void Mark(Scene? scene)
    {
        Scene = scene;
        IsLive = Active && Exists && (Parent?.IsLive ?? scene is { IsOpen: true });
        for (var i = 0; i < Transform.Children.Count; i++) Transform.Children[i].Object.Mark(scene);
    }

    internal void SyncTree()
    {
        for (var i = 0; i < components.Count; i++) components[i].Sync();
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i];
            child.Object.SyncTree();
            // A hook rearranged the children: go round again, those already done have nothing to do.
            if (i >= Transform.Children.Count || Transform.Children[i] != child) i = -1;
        }
    }

    internal void Detach(Component component)
    {
        component.End();
        components.Remove(component);
    }

    internal void HaltTree()
    {
        for (var i = 0; i < components.Count; i++) components[i].Halt();
        for (var i = 0; i < Transform.Children.Count; i++) Transform.Children[i].Object.HaltTree();
    }

    internal void DestroyNow()
    {
        if (!Exists) return;
        HaltTree();
        EndTree();
        Transform.Unlink();
    }

    private void EndTree()
    {
        for (var i = 0; i < components.Count; i++) components[i].End();
        for (var i = 0; i < Transform.Children.Count; i++) Transform.Children[i].Object.EndTree();
        Exists = IsLive = false;
    }
}

namespace Tavi.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first component of a kind on this object; its absence is an error.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    /// <summary>The first component of a kind on this object, if any.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in components)
            if (component is T found) return found;
        return null;
    }

    /// <summary>On this object or the nearest one above it.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>On this object or the first one below it.</summary>
    public T? FindBelow<T>(bool includeInactive = false) where T : class
    {
        var found = Find<T>();
        for (var i = 0; found is null && i < Transform.Children.Count; i++)
            if (Transform.Children[i].Object is var child && (includeInactive || child.Active))
                found = child.FindBelow<T>(includeInactive);
        return found;
    }

    /// <summary>On this object and all below it, in hierarchy order.</summary>
    public List<T> AllBelow<T>(bool includeInactive = false) where T : class =>
        [.. Tree(includeInactive).SelectMany(each => each.components).OfType<T>()];

    /// <summary>This object and all below it, in hierarchy order.</summary>
    public List<SceneObject> Tree(bool includeInactive = true)
    {
        List<SceneObject> tree = [];
        Collect(tree, includeInactive);
        return tree;
    }

    public SceneObject Child(int index) => Transform.Children[index].Object;

    /// <summary>The object at a path of child names ("head/eye"), active or not.</summary>
    public SceneObject? FindChild(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        for (var i = 0; i < Transform.Children.Count; i++)
            if (Child(i) is var child && name.SequenceEqual(child.Name))
                return slash < 0 ? child : child.FindChild(path[(slash + 1)..]);
        return null;
    }

    /// <summary>The first object of that name, or at that path, anywhere below, active or not.</summary>
    public SceneObject? FindPart(string name)
    {
        var found = FindChild(name);
        for (var i = 0; found is null && i < Transform.Children.Count; i++) found = Child(i).FindPart(name);
        return found;
    }

    /// <summary>Like <see cref="FindPart"/>, but its absence is an error.</summary>
    public SceneObject Part(string name) =>
        FindPart(name) ?? throw new InvalidOperationException($"'{Path}' has no part '{name}'.");

    private void Collect(List<SceneObject> tree, bool includeInactive)
    {
        tree.Add(this);
        for (var i = 0; i < Transform.Children.Count; i++)
            if (includeInactive || Child(i).Active) Child(i).Collect(tree, includeInactive);
    }
}

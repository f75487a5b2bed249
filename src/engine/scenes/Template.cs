namespace Tavi.Engine;

/// <summary>An object tree outside any scene, to spawn copies of. Editing it changes the later copies.</summary>
public sealed class Template(SceneObject root) : Asset
{
    public SceneObject Root { get; } = root;
    public string Name => Root.Name;

    /// <inheritdoc cref="SceneObject.Copy(Transform?)"/>
    public SceneObject Spawn(Transform? parent = null) => Root.Copy(parent);

    /// <inheritdoc cref="SceneObject.Copy(Vec3, float, Transform?)"/>
    public SceneObject Spawn(Vec3 at, float angle = 0, Transform? parent = null) => Root.Copy(at, angle, parent);
}

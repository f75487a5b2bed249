namespace Tavi.Game.Toolkit;

/// <summary>Marks an instance of the <see cref="ObjectPooler"/>, and sends it back when it is deactivated.</summary>
public sealed class PooledObject : Component
{
    /// <summary>Its template's place in the pooler's list; -1 when the pooler did not make it.</summary>
    public int prefabIndex = -1;

    public bool doNotReturnToPoolerWhenInactive;

    protected override void Disabled()
    {
        // An object that is still live here is being destroyed, not deactivated.
        if (!doNotReturnToPoolerWhenInactive && !Object.IsLive) ObjectPooler.instance?.Destroy(Object);
    }
}

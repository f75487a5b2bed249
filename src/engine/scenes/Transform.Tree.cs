/*
 * Links transforms into a tree, ordered by the parent's child list or, at the top, the scene's
 * roots. SetParent picks the scene, then Move relinks, restores the world place if asked and
 * settles the object. Parent and list must change together.
 */
namespace Tavi.Engine;

public partial class Transform
{
    private List<Transform> children = [];

    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            // Removal comes first, so among three siblings a value of 9 clamps to 2, the last
            // place.
            if (Siblings is { } siblings && siblings.Remove(this)) siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    private List<Transform>? Siblings => Parent?.children ?? Object.Scene?.Roots;

    /// <summary>No parent means the top of the scene it is in.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlace = true) =>
        Move(parent, (parent?.Object ?? Object).Scene, keepWorldPlace);

    /// <summary>True for the transform itself too.</summary>
    public bool IsWithin(Transform other) => this == other || Parent?.IsWithin(other) == true;

    internal void Move(Transform? parent, Scene? scene, bool keepWorldPlace)
    {
        if (parent?.IsWithin(this) == true) throw new InvalidOperationException($"'{this}' cannot go inside itself.");
        if (!Exists) return;
        var (position, worldAngle, worldScale) = (Position, Angle, WorldScale);
        // Must precede the new Parent, since the old one decides which list to leave.
        Unlink();
        Parent = parent;
        (parent?.children ?? scene?.Roots)?.Add(this);
        Invalidate();
        if (keepWorldPlace)
        {
            (Position, Angle) = (position, worldAngle);
            // World scale 6 under a parent of 2 gives 3; a parent scaled to zero gives nothing
            // finite, so the local scale stays.
            if (worldScale / (parent?.WorldScale ?? Vec2.One) is { IsFinite: true } kept) LocalScale = kept.WithZ(scale.Z);
        }
        Object.Settle(scene);
    }

    internal void Unlink() => Siblings?.Remove(this);

    internal Transform CopyAlone()
    {
        // Shares the source's child list until the next line.
        var copy = (Transform)MemberwiseClone();
        (copy.Parent, copy.children, copy.stale) = (null, [], true);
        return copy;
    }
}

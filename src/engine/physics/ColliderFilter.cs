namespace Tavi.Engine;

/// <summary>Which colliders a query sees. Layers convert to one; the default sees all that is touchable.</summary>
public readonly record struct ColliderFilter(Layers? Mask = null, bool SkipTriggers = false)
{
    public bool Admits(Collider collider) =>
        (Mask ?? Layers.Touchable).Has(collider.Object.Layer) && !(SkipTriggers && collider.IsTrigger);

    public static implicit operator ColliderFilter(Layers mask) => new(mask);
}

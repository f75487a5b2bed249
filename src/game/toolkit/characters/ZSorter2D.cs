namespace Tavi.Game.Toolkit;

/// <summary>Sets the drawing order from the position: by default, what stands lower is in front.</summary>
public sealed class ZSorter2D : Component
{
    private const int SORTING_PRECISION = 1000;

    public bool StaticObject = true;

    /// <summary>Sorts all the parts of a character, not just the object's own sprite.</summary>
    public bool isOsvaro;

    public SortingPriority MoveToFront;

    /// <summary>A plain sprite starts with this order as authored.</summary>
    public int sortingOrder;

    [NotCopied] private readonly List<(SpriteRenderer Part, int Lift)> spriteRendererList = [];

    public enum SortingPriority { LowerY, HigherY, LowerX, HigherX }

    protected override void Start()
    {
        // Parts keep their orders among themselves, or a character's face could sink behind its body.
        var parts = isOsvaro ? Object.AllBelow<SpriteRenderer>(includeInactive: true) : [Get<SpriteRenderer>()];
        spriteRendererList.AddRange(parts.Select(part => (part, part.Order - parts.Min(other => other.Order))));
        Apply(isOsvaro ? OrderByPosition() : sortingOrder);
    }

    protected override void LateUpdate()
    {
        if (!StaticObject) Apply(OrderByPosition());
    }

    private int OrderByPosition()
    {
        var place = Transform.Position;
        var along = MoveToFront is SortingPriority.LowerY or SortingPriority.HigherY ? place.Y : place.X;
        var order = (int)MathF.Floor(along * SORTING_PRECISION);
        return MoveToFront is SortingPriority.LowerY or SortingPriority.LowerX ? -order : order;
    }

    private void Apply(int order)
    {
        sortingOrder = order;
        foreach (var (part, lift) in spriteRendererList) part.Order = order + lift;
    }
}

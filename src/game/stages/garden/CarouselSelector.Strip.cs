namespace Tavi.Game.Stages.Garden;

// Laying the strip out and turning it. Places are anchored positions, with 0 at the carousel's centre.
public sealed partial class CarouselSelector
{
    /// <summary>At least as many entries as are visible.</summary>
    public required Template[] ListContent;

    public int ItemsEachSide;

    /// <summary>Added to an item's width to give the distance between centres.</summary>
    public float HorizontalSpacing = -3;

    public Vec2 OriginOffset;
    public readonly List<SceneObject> ItemInstances = [];

    private int VisibleItems = 9;
    private float width, MinXBound, MaxXBound, SelectorLength;
    private int firstVisible, lastVisible;

    private float Pitch => width + HorizontalSpacing;

    /// <summary>A copy of the list, nearest first.</summary>
    public static List<SceneObject> SortByNearestToCenter(List<SceneObject> go) => [.. go.OrderBy(OffCentre)];

    public void UpdateInstances()
    {
        foreach (var item in ItemInstances) item.Destroy();
        ItemInstances.Clear();
        for (var i = 0; i < VisibleItems; i++)
            ItemInstances.Add(ListContent[(firstVisible + i) % ListContent.Length].Spawn(Transform));

        width = ItemInstances[0].Rect.Size.X;
        var middle = (VisibleItems - 1) / 2;
        foreach (var (i, item) in ItemInstances.Index())
            item.Scaled(i == middle ? FirstScale : 1).Rect.AnchoredPosition = OriginOffset + new Vec2(Pitch * (i - middle), 0);

        var (first, last) = (XOf(ItemInstances[0]), XOf(ItemInstances[^1]));
        (MinXBound, MaxXBound, SelectorLength) = (first - width / 2, last + width / 2, last - (first - Pitch));
        SelectedItem = ItemInstances[middle];
    }

    public void Scroll(float dir)
    {
        if (ItemInstances.Count == 0) return;

        // One item wraps at a time: several at once would come back out of order, and in the end twice.
        var strides = (int)(2 * MathF.Abs(dir) / Pitch) + 1;
        for (var stride = 0; stride < strides; stride++)
            for (var i = 0; i < ItemInstances.Count; i++) Shift(i, dir / strides);
        Restack();
    }

    public SceneObject? PickHighestX() => ItemInstances.MaxBy(item => item.Transform.XY.X);

    public SceneObject? PickLowestX() => ItemInstances.MinBy(item => item.Transform.XY.X);

    private static float XOf(SceneObject item) => item.Rect.AnchoredPosition.X;

    private static float OffCentre(SceneObject item) => MathF.Abs(XOf(item));

    /// <summary>The nearer the centre, the later it is drawn.</summary>
    private void Restack()
    {
        foreach (var item in SortByNearestToCenter(ItemInstances)) item.Transform.SiblingIndex = 0;
    }

    private void Shift(int index, float by)
    {
        var (x, y) = ItemInstances[index].Rect.AnchoredPosition + new Vec2(by, 0);
        var turn = x > MaxXBound ? -1 : x < MinXBound ? 1 : 0;
        if (turn != 0)
        {
            var count = ListContent.Length;
            (firstVisible, lastVisible) = ((firstVisible + turn + count) % count, (lastVisible + turn + count) % count);
            ItemInstances[index].Destroy();
            ItemInstances[index] = ListContent[turn < 0 ? firstVisible : lastVisible].Spawn(Transform);
        }
        ItemInstances[index].Rect.AnchoredPosition = new(x + turn * SelectorLength, y);
    }
}

namespace Tavi.Game.Services;

/// <summary>Claims the presses that land on its object as useful, so that they are not counted as misclicks.</summary>
public sealed class AnalyticsClickableObject : Component
{
    public bool sendClicksAutomatically = true;

    // What a press is tested against: the first of these that is set. With none set, one is looked for.
    public Collider? clickCollider2D;
    public Collider? clickCollider;
    public UiRect? rect;

    public void SendUsefulClick() => SendUsefulClick("object code");

    public void SendUsefulClick(string origin)
    {
        // Without consent nothing is decided, so a claim would linger and excuse the first press after consent.
        if (AnalyticsMisclickCounter.instance is not { } counter || !AnalyticsManager.instance.allowDataCollection) return;
        if (counter.debugMessages) Log.Info($"Clicked on {Name} (from {origin})");
        counter.usefulClick = true;
    }

    protected override void Start()
    {
        if (clickCollider2D is not null || clickCollider is not null || rect is not null) return;

        var colliders = Object.AllBelow<Collider>();
        clickCollider2D = colliders.Find(each => !each.IsDeep);
        clickCollider = colliders.Find(each => each.IsDeep);
        rect = Object.Tree(includeInactive: false).Select(each => each.Transform).OfType<UiRect>().FirstOrDefault();
    }

    protected override void Update()
    {
        if (!sendClicksAutomatically || !AnalyticsManager.IsPressPresent || !AnalyticsManager.instance.allowDataCollection)
            return;

        if ((clickCollider2D ?? clickCollider) is { } shape)
        {
            if (shape.Contains(Camera.Main.ScreenToWorld(UiPointer.Position)))
                SendUsefulClick(shape == clickCollider2D ? "Collider 2D" : "Collider 3D");
        }
        else if (IsRectUnderPointer())
        {
            SendUsefulClick("UI");
        }
    }

    private bool IsRectUnderPointer()
    {
        foreach (var hit in UiPointer.HitsAt(UiPointer.Position))
            if (hit.Transform == rect) return true;
        return false;
    }
}

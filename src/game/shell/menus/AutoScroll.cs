namespace Tavi.Game.Shell;

/// <summary>Scrolls the view on its object to the bottom by itself, as credits do.</summary>
public sealed class AutoScroll : Component
{
    private const float Bottom = 0.005f, Cooldown = 1.2f;

    private UiScrollView thisScroll = null!;
    private float movementCooldown;

    /// <summary>The scrolled content.</summary>
    public required UiRect rect;

    /// <summary>Pixels a second.</summary>
    public float scrollSpeed;
    public bool scrollDown = true;

    public void ResetScroll() => (movementCooldown, thisScroll.VerticalPosition, scrollDown) = (Cooldown, 1, true);

    protected override void Wake() => thisScroll = Get<UiScrollView>();

    protected override void Update()
    {
        if (!scrollDown) return;
        if (thisScroll.VerticalPosition <= Bottom) scrollDown = false;
        else if (movementCooldown > 0) movementCooldown -= Clock.Delta;
        else rect.AnchoredPosition += Vec2.Up * (scrollSpeed * Clock.Delta);
    }
}

namespace Tavi.Game.Shell;

/// <summary>Springs its object to full size each time the group it lies in appears.</summary>
public sealed class PopUp : Component
{
    private const float Seconds = 0.3f, FirstSize = 0.75f;

    private float progress;

    protected override void Wake() => Get<UiGroup>().BlocksPointer = false;

    protected override void LateUpdate()
    {
        var next = Object.WorldOpacity > 0 ? MathF.Min(1, progress + Clock.UnscaledDelta / Seconds) : 0;
        if (next == progress) return;
        progress = next;

        // The second half of a child's double tap must not press what has just appeared under the finger.
        Get<UiGroup>().BlocksPointer = progress == 1;
        Object.Scaled(FirstSize + (1 - FirstSize) * Ease.BackOut.Apply(progress));
    }
}

namespace Tavi.Game.Shell;

/// <summary>While a film shows, the camera sees nothing else: the meadow behind it would be drawn in vain.</summary>
public sealed class HouseLights(Camera camera) : Component
{
    private bool raised;

    /// <summary>
    /// Lights the meadow behind the still screen, and calls <paramref name="then"/> once it can be seen whole: its
    /// pictures may all have gone while the film played.
    /// </summary>
    public void Raise(Action then)
    {
        raised = true;
        var own = Object.AllBelow<UiImage>(includeInactive: true).Select(image => image.Sprite).OfType<Sprite>();
        Covers.Hold(this, own, () =>
        {
            raised = false;
            then();
        });
    }

    protected override void LateUpdate() => camera.Sees = Object.Opacity > 0 && !raised ? Object.Layer : Layers.All;
}

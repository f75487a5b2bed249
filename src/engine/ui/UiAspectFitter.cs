namespace Tavi.Engine;

/// <summary>Sizes its rectangle to the largest of a given shape that fits inside the parent's.</summary>
public sealed class UiAspectFitter : Component
{
    /// <summary>Width over height.</summary>
    public float Aspect
    {
        get;
        set
        {
            field = value;
            if (IsRunning) Fit();
        }
    } = 1;

    private protected override void Joined() => Fit();
    private protected override void Simulate() => Fit();

    private void Fit()
    {
        if (Transform.Parent is not UiRect { Size: var room }) return;
        var height = MathF.Min(room.Y, room.X / Aspect);
        Object.Rect.Size = new(height * Aspect, height);
    }
}

namespace Tavi.Game.Shell;

/// <summary>Shrinks its object on a screen that is narrower than it needs.</summary>
public sealed class WidthFitter(float neededWidth) : Component
{
    protected override void Wake() => Update();

    protected override void Update()
    {
        var scale = MathF.Min(1, Screen.Width / neededWidth);
        if (Transform.LocalScale.X != scale) Object.Scaled(scale);
    }
}

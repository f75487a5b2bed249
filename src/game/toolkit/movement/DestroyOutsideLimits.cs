namespace Tavi.Game.Toolkit;

/// <summary>Destroys its object once it is beyond a world rectangle.</summary>
public sealed class DestroyOutsideLimits : Component
{
    public Vec2 LowerThan;
    public Vec2 GreaterThan;

    protected override void Update()
    {
        if (!new Rect(LowerThan.X, LowerThan.Y, GreaterThan.X, GreaterThan.Y).Contains(Transform.XY)) Object.Destroy();
    }
}

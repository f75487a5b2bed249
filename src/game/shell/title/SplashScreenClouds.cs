using Tavi.Game.Toolkit;

namespace Tavi.Game.Shell;

/// <summary>Starts one of its object's tweens over and over: a cloud's endless drift.</summary>
public sealed class SplashScreenClouds : Component
{
    private Tween2D? tween2D;

    public required string tweenTag;

    protected override void Start() => tween2D = Object.FindTween(tweenTag);

    protected override void Update()
    {
        if (tween2D is { Progress: 0 or 1 }) tween2D.StartTween(Tween2D.TweenDirection.Normal);
    }
}

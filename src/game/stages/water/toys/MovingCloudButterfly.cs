using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Water;

/// <summary>Travels the same path for ever, whatever the weather.</summary>
public sealed class MovingCloudButterfly : Component
{
    public required string tweenTag;

    private Tween2D tween2D = null!;

    protected override void Start() => tween2D = Object.FindTween(tweenTag)!;

    protected override void Update()
    {
        if (tween2D.Progress == 1) tween2D.StartTween(Tween2D.TweenDirection.Normal);
    }
}

using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Water;

/// <summary>Starts a pooled object's tweens from where it was put down this time.</summary>
internal sealed class SetsOffAfresh : Component
{
    /// <summary>For something that falls: the heights at which it may land.</summary>
    public Between LandsAt { get; init; }

    protected override void Enabled()
    {
        foreach (var tween in Object.Components.OfType<Tween2D>())
        {
            tween.TargetY = LandsAt.Draw();
            tween.StartTween(Tween2D.TweenDirection.Normal, Tween2D.TweenFrom.Current);
        }
    }
}

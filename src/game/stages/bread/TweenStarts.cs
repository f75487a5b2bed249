using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Bread;

/// <summary>The ways this stage starts its tweens.</summary>
internal static class TweenStarts
{
    public static void StartFromHere(this Tween2D tween) =>
        tween.StartTween(Tween2D.TweenDirection.Normal, Tween2D.TweenFrom.Current);

    /// <summary>Turns an angle tween's object upright by the short way: angles read back in [0, 360).</summary>
    public static void TurnUpright(this Tween2D tween)
    {
        tween.TargetAngle = tween.Transform.Angle > 180 ? 360 : 0;
        tween.StartFromHere();
    }
}

using static Tavi.Game.Toolkit.Tween2D;

namespace Tavi.Game.Toolkit;

/// <summary>The usual tweens in one line: <c>.With(Tweens.MoveY(0.2f, 1.5f, Ease.SineInOut).Relative().Looping())</c>.</summary>
public static class Tweens
{
    public static Tween2D MoveX(float to, float seconds, Ease ease = Ease.Linear) =>
        new Tween2D { Target = TargetType.X, TargetX = to }.Over(seconds, ease);

    public static Tween2D MoveY(float to, float seconds, Ease ease = Ease.Linear) =>
        new Tween2D { Target = TargetType.Y, TargetY = to }.Over(seconds, ease);

    public static Tween2D Move(Vec2 to, float seconds, Ease ease = Ease.Linear) =>
        new Tween2D { Target = TargetType.Position, TargetPosition = to }.Over(seconds, ease);

    public static Tween2D ScaleX(float to, float seconds, Ease ease = Ease.Linear) =>
        new Tween2D { Target = TargetType.Width, TargetWidth = to }.Over(seconds, ease);

    public static Tween2D ScaleY(float to, float seconds, Ease ease = Ease.Linear) =>
        new Tween2D { Target = TargetType.Height, TargetHeight = to }.Over(seconds, ease);

    public static Tween2D Scale(float to, float seconds, Ease ease = Ease.Linear) => Scale(new Vec2(to, to), seconds, ease);

    public static Tween2D Scale(Vec2 to, float seconds, Ease ease = Ease.Linear) =>
        new Tween2D { Target = TargetType.Size, TargetSize = to }.Over(seconds, ease);

    /// <summary>The start reads in [0, 360), so a sway about upright wants <see cref="Relative"/>.</summary>
    public static Tween2D Turn(float degrees, float seconds, Ease ease = Ease.Linear) =>
        new Tween2D { Target = TargetType.Angle, TargetAngle = degrees }.Over(seconds, ease);

    /// <summary>Fades the object's own sprite or image.</summary>
    public static Tween2D Fade(float alpha, float seconds, Ease ease = Ease.Linear) =>
        new Tween2D { Target = TargetType.Opacity, TargetOpacity = alpha }.Over(seconds, ease);

    /// <summary>Fades the object with everything below it.</summary>
    public static Tween2D FadeAll(float opacity, float seconds, Ease ease = Ease.Linear) =>
        new Tween2D { Target = TargetType.Opacity, TargetOpacity = opacity, FadesChildren = true }.Over(seconds, ease);

    /// <summary>Moves nothing; others read its <see cref="Tween2D.Value"/>.</summary>
    public static Tween2D Value(float seconds, Ease ease = Ease.Linear) =>
        new Tween2D { Target = TargetType.Value }.Over(seconds, ease);

    /// <summary>Waits to be started instead of running when enabled.</summary>
    public static Tween2D OnCue(this Tween2D tween) => tween.Set(out tween.ActiveOnStart, false);

    public static Tween2D Relative(this Tween2D tween) => tween.Set(out tween.Reference, TweenMode.Relative);
    public static Tween2D Looping(this Tween2D tween) => tween.Set(out tween.Mode, RepetitionMode.Loop);

    public static Tween2D Pingpong(this Tween2D tween, int turns = 1) =>
        tween.Set(out tween.Mode, RepetitionMode.Pingpong).Set(out tween.TimesToPingpong, turns);

    /// <summary>Runs on while the game is paused.</summary>
    public static Tween2D Unscaled(this Tween2D tween) => tween.Set(out tween.TimescaleIndependent, true);

    /// <summary>Carries along what others do to the property meanwhile.</summary>
    public static Tween2D Compromising(this Tween2D tween) => tween.Set(out tween.Concurrency, TweenConcurrency.Compromise);

    public static Tween2D ResetOnEnable(this Tween2D tween) => tween.Set(out tween.ResetTweenOnEnable, true);
    public static Tween2D ThenDeactivate(this Tween2D tween) => tween.Set(out tween.DeactivateOnTweenEnd, true);
    public static Tween2D ThenDestroy(this Tween2D tween) => tween.Set(out tween.DestroyOnTweenEnd, true);
    public static Tween2D Tagged(this Tween2D tween, string tag) => tween.Set(out tween.Tag, tag);

    /// <summary>Runs forward from wherever the object is now.</summary>
    public static void StartFromHere(this Tween2D tween) => tween.StartTween(TweenDirection.Normal, TweenFrom.Current);

    /// <summary>The object's first tween with that <see cref="Tween2D.Tag"/>, if any.</summary>
    public static Tween2D? FindTween(this SceneObject target, string tag)
    {
        for (var i = 0; i < target.Components.Count; i++)
            if (target.Components[i] is Tween2D tween && tween.Tag == tag) return tween;
        return null;
    }

    private static Tween2D Over(this Tween2D tween, float seconds, Ease ease) =>
        tween.Set(out tween.TweenDuration, seconds).Set(out tween.EasingFunction, (EasingFunctionType)ease);

    private static Tween2D Set<T>(this Tween2D tween, out T setting, T value)
    {
        setting = value;
        return tween;
    }
}

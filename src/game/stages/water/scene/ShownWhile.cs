namespace Tavi.Game.Stages.Water;

/// <summary>Fades a sign in and out with a condition.</summary>
internal sealed class ShownWhile(Func<bool> condition) : Component
{
    private const float FadeSeconds = 0.35f;

    protected override void Wake() => Object.Opacity = 0;

    protected override void Update() =>
        Object.Opacity = Maths.Clamp01(Object.Opacity + (condition() ? 1 : -1) * Clock.Delta / FadeSeconds);
}

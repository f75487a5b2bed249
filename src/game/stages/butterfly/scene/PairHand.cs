namespace Tavi.Game.Stages.Butterfly;

/// <summary>
/// Taps each butterfly called for the child in turn, fading out in between, so that it reads as one tap here and
/// then one there.
/// </summary>
internal sealed class PairHand(PairCaller caller) : Component
{
    private const float Turn = 1, FadeIn = 0.12f, Held = 0.8f, FadeOut = 0.92f;

    private float seconds;

    protected override void Update()
    {
        var targets = caller.Resting;
        if (targets.Count == 0 || Input.TouchCount > 0)
        {
            seconds = 0;
            Object.Opacity = 0;
            return;
        }

        seconds += Clock.Delta;
        var (turn, within) = ((int)(seconds / Turn) % targets.Count, seconds % Turn);
        Transform.XY = targets[turn].Get<Collider>().Bounds.Center;
        Object.Opacity = within < FadeIn ? within / FadeIn
            : within < Held ? 1
            : Maths.InverseLerp(FadeOut, Held, within);
    }
}

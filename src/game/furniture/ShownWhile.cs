namespace Tavi.Game.Furniture;

/// <summary>Fades its object in and out with a condition.</summary>
public sealed class ShownWhile(Func<bool> condition) : Component
{
    private const float FadeSeconds = 0.35f;

    private float heldFor;

    /// <summary>How many seconds the condition must hold first.</summary>
    public float Patience { get; init; }

    /// <summary>
    /// While this holds the object steps aside, but keeps the wait it has served: a stray touch elsewhere
    /// must not send a child who is stuck back to the start of it.
    /// </summary>
    public Func<bool>? Unless { get; init; }

    /// <summary>Keeps to real time, for what shows over a menu that stops the game's.</summary>
    public bool Unscaled { get; init; }

    /// <summary>Gone at once, and waits afresh: a hand still fading after its press would ask for a second one.</summary>
    public void Dismiss() => (heldFor, Object.Opacity) = (0, 0);

    protected override void Wake() => Object.Opacity = 0;

    protected override void Update()
    {
        var delta = Unscaled ? Clock.UnscaledDelta : Clock.Delta;
        heldFor = condition() ? heldFor + delta : 0;
        var isShown = heldFor > Patience && Unless?.Invoke() != true;
        Object.Opacity = Maths.MoveTowards(Object.Opacity, isShown ? 1 : 0, delta / FadeSeconds);
    }
}

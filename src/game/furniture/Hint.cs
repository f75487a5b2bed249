using Tavi.Game.Shell;

namespace Tavi.Game.Furniture;

/// <summary>The hand that shows a child who hesitates what to do.</summary>
public static class Hint
{
    /// <summary>Its pivot is on the fingertip.</summary>
    public const string Hand = "furniture/hand#hand";

    /// <summary>How long a button's hint waits by default: long enough not to nag a child who is about to press it.</summary>
    public const float ButtonPatience = 2.5f;

    private const double PressesFor = 2.1, AwayFor = 1.6;

    /// <summary>
    /// Where the fingertip rests on a button, from its centre: inside its ring, and a little aside so that
    /// the hand, which comes from the left, leaves most of the picture in sight.
    /// </summary>
    public static readonly Vec2 OnButton = new(-12, -8);

    /// <summary>
    /// Fades a place in once a hint has been due for so many seconds, and returns a child to be dressed as the hand.
    /// That one sleeps while unseen, so its gesture is always shown from the start.
    /// </summary>
    public static SceneObject HintAfter(this SceneObject place, float seconds, Func<bool> isDue) =>
        place.HintAfter(new ShownWhile(isDue) { Patience = seconds });

    /// <summary>
    /// Presses a tray button, or the Aha button, once it has been due for so many seconds and can be pressed.
    /// A touch elsewhere neither hides it nor restarts its wait, so a busy child still gets it; it steps aside, keeping
    /// its wait, only while input is locked.
    /// </summary>
    public static SceneObject PointAt(this RoundButton button, Func<bool> isDue, float patience = ButtonPatience)
    {
        var place = button.Object.Add(nameof(Hint), OnButton);
        var shown = new ShownWhile(() => button.Button.Interactable && isDue()) { Patience = patience, Unless = IsLocked };
        button.Does(shown.Dismiss);
        return place.HintAfter(shown).Turned(-70).Ornament(Hand).With(Pressing());
    }

    /// <summary>
    /// Presses a menu's own button once the menu has shown for so many seconds: a child who opened it by chance may
    /// not know that the same button closes it. It keeps to real time, as the menu stops the game's.
    /// </summary>
    public static SceneObject PointAtWhileOpen(this SceneObject button, Func<bool> isOpen, float patience)
    {
        var place = button.Add(nameof(Hint), OnButton);
        var hand = place.HintAfter(new ShownWhile(isOpen) { Patience = patience, Unscaled = true }).Turned(-70).Ornament(Hand);
        var pressing = Pressing();
        pressing.UsesUnscaledTime = true;
        return hand.With(pressing);
    }

    /// <summary>
    /// Points at the Aha button while something waits to be found in the Aha mode, and points at it again,
    /// as the way out, once the mode holds nothing more: inside it a child has no other way to know.
    /// Neither while <paramref name="isFree"/> is false, as while a song plays or something is carried.
    /// </summary>
    public static SceneObject HintAhaInAndOut(
        this StageSet set, Func<bool> waitsInside, Func<bool>? isFree = null, float patience = ButtonPatience) =>
        set.AhaButton.PointAt(() => isFree?.Invoke() != false && set.Aha.IsAhaOn() != waitsInside(), patience);

    /// <summary>
    /// Presses a few times, then is gone a moment before it comes again: each return is shown afresh, so someone
    /// who did not take it up the first time may take it up the next.
    /// </summary>
    public static Animator Pressing() => Animator.Looping(PressesFor + AwayFor, press => press
        .Fade("", (0, 0), (0.2, 1), (PressesFor - 0.2, 1), (PressesFor, 0)).Pulse("", 0.14, times: 2, phase: 0.1));

    private static SceneObject HintAfter(this SceneObject place, ShownWhile shown)
    {
        var hand = place.Add(nameof(Hand));
        place.With(shown).With(new Watcher(() => hand.Active = place.Opacity > 0));
        return hand;
    }

    private static bool IsLocked() => !GameState.allowInput;
}

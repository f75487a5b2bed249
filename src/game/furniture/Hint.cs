namespace Tavi.Game.Furniture;

/// <summary>The hand that shows a child who hesitates what to do.</summary>
public static class Hint
{
    /// <summary>Its pivot is on the fingertip.</summary>
    public const string Hand = "furniture/hand#hand";

    /// <summary>
    /// Fades a place in once a hint has been due for so many seconds, and returns a child to be dressed as the hand.
    /// That one sleeps while unseen, so its gesture is always shown from the start.
    /// </summary>
    public static SceneObject HintAfter(this SceneObject place, float seconds, Func<bool> isDue)
    {
        var hand = place.Add(nameof(Hand));
        place.With(new ShownWhile(isDue) { Patience = seconds }).With(new Watcher(() => hand.Active = place.Opacity > 0));
        return hand;
    }
}

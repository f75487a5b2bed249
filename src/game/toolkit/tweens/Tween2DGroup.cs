/*
 * Fans one call out to the tweens of the direct children, which are collected when the group wakes
 * and again on request. A start of the whole group leaves its direction in endDue and then raises
 * the group's start event. Update polls until none of the tweens is running either way, then
 * clears endDue and raises the end event of that direction once. Tagged starts and toggles go
 * through the same loop but leave endDue as it was.
 */
using static Tavi.Game.Toolkit.Tween2D;

namespace Tavi.Game.Toolkit;

/// <summary>Starts, reverses and watches the tweens of its object's direct children together.</summary>
public sealed class Tween2DGroup : Component
{
    /// <summary>Takes every tween of each child instead of the first.</summary>
    public bool UseMultipleTweensPerChild;

    /// <summary>The direction of the group start whose end is still to be reported.</summary>
    [NotCopied] private TweenDirection? endDue;

    public delegate void GroupTweenStart();
    public delegate void GroupTweenEnd();
    public delegate void GroupTweenReversedStart();
    public delegate void GroupTweenReversedEnd();

    public event GroupTweenStart? OnGroupTweenStart;
    public event GroupTweenEnd? OnGroupTweenEnd;
    public event GroupTweenReversedStart? OnGroupTweenReversedStart;
    public event GroupTweenReversedEnd? OnGroupTweenReversedEnd;

    /// <summary>Empty with <see cref="UseMultipleTweensPerChild"/>.</summary>
    public List<SceneObject> Childs { get; set; } = [];

    public List<Tween2D> Tween2DChilds { get; set; } = [];

    /// <summary>Children added after the group woke are not seen until this is called.</summary>
    public void UpdateChildrenReferences()
    {
        List<SceneObject> children = [.. Transform.Children.Select(child => child.Object)];
        // Take(1) keeps the first tween of each child, and int.MaxValue lets them all through: a
        // child with three tweens yields one or three.
        var perChild = UseMultipleTweensPerChild ? int.MaxValue : 1;
        Childs = UseMultipleTweensPerChild ? [] : children;
        // A new list is assigned instead of refilling the old one, so a tween's handler may call
        // this while ForEach is still walking the old list.
        Tween2DChilds = [.. children.SelectMany(child => child.Components.OfType<Tween2D>().Take(perChild))];
    }

    /// <summary>
    /// The tweens raise no start events of their own on this path, unlike with a direction given;
    /// the group's event is raised all the same.
    /// </summary>
    public void StartGroupTween() => StartAll(TweenDirection.Normal, tween => tween.StartTween());

    public void StartGroupTween(TweenDirection direction, TweenFrom startingPoint = TweenFrom.LastRecorded) =>
        StartAll(direction, tween => tween.StartTween(direction, startingPoint));

    public void StartGroupTween(TweenDirection direction, TweenFrom startingPoint, float startingProgress) =>
        StartAll(direction, tween => tween.StartTween(direction, startingPoint, startingProgress));

    /// <summary>Starts the tweens whose object carries the tag. No end is reported for such a start.</summary>
    public void StartTweenByTag(string tag) => StartTagged(tag, TweenDirection.Normal, tween => tween.StartTween());

    public void StartTweenByTag(string tag, TweenDirection direction, TweenFrom startingPoint = TweenFrom.LastRecorded) =>
        StartTagged(tag, direction, tween => tween.StartTween(direction, startingPoint));

    public void StartTweenByTag(string tag, TweenDirection direction, TweenFrom startingPoint, float startingProgress) =>
        StartTagged(tag, direction, tween => tween.StartTween(direction, startingPoint, startingProgress));

    /// <summary>
    /// Raises no group event and keeps endDue, so an end still to be reported keeps the direction
    /// of the start that asked for it.
    /// </summary>
    public void ToggleGroupTweenDirection() => ForEach(tween => tween.ToggleTweenDirection());

    /// <summary>Whether every tween's eased value is exactly this.</summary>
    public bool CompareChildTweenValues(float comparsionValue)
    {
        foreach (var tween in Tween2DChilds)
            if (tween.Exists && tween.Value != comparsionValue) return false;
        // Also reached when the list is empty or none of its tweens exists any more.
        return true;
    }

    protected override void Wake() => UpdateChildrenReferences();

    protected override void Update()
    {
        if (TakeEnd(TweenDirection.Normal)) OnGroupTweenEnd?.Invoke();
        if (TakeEnd(TweenDirection.Reversed)) OnGroupTweenReversedEnd?.Invoke();
    }

    private bool TakeEnd(TweenDirection direction)
    {
        // With no tweens at all the group counts as ended, so its end is reported at the next
        // Update.
        if (endDue != direction || !AllTweensEnded()) return false;
        // Cleared before the caller raises the event, so a handler that starts the group again
        // sets an endDue that is not wiped afterwards.
        endDue = null;
        return true;
    }

    /// <summary>
    /// A paused tween still counts as running and holds the end back. A looping one begins its next
    /// run inside the call that ends the last, so it is never found at rest here by that alone.
    /// </summary>
    private bool AllTweensEnded() =>
        Tween2DChilds.TrueForAll(static tween => !tween.Exists || !(tween.IsTweening || tween.IsReverseTweening));

    private void StartAll(TweenDirection direction, Action<Tween2D> start)
    {
        ForEach(start);
        // A newer start overwrites one still pending, whose end is then not reported. It is set
        // before the announcement, so that a start made by a handler of that event has the last
        // word.
        endDue = direction;
        AnnounceStart(direction);
    }

    private void StartTagged(string tag, TweenDirection direction, Action<Tween2D> start)
    {
        ForEach(start, tag);
        // Announced even if no tween carries the tag.
        AnnounceStart(direction);
    }

    private void ForEach(Action<Tween2D> act, string? tag = null)
    {
        foreach (var tween in Tween2DChilds)
            if (tween.Exists && (tag is null || tween.Object.Tag == tag)) act(tween);
    }

    private void AnnounceStart(TweenDirection direction)
    {
        if (direction == TweenDirection.Normal) OnGroupTweenStart?.Invoke();
        else OnGroupTweenReversedStart?.Invoke();
    }
}

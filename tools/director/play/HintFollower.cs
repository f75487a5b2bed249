namespace Tavi.Director;

/// <summary>
/// Copies the hinting hand as a child would, from the screen alone. A hand that stays put is a tap; one that travels
/// is a press and a drag along its path; strokes between fades are copied in turn, once the hand starts them over.
/// Each showing of a gesture is followed only by chance, drawn afresh when a hand that stays starts it over: a child
/// who let it pass once may copy it the next time round.
/// </summary>
public sealed class HintFollower(double chance, int seed, InputQueue pointer, Action step)
{
    /// <summary>In screen pixels: a hand that stays this near where it began only points.</summary>
    private const float TapRadius = 40;

    /// <summary>A hand that moves further in one frame was put back, and begins another stroke.</summary>
    private const float JumpPixels = 60;

    /// <summary>A hand seen for less is a glimpse, which shows no gesture.</summary>
    private const int GlimpseFrames = 20;

    private const int TapFrames = 60, RestFrames = 36, GoneFrames = 90, MostFrames = 900, MostStrokes = 4, PressFrames = 5;

    private readonly HandsOnScreen screen = new();
    private readonly Random random = new(seed);
    private readonly List<List<Vec2>> strokes = [];
    private List<(Renderer Hand, Vec2 Tip)> lastSeen = [];
    private List<Vec2>? stroke;
    private List<List<Vec2>>? gesture;
    private Vec2? restingAt;
    private Renderer? hand;
    private bool follows, cutShort, copying, startsOver;
    private int watched, unseen;

    /// <summary>A hand is in view, followed or not.</summary>
    public bool SeesAHand => hand is not null;

    /// <summary>A hand is being followed and its gesture is not yet clear: anything else the child did would hide it.</summary>
    public bool IsWatching => follows && hand is not null && gesture is null;

    /// <summary>How many gestures it has copied.</summary>
    public int Copies { get; private set; }

    /// <summary>Looks at the screen; called after every frame.</summary>
    public void See()
    {
        if (copying) return;
        var seen = screen.Read();
        if (hand is null && seen.Count > 0)
        {
            hand = seen[0].Hand;
            follows = random.NextDouble() < chance;
            // Seen already, so its gesture is under way, unless it was let pass just as it began again: the stroke
            // it is in the middle of does not count.
            cutShort = !startsOver && lastSeen.Exists(each => each.Hand == hand);
        }
        (lastSeen, startsOver) = (seen, false);
        if (hand is null || gesture is not null) return;

        // Watched even when it is not to be copied, to see where its gesture starts over.
        var at = seen.FindIndex(each => each.Hand == hand);
        if (at >= 0) Saw(seen[at].Tip);
        else Missed();
        if (unseen >= GoneFrames || ++watched >= MostFrames) Decide(whole: false);
    }

    /// <summary>Copies the hand's gesture if it is clear; says whether it did.</summary>
    public bool CopyIfReady()
    {
        if (gesture is not { } strokesToCopy) return false;
        copying = true;
        pointer.LiftAll();
        step();
        foreach (var each in strokesToCopy) Copy(each);
        Copies++;
        copying = false;
        Forget();
        return true;
    }

    private void Saw(Vec2 tip)
    {
        unseen = 0;
        var last = stroke?[^1] ?? restingAt;
        if (last is { } before && Vec2.Distance(before, tip) > JumpPixels)
        {
            EndStroke();
            restingAt = null;
        }
        if (restingAt is { } rest)
        {
            if (Vec2.Distance(rest, tip) <= TapRadius) return;
            (restingAt, stroke) = (null, [rest]);
        }
        if (stroke is null)
        {
            // The hand starts over where its first stroke began: the gesture is all it has shown since.
            if (strokes is [[var first, ..], ..] && Vec2.Distance(first, tip) <= TapRadius) Decide(whole: true);
            if (gesture is not null) return;
            // Let pass, the showing that begins here keeps this first point.
            stroke = [];
        }
        stroke.Add(tip);

        var start = stroke[0];
        var reach = stroke.Max(point => Vec2.Distance(start, point));
        if (reach <= TapRadius)
        {
            if (stroke.Count >= TapFrames) EndStroke(whole: true);
        }
        else if (reach > 2 * TapRadius && Vec2.Distance(start, tip) is var back && back <= TapRadius
            && back >= Vec2.Distance(start, stroke[^2]))
        {
            // Round and back as near as it comes: a loop, whole wherever it was joined.
            EndStroke(whole: true);
        }
        else if (stroke.Count > RestFrames && stroke[^RestFrames..].All(point => Vec2.Distance(point, tip) <= TapRadius / 2))
        {
            EndStroke();
            restingAt = tip;
        }
    }

    private void Missed()
    {
        unseen++;
        restingAt = null;
        if (stroke is not null) EndStroke();
    }

    /// <summary>A stroke seen whole (a tap held, or a loop closed) is the gesture; otherwise the hand may go on.</summary>
    private void EndStroke(bool whole = false)
    {
        if (stroke is { } ended && (whole || !cutShort) && ended.Count >= GlimpseFrames) strokes.Add(ended);
        (stroke, cutShort) = (null, false);
        if (whole || strokes.Count >= MostStrokes) Decide(whole: true);
    }

    /// <summary>A gesture seen to its end is copied if this showing is followed; let pass, the next showing is new.</summary>
    private void Decide(bool whole)
    {
        if (follows && strokes.Count > 0) gesture = [.. strokes];
        else
        {
            Forget();
            startsOver = whole;
        }
    }

    /// <summary>Ends this sighting; a hand still in view then counts as shown afresh.</summary>
    private void Forget()
    {
        (hand, gesture, stroke, restingAt, watched, unseen) = (null, null, null, null, 0, 0);
        strokes.Clear();
    }

    private void Copy(List<Vec2> path)
    {
        var start = path[0];
        if (path.All(point => Vec2.Distance(start, point) <= TapRadius))
        {
            pointer.Press(0, path.Aggregate(Vec2.Zero, (sum, point) => sum + point) / path.Count);
            for (var frame = 0; frame < PressFrames; frame++) step();
        }
        else
        {
            pointer.Press(0, start);
            step();
            foreach (var point in path.Skip(1))
            {
                pointer.Move(0, point);
                step();
            }
        }
        pointer.Release(0);
        step();
        step();
    }
}

namespace Tavi.Engine;

/// <summary>
/// Something that hides the whole screen for a moment, such as a shut curtain. Making every picture of a new view in its
/// first frame stalls that frame, so behind a cover a picture new to the painter is made by the workers and left out
/// until it is ready. The cover's own pictures show at once, as ever.
/// </summary>
public static class Covers
{
    /// <summary>A cover never waits longer than this for what is behind it.</summary>
    private const float MostSeconds = 0.5f;

    private static readonly PerRun<Dictionary<Component, HashSet<Sprite>>> Held = new(() => []);
    private static readonly PerRun<HashSet<Level>> Preparing = new(() => []);

    /// <summary>
    /// Keeps the screen covered until what is new behind the cover has been made, then calls <paramref name="reveal"/>. In
    /// real time that is a frame or a few later; otherwise pictures are always made at once, and so is the call.
    /// </summary>
    /// <param name="own">The cover's pictures, which must show from its first frame.</param>
    public static void Hold(Component cover, IEnumerable<Sprite> own, Action reveal)
    {
        if (!Runtime.IsRealTime)
        {
            reveal();
            return;
        }
        Held.Value[cover] = [.. own];
        cover.Run(Holding(cover, reveal));
    }

    /// <summary>Whether a picture that has no pixels yet may be left out of this frame.</summary>
    internal static bool Defer(Sprite sprite)
    {
        var held = Held.Value;
        if (!Runtime.IsRealTime || held.Count == 0) return false;
        foreach (var (cover, own) in held)
        {
            // A cover that has gone, with its scene, hides nothing.
            if (!cover.IsRunning) held.Remove(cover);
            else if (own.Contains(sprite)) return false;
        }
        return held.Count > 0;
    }

    /// <summary>Whether a cover is up, whose own pictures must all show in its first frame.</summary>
    internal static bool AreUp => Runtime.IsRealTime && Held.Value.Count > 0;

    internal static void Began(Level level) => Preparing.Value.Add(level);

    internal static bool IsPreparing()
    {
        Preparing.Value.RemoveWhere(static level => !level.IsBusy);
        return Preparing.Value.Count > 0;
    }

    private static IEnumerable<Wait> Holding(Component cover, Action reveal)
    {
        // Once a frame has been drawn behind the cover, the view has asked for all it needs.
        var until = Clock.UnscaledTime + MostSeconds;
        do yield return Wait.EndOfFrame;
        while (Clock.UnscaledTime < until && IsPreparing());

        Held.Value.Remove(cover);
        if (Held.Value.Count == 0) Preparing.Value.Clear();
        reveal();
    }
}

using System.Diagnostics;
using SkiaSharp;

namespace Tavi.Engine;

/// <summary>
/// Sprites as pixels near their size on screen, which a graphics card draws far faster than curves. Only small ones
/// are made inside a frame: while workers make a large one, the nearest size that is ready stands in for it.
/// </summary>
/// <param name="tiled">Whether large sprites are cut into tiles, so that any zoom costs about a screen of pixels.</param>
internal sealed class SpriteImages(bool tiled) : IDisposable
{
    private const int TileSide = 256, LookAhead = 96, FramesBetweenSweeps = 10, ScreensKept = 8, MostHaste = 1024;
    /// <summary>The most pixels a side of an image of a whole sprite may have.</summary>
    public const float LargestWholeSide = 2048;

    private const float SmallestSide = 24, MisfitWhileZooming = 0.7f;

    /// <summary>Pixel counts: what is quick to make, and what is worth waiting for when nothing can stand in.</summary>
    private const float QuickArea = 128 * 128, StandInArea = 360 * 360;

    /// <summary>A frame that has spent this long on sprites leaves all it can to the workers.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(3);

    /// <summary>What a frame may spend on sprites new to it before it leaves even their first pictures to the workers.</summary>
    private static readonly TimeSpan Burst = TimeSpan.FromMilliseconds(6);

    /// <summary>How many pictures a frame makes itself.</summary>
    private const int MostInAFrame = 8;

    /// <summary>How long a frame may spend putting new tiles on the graphics card.</summary>
    private static readonly TimeSpan Uploading = TimeSpan.FromMilliseconds(6);

    private readonly Dictionary<Sprite, List<Level>> levels = [];
    private int frame, madeBefore;
    private TimeSpan spent, uploading = Uploading;

    private bool IsFull => FrameWork.PicturesMade - madeBefore >= MostInAFrame;

    /// <summary>Whether the level last found is the one wanted, and not a stand-in or a rough fit.</summary>
    public bool Fitted { get; private set; } = true;

    /// <summary>A rougher fit will do while this is set: the size is about to change again, and the motion hides it.</summary>
    public bool IsZooming { get; set; }

    /// <summary>
    /// The level to draw a rectangle of a sprite's drawing from. Null for a sprite without ink, and for one whose first
    /// picture is still being made.
    /// </summary>
    /// <param name="card">The graphics card that the level will be drawn with, if any.</param>
    public Level? Find(Sprite sprite, float pixelsPerUnit, SKRect area, GRContext? card = null)
    {
        var (side, units) = (MathF.Max(sprite.Ink.Width, sprite.Ink.Height), sprite.Ink.Width * sprite.Ink.Height);
        Fitted = true;
        if (units <= 0) return null;
        var wanted = Wanted(side, pixelsPerUnit);
        if (!levels.TryGetValue(sprite, out var known)) levels[sprite] = known = [];
        var later = Covers.Defer(sprite);
        var (began, hurried) = (Stopwatch.GetTimestamp(), Runtime.IsRealTime && spent > Patience && !later);

        // The first level is one tile and is kept with the sprite, so something can always be drawn. A new view
        // brings many at once: past a frame's share they are made by the workers, and shown a frame or two later.
        var spread = false;
        if (known.Count == 0)
        {
            var most = MathF.Min(MathF.Sqrt((hurried ? QuickArea : StandInArea) / units), LargestWholeSide / side);
            known.Add(new Level(sprite, MathF.Min(wanted, most), null));
            spread = Runtime.IsRealTime && !Covers.AreUp && (IsFull || spent > Burst);
        }
        known[0].Request(area, 0, now: !later && !spread, frame);
        if (known[0].IsBusy)
        {
            // Behind a cover nothing shows yet; elsewhere it is painted again once it is made.
            if (later) Covers.Began(known[0]);
            Fitted = later;
            spent += Stopwatch.GetElapsedTime(began);
            return null;
        }

        // Steps of a cube root of two, so that a pulse or a zoom reuses a few levels. Once settled, a size is always
        // drawn from the same step, whatever else was made before: a picture kept from an earlier frame then matches.
        var scale = StepOf(wanted);
        var best = Nearest(known, wanted, scale, null);
        var tolerance = IsZooming ? MisfitWhileZooming : 0;
        if ((IsZooming ? best.Misfit(wanted) > tolerance : best.Scale != scale) && !known.Exists(static level => level.IsBusy))
        {
            known.Add(best = new Level(sprite, scale, tiled && units * scale * scale > StandInArea ? TileSide : null));
            if (later) Covers.Began(best);
        }
        if (best.Misfit(wanted) <= tolerance)
        {
            var now = !Runtime.IsRealTime || (!later && !hurried && !IsFull && units * wanted * wanted < QuickArea);
            best.Request(area, LookAhead, now, frame);
        }

        var ready = Nearest(known, wanted, scale, (area, card));
        ready.Request(area, 0, now: true, frame);
        Fitted = ready.Scale == scale;
        spent += Stopwatch.GetElapsedTime(began);
        return ready;
    }

    /// <summary>
    /// The level that <see cref="Find"/> would draw from if it made and asked for nothing; null where it would make one.
    /// It changes nothing, so a guess may be wrong when the real call makes what it needs.
    /// </summary>
    public Level? Peek(Sprite sprite, float pixelsPerUnit, SKRect area)
    {
        var (side, units) = (MathF.Max(sprite.Ink.Width, sprite.Ink.Height), sprite.Ink.Width * sprite.Ink.Height);
        if (units <= 0 || !levels.TryGetValue(sprite, out var known) || known.Count == 0 || known[0].IsBusy) return null;
        var wanted = Wanted(side, pixelsPerUnit);
        return Nearest(known, wanted, StepOf(wanted), (area, null));
    }

    public void EndFrame()
    {
        (spent, uploading, madeBefore) = (default, Uploading, FrameWork.PicturesMade);
        if (++frame % FramesBetweenSweeps != 0) return;
        var budget = (long)ScreensKept * Screen.WindowWidth * Screen.WindowHeight * sizeof(uint);
        for (var haste = 1; haste <= MostHaste; haste *= 4)
            if (Sweep((frame, haste), static (tile, rule) => tile.IsStale(rule.frame, rule.haste)) <= budget) break;
    }

    /// <summary>Frees everything that was not drawn for so many frames.</summary>
    public void Free(int unusedFor) => Sweep((unusedFor, frame), static (tile, rule) => tile.IsUnusedFor(rule.unusedFor, rule.frame));

    public void Dispose() => Free(unusedFor: -1);

    private float Wanted(float side, float pixelsPerUnit) =>
        Maths.Clamp(pixelsPerUnit, SmallestSide / side, tiled ? float.MaxValue : LargestWholeSide / side);

    private static float StepOf(float wanted) => MathF.Pow(2, MathF.Ceiling(MathF.Log2(wanted) * 3) / 3);

    /// <summary>The level that fits best, and of those that fit, the step asked for.</summary>
    private Level Nearest(List<Level> known, float wanted, float step, (SKRect Area, GRContext? Card)? covering)
    {
        var nearest = known[0];
        foreach (var level in known)
        {
            if ((level.Misfit(wanted) < nearest.Misfit(wanted) || (level.Scale == step && level.Misfit(wanted) == nearest.Misfit(wanted)))
                && (covering is not { } under || level.Covers(under.Area, under.Card, ref uploading))) nearest = level;
        }
        return nearest;
    }

    private long Sweep<TRule>(TRule rule, Func<Tile, TRule, bool> isSpent)
    {
        var kept = 0L;
        foreach (var (sprite, known) in levels)
        {
            foreach (var level in known) kept += level.Sweep(rule, isSpent);
            for (var i = known.Count - 1; i > 0; i--)
                if (known[i].IsEmpty) known.RemoveAt(i);
            if (known is [{ IsEmpty: true }]) levels.Remove(sprite);
        }
        return kept;
    }
}

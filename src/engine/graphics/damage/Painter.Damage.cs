using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tavi.Engine;

/// <summary>Painting only what changed, over a picture kept from the frame before.</summary>
public sealed partial class Painter
{
    /// <summary>Pixels round a renderer's bounds that smoothed edges may reach.</summary>
    private const int EdgeMargin = 3;

    /// <summary>
    /// Sprites that are on show but not painted again must still be marked as in use, or their pixels would be let go
    /// and made again, blurred for a moment, when something next passes over them. This often is enough for that.
    /// </summary>
    private const int FramesBetweenTouches = 8;

    private readonly Damage damage = new();
    private Dictionary<Renderer, Likeness> painted = [], painting = [];

    /// <summary>The pixels of each part of a renderer that has parts, as last painted.</summary>
    private Dictionary<Renderer, List<SKRectI>> partsPainted = [], partsPainting = [];
    private readonly List<Rect> parts = [];
    private readonly Stack<List<SKRectI>> spareParts = [];
    private (Camera?, Rect, Color, SKRectI, int, int, bool) lastScene;
    private bool wholeOwed = true;
    private int paints;
    private SKNoDrawCanvas? nowhere;
    private bool touching;

    /// <summary>Set while a sprite is drawn from a stand-in or a rough fit: its renderer is painted again next time.</summary>
    private bool Unsettled { get; set; }

    /// <summary>While set, renderers are only walked through, so that what they use stays alive.</summary>
    internal bool IsTouching => touching;

    /// <summary>The kept picture was lost or spoilt: the next <see cref="PaintChanges"/> paints it whole.</summary>
    public void Invalidate() => wholeOwed = true;

    /// <summary>
    /// Paints what changed since the last call onto a picture that holds what that call left, and says where. The
    /// rest of the picture must not have been touched in between.
    /// </summary>
    public Damage PaintChanges(SKCanvas canvas)
    {
        WindowCard = canvas.Context;
        turned.BeginFrame();
        var camera = Camera.FindMain();
        var window = SKRectI.Create(Screen.WindowWidth, Screen.WindowHeight);
        damage.Begin(window, Screen.Viewport);
        // Turned sprites are painted another way while the scene stands still (see IsStill): a change of that repaints all.
        var scene = (camera, camera?.View ?? default, camera?.Background ?? default, Screen.Viewport, window.Width, window.Height, IsStill);
        if (wholeOwed || scene != lastScene) damage.AddWhole();
        (lastScene, wholeOwed) = (scene, false);

        if (camera is null)
        {
            if (damage.IsWhole) canvas.Clear(SKColors.Black);
            painted.Clear();
        }
        else
        {
            tiles.IsZooming = Runtime.IsRealTime && MathF.Abs(camera.Size - lastViewSize) > ZoomingPace * camera.Size;
            lastViewSize = camera.Size;
            var interrupted = Aim(canvas, camera, Screen.Viewport);
            Gather(camera);
            CollectionsMarshal.AsSpan(visible).Sort();
            Compare();
            damage.Widen(this);
            damage.Settle();
            foreach (var entry in visible)
                if (!entry.Renderer.CanBeCutInMemory || (entry.Renderer.IsTurned && !TurnedImages.CanPaint)) damage.AddUncut(entry.Pixels);
            if (damage.IsWhole && Screen.Viewport != window) canvas.Clear(SKColors.Black);
            (settling, var outer) = (Settling.Advance, settling);
            settled.BeginPaint();
            foreach (var pixels in damage.Rectangles) DrawWithin(SKRectI.Intersect(pixels, Screen.Viewport), 0, camera.Background, false);
            if (++paints % FramesBetweenTouches == 0) TouchTheRest();
            unseen.Clear();
            settling = outer;
            visible.Clear();
            (Canvas, View, worldToPixels, card) = interrupted;
        }
        tiles.EndFrame();
        wholes.EndFrame();
        return damage;
    }

    /// <summary>What a camera would paint now, summed up; null if something in it cannot say.</summary>
    internal int? StampOf(Camera camera)
    {
        var (view, first) = (View, visible.Count);
        View = camera.View;
        Gather(camera);
        var hash = new HashCode();
        hash.Add(View);
        hash.Add(camera.Background);
        var known = true;
        for (var i = first; i < visible.Count && known; i++)
        {
            var likeness = LikenessOf(visible[i]) with { Pixels = default };
            known = likeness.Stamp is not null;
            hash.Add(likeness);
        }
        visible.RemoveRange(first, visible.Count - first);
        View = view;
        return known ? hash.ToHashCode() : null;
    }

    private void Compare()
    {
        foreach (var entry in visible)
        {
            var likeness = LikenessOf(entry);
            var earlier = partsPainted.GetValueOrDefault(entry.Renderer);
            var now = PartsOf(entry.Renderer);
            if (!painted.Remove(entry.Renderer, out var before)) Damage(now, likeness.Pixels);
            else if (likeness.Stamp is null || likeness != before)
            {
                // Parts stand for the whole only if they did so before as well.
                Damage(now is null ? null : earlier, before.Pixels);
                Damage(earlier is null ? null : now, likeness.Pixels);
            }
            painting[entry.Renderer] = likeness;
            if (now is not null) partsPainting[entry.Renderer] = now;
        }
        foreach (var (gone, likeness) in painted) Damage(partsPainted.GetValueOrDefault(gone), likeness.Pixels);
        painted.Clear();
        foreach (var spare in partsPainted.Values) spareParts.Push(spare);
        partsPainted.Clear();
        (painted, painting) = (painting, painted);
        (partsPainted, partsPainting) = (partsPainting, partsPainted);
    }

    private void Damage(List<SKRectI>? parts, SKRectI whole)
    {
        if (parts is null) damage.Add(whole);
        else foreach (var part in parts) damage.Add(part);
    }

    private List<SKRectI>? PartsOf(Renderer renderer)
    {
        parts.Clear();
        if (!renderer.AddParts(parts)) return null;
        var pixels = spareParts.TryPop(out var spare) ? spare : [];
        pixels.Clear();
        foreach (var part in parts) pixels.Add(PixelsOf(part));
        return pixels;
    }

    private static Likeness LikenessOf(in Entry entry)
    {
        var renderer = entry.Renderer;
        var clips = new HashCode();
        for (var clip = ClipShape.Over(renderer.Object); clip is not null; clip = clip.Outer)
            clips.Add(HashCode.Combine(clip.Shape.Number, clip.IsBox, clip.Transform.Matrix));
        return new(renderer.ContentStamp, renderer.Transform.Matrix, renderer.Color.WithAlpha(entry.Alpha), entry.Order,
            clips.ToHashCode(), entry.Pixels);
    }

    /// <summary>Rounded out to whole pixels, with a margin; the whole window when it cannot be told.</summary>
    private SKRectI PixelsOf(Rect bounds)
    {
        var (a, b) = (Vector2.Transform(new Vector2(bounds.Left, bounds.Top), worldToPixels),
            Vector2.Transform(new Vector2(bounds.Right, bounds.Bottom), worldToPixels));
        var area = new SKRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        const float Far = 1 << 24;
        if (!(area.Left > -Far && area.Top > -Far && area.Right < Far && area.Bottom < Far)) return new(-(1 << 24), -(1 << 24), 1 << 24, 1 << 24);
        return SKRectI.Inflate(SKRectI.Ceiling(area, outwards: true), EdgeMargin, EdgeMargin);
    }

    /// <summary>The pixels of each renderer on show that a clip may not cut.</summary>
    internal IEnumerable<SKRectI> Uncuttable()
    {
        foreach (var entry in visible)
            if (!entry.Renderer.CanBeCut || (entry.Renderer.IsTurned && (!IsStill || IsTooLargeToTurn(entry.Pixels)))) yield return entry.Pixels;
    }

    /// <summary>A turned sprite this large on screen may be drawn from tiles, whose seams a clip can move.</summary>
    private static bool IsTooLargeToTurn(SKRectI pixels) =>
        (float)pixels.Width * pixels.Width + (float)pixels.Height * pixels.Height > SpriteImages.LargestWholeSide * SpriteImages.LargestWholeSide;

    /// <summary>Walks the renderers not painted this frame, such as those wholly hidden, over a canvas that draws nothing.</summary>
    private void TouchTheRest()
    {
        var canvas = Canvas;
        var window = Screen.Viewport;
        if (nowhere is null || nowhere.DeviceClipBounds.Right < window.Right || nowhere.DeviceClipBounds.Bottom < window.Bottom)
        {
            nowhere?.Dispose();
            nowhere = new SKNoDrawCanvas(Math.Max(window.Right, 1), Math.Max(window.Bottom, 1));
        }
        (Canvas, touching) = (nowhere, true);
        var saved = Canvas.Save();
        Canvas.ClipRect(window);
        foreach (var entry in visible)
        {
            var inDamage = false;
            foreach (var pixels in damage.Rectangles) inDamage |= pixels.IntersectsWith(entry.Pixels);
            if (!inDamage || unseen.Contains(entry.Renderer)) DrawGuarded(entry);
        }
        Canvas.RestoreToCount(saved);
        (Canvas, touching) = (canvas, false);
    }

    /// <summary>All that decides a renderer's pixels; the stamp stands for what it shows.</summary>
    private readonly record struct Likeness(int? Stamp, Matrix3x2 Matrix, Color Tint, DrawOrder Order, int Clips, SKRectI Pixels);
}

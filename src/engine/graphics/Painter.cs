using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tavi.Engine;

/// <summary>Draws what a camera sees, in order, and lends renderers its canvas and brushes.</summary>
public sealed partial class Painter : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private const int MostTints = 512;

    /// <summary>A change of the view's size by more than this share in one frame counts as a zoom.</summary>
    private const float ZoomingPace = 0.008f;

    private readonly SpriteImages tiles = new(tiled: true), wholes = new(tiled: false);
    private readonly SettledImages settled = new();
    private readonly TurnedImages turned = new();
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];
    private readonly List<Entry> visible = [];
    private readonly SKPaint brush = new();
    private Matrix3x2 worldToPixels;
    private GRContext? card;
    private float lastViewSize;

    /// <summary>How the window's paint may use settled sprites; other paintings, such as into textures, never do.</summary>
    private Settling settling;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>Draws sprites from pixels on a raster canvas too, where curves are quicker, so that tests can see them.</summary>
    public bool AlwaysTiles { get; set; }

    /// <summary>The world rectangle being drawn.</summary>
    public Rect View { get; private set; }

    /// <summary>The graphics card that the window was last painted with, if any.</summary>
    internal GRRecordingContext? WindowCard { get; private set; }

    /// <summary>Aims the canvas at a space, and returns how many pixels its unit covers.</summary>
    public float Place(in Matrix3x2 toWorld)
    {
        var m = toWorld * worldToPixels;
        Canvas.SetMatrix(ToSkia(m));
        return ScaleOf(m);
    }

    private static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    private static float ScaleOf(in Matrix3x2 m) => MathF.Sqrt(MathF.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22));

    public void Draw(Sprite sprite, in Matrix3x2 toWorld, Color tint)
    {
        var scale = Place(sprite.DrawingToLocal * toWorld);
        if (!(scale > 0)) return;
        if (card is null && !AlwaysTiles)
            Canvas.DrawPicture(sprite.Picture, tint == Color.White ? null : Tinting(tint));
        else if (!(IsStill && DrewTurned(sprite, scale, tint)) && Canvas.GetLocalClipBounds(out var inView))
        {
            var changing = false;
            if (card is null && settling != Settling.None
                && settled.Find(sprite, Canvas.TotalMatrix, Screen.Viewport, settling == Settling.Advance && !touching, out changing) is { } place)
            {
                drewFrom = place;
                place.Draw(Canvas, Tinting(tint), HiddenHere(SKMatrix.Identity));
                return;
            }
            var level = tiles.Find(sprite, scale, inView, card);
            drewFrom = level;
            if (level is null) return;
            var brush = Tinting(tint);
            level.Draw(Canvas, inView, brush, card, HiddenHere(Canvas.TotalMatrix), TurningHere(tint, brush));
            Unsettled |= !tiles.Fitted || changing;
        }
    }

    /// <summary>A sprite as pixels, for wrapping round a mesh. Valid for this frame only.</summary>
    public SpriteImage? ImageOf(Sprite sprite, float pixelsPerDrawingUnit)
    {
        var image = wholes.Find(sprite, pixelsPerDrawingUnit, sprite.Ink)?.Whole;
        Unsettled |= !wholes.Fitted;
        return image;
    }

    /// <summary>The shared brush, set to multiply a picture by a colour.</summary>
    public SKPaint Tinting(Color tint)
    {
        Filling(Color.White.WithAlpha(tint.A)).IsAntialias = false;
        if (tint.WithAlpha(1).ToSkia() is var opaque && opaque != SKColors.White) brush.ColorFilter = FilterFor(opaque);
        return brush;
    }

    /// <summary>The shared brush, set to fill with a colour.</summary>
    public SKPaint Filling(Color color)
    {
        brush.Reset();
        (brush.Color, brush.IsAntialias) = (color.ToSkia(), true);
        return brush;
    }

    /// <summary>Paints a camera's view over a rectangle of pixels. It may be called in the middle of another painting.</summary>
    public void Paint(SKCanvas canvas, Camera camera, SKRectI pixels) => Paint(canvas, camera, pixels, Settling.None);

    private void Paint(SKCanvas canvas, Camera camera, SKRectI pixels, Settling use)
    {
        var (interrupted, first, outer) = (Aim(canvas, camera, pixels), visible.Count, settling);
        settling = use;
        Gather(camera);
        CollectionsMarshal.AsSpan(visible)[first..].Sort();
        DrawWithin(pixels, first, camera.Background, everything: true);
        visible.RemoveRange(first, visible.Count - first);
        (Canvas, View, worldToPixels, card) = interrupted;
        settling = outer;
    }

    public void Dispose()
    {
        settled.Dispose();
        turned.Dispose();
        tiles.Dispose();
        wholes.Dispose();
        brush.Dispose();
        keepCovered.Dispose();
        foreach (var region in regions) region.Dispose();
        ForgetTints();
    }

    internal void PaintWindow(SKCanvas canvas)
    {
        WindowCard = canvas.Context;
        turned.BeginFrame();
        unseen.Clear();
        var camera = Camera.FindMain();
        if (camera is null || Screen.Viewport.Size != new SKSizeI(Screen.WindowWidth, Screen.WindowHeight)) canvas.Clear(SKColors.Black);
        if (camera is not null)
        {
            tiles.IsZooming = Runtime.IsRealTime && MathF.Abs(camera.Size - lastViewSize) > ZoomingPace * camera.Size;
            lastViewSize = camera.Size;
            Paint(canvas, camera, Screen.Viewport, Settling.Read);
        }
        tiles.EndFrame();
        wholes.EndFrame();
    }

    internal void SceneClosed()
    {
        tiles.Free(unusedFor: 1);
        wholes.Free(unusedFor: 1);
        settled.Free(unusedFor: 1);

        // A sprite of another scene that is still on show may have lost its image: paint it afresh.
        Invalidate();
    }

    private (SKCanvas, Rect, Matrix3x2, GRContext?) Aim(SKCanvas canvas, Camera camera, SKRectI pixels)
    {
        var interrupted = (Canvas, View, worldToPixels, card);
        (Canvas, View, card) = (canvas, camera.View, canvas.Context as GRContext);
        var (x, y) = (pixels.Width / View.Width, pixels.Height / View.Height);
        worldToPixels = new(x, 0, 0, -y, pixels.Left - View.Left * x, pixels.Top + View.Top * y);
        return interrupted;
    }

    /// <summary>Clears a rectangle of pixels and draws what lies in it, in order, from a place in the list on.</summary>
    /// <param name="everything">Draws the rest too, as a whole picture always has.</param>
    /// <param name="mayHide">Leaves out what opaque sprites above will cover, where it can.</param>
    private void DrawWithin(SKRectI pixels, int first, Color background, bool everything, bool mayHide = true)
    {
        var outside = Canvas.Save();
        Canvas.ClipRect(pixels);
        var hidden = mayHide && CanHide ? FindHidden(pixels, first, everything) : null;
        if (hidden?.Contains(pixels) != true) Canvas.Clear(background.ToSkia());
        ClipShape? clip = null;
        var guessedWrong = false;
        for (var i = first; i < visible.Count; i++)
        {
            if (!everything && !visible[i].Pixels.IntersectsWith(pixels)) continue;
            hiding = hidden is null ? null : hiddenUnder[i];
            if (hiding is not null && hiding.Contains(SKRectI.Intersect(visible[i].Pixels, pixels)))
            {
                unseen.Add(visible[i].Renderer);
                continue;
            }
            ChangeClip(clip, clip = ClipShape.Over(visible[i].Renderer.Object));
            (Unsettled, drewFrom) = (false, null);
            DrawGuarded(visible[i]);
            guessedWrong |= hidden is not null && coverFrom[i] is { } guessed && guessed != drewFrom;
            // Unlike any paint before it, so that the next paint covers both where it was and where it will be.
            if (Unsettled && !everything && painted.TryGetValue(visible[i].Renderer, out var likeness))
                painted[visible[i].Renderer] = likeness with { Stamp = null };
        }
        hiding = null;
        ChangeClip(clip, null);
        Canvas.RestoreToCount(outside);
        if (!guessedWrong) return;
        // A cover drew from another image than the one that said what it hides: paint it all again, leaving nothing out.
        WrongGuesses++;
        DrawWithin(pixels, first, background, everything, mayHide: false);
    }

    private void Gather(Camera camera)
    {
        foreach (var renderer in Renderer.Running)
        {
            var owner = renderer.Object;
            if (!camera.Sees.Has(owner.Layer) || (owner.Scene != camera.Object.Scene && owner.Scene != Scenes.Persistent)) continue;
            var alpha = renderer.Alpha * owner.WorldOpacity;
            if (alpha > 0.002f && renderer.Bounds is var bounds && bounds.Overlaps(View))
                visible.Add(new Entry(renderer.DrawOrder, renderer, alpha, PixelsOf(bounds)));
        }
    }

    private void DrawGuarded(Entry entry)
    {
        try
        {
            entry.Renderer.Draw(this, entry.Renderer.Color.WithAlpha(entry.Alpha));
        }
        catch (Exception fault)
        {
            Log.Fault(fault, entry.Renderer);
        }
    }

    private SKColorFilter FilterFor(SKColor tint)
    {
        if (tints.TryGetValue(tint, out var filter)) return filter;
        if (tints.Count >= MostTints) ForgetTints();
        return tints[tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }

    private void ForgetTints()
    {
        foreach (var filter in tints.Values) filter.Dispose();
        tints.Clear();
    }

    private enum Settling { None, Read, Advance }

    /// <param name="Pixels">Where it may draw, with a margin for smoothed edges.</param>
    private readonly record struct Entry(DrawOrder Order, Renderer Renderer, float Alpha, SKRectI Pixels) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => Order.CompareTo(other.Order);
    }
}

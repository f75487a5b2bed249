using System.Numerics;
using SkiaSharp;

namespace Tavi.Engine;

/// <summary>A picture in a stack, with its pivot at a point (in the drawing's units, y up).</summary>
/// <param name="Fit">When given, its ink is centred on the point instead, its longer side scaled to this length.</param>
public readonly record struct SpriteLayer(Sprite Sprite, Vec2 At = default, float? Fit = null);

public sealed partial class Sprite
{
    private const float StackResolution = 100;

    // Luminance, lifted towards white so that a disabled thing looks pale rather than dirty.
    private static readonly SKColorFilter Greying = SKColorFilter.CreateColorMatrix(
    [
        0.18f, 0.35f, 0.07f, 0, 0.39f,
        0.18f, 0.35f, 0.07f, 0, 0.38f,
        0.18f, 0.35f, 0.07f, 0, 0.41f,
        0, 0, 0, 1, 0,
    ]);

    private Dictionary<string, Sprite>? redrawn;
    private Rect? frame;

    /// <summary>The rectangle that UI layout goes by: the <see cref="Bounds"/>, unless it is a stack.</summary>
    public Rect Frame => frame ?? Bounds;

    /// <summary>The same picture without its colours.</summary>
    public Sprite Greyed => field ??= new Sprite($"{Path}-grey", DrawGreyed, findPivot, Resolution) { frame = frame };

    /// <summary>Several pictures as one, bottom first. Stacks with the same frame line up, whatever sticks out of it.</summary>
    public static Sprite Stack(string name, Vec2 frame, params SpriteLayer[] layers) =>
        new(name, () => DrawStack(layers), () => Vec2.Zero, StackResolution)
        {
            frame = Rect.Around(default, frame / StackResolution),
        };

    /// <summary>
    /// A rig part's own shapes as another picture draws them in the same place, on this pivot; null if there is none.
    /// </summary>
    public Sprite? Redrawn(string path)
    {
        if (!Art.Has(path)) return null;
        redrawn ??= [];
        if (redrawn.TryGetValue(path, out var known)) return known;
        var other = Art.Part(path).OwnShapes;
        return redrawn[path] = new Sprite(path, () => other.drawing.Value, findPivot, Resolution);
    }

    private static Drawing DrawStack(SpriteLayer[] layers) => Drawing.Record(canvas =>
    {
        foreach (var (sprite, at, fit) in layers)
        {
            var ink = sprite.Bounds;
            var scale = fit / MathF.Max(ink.Width, ink.Height) ?? sprite.Resolution;
            var pivot = fit is null ? at : at - ink.Center * scale;
            var m = sprite.DrawingToLocal * new Matrix3x2(scale, 0, 0, -scale, pivot.X, -pivot.Y);
            canvas.DrawPicture(sprite.Picture, new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        }
    });

    private Drawing DrawGreyed()
    {
        using var paint = new SKPaint { ColorFilter = Greying };
        return Drawing.Record(canvas => canvas.DrawPicture(Picture, paint)) with { Ink = Ink };
    }
}

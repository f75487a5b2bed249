using SkiaSharp;

namespace Tavi.Engine;

/// <summary>A sprite at one size: a grid of tiles, of which only those in view are made.</summary>
internal sealed class Level
{
    private readonly Dictionary<(int Column, int Row), Tile> tiles = [];
    private readonly SKPicture picture;
    private readonly SKPoint origin;
    private readonly int width, height, side;

    /// <param name="tileSide">Null for a single tile.</param>
    public Level(Sprite sprite, float scale, int? tileSide)
    {
        // A clear pixel all round keeps turned edges smooth.
        (picture, Scale, origin) = (sprite.Picture, scale, new(sprite.Ink.Left - 1 / scale, sprite.Ink.Top - 1 / scale));
        (width, height) = ((int)(sprite.Ink.Width * scale) + 3, (int)(sprite.Ink.Height * scale) + 3);
        side = tileSide ?? Math.Max(width, height);
    }

    /// <summary>Pixels to a unit of the drawing.</summary>
    public float Scale { get; }

    public bool IsEmpty => tiles.Count == 0;
    public SpriteImage? Whole => tiles[(0, 0)].Whole;

    public bool IsBusy
    {
        get
        {
            foreach (var tile in tiles.Values)
                if (!tile.IsReady) return true;
            return false;
        }
    }

    /// <summary>Zero while the level is barely stretched, and shrunk by less than would make it shimmer.</summary>
    public float Misfit(float wanted) => MathF.Max(0, MathF.Max(wanted / Scale - 1.08f, Scale / wanted - 1.7f));

    /// <summary>Makes and keeps the tiles under a rectangle of the drawing and some pixels beyond it.</summary>
    public void Request(SKRect area, int margin, bool now, int frame)
    {
        var under = Under(area, margin);
        for (var row = under.Top; row <= under.Bottom; row++)
        {
            for (var column = under.Left; column <= under.Right; column++)
            {
                if (!tiles.TryGetValue((column, row), out var tile))
                {
                    var pixels = SKRectI.Intersect(SKRectI.Create(column * side, row * side, side, side), SKRectI.Create(width, height));
                    tiles[(column, row)] = tile = new Tile(picture, origin, Scale, pixels, now);
                }
                tile.Use(frame);
            }
        }
    }

    public bool Covers(SKRect area, GRContext? card, ref TimeSpan time)
    {
        var under = Under(area, 0);
        for (var row = under.Top; row <= under.Bottom; row++)
            for (var column = under.Left; column <= under.Right; column++)
                if (!tiles.TryGetValue((column, row), out var tile) || !tile.IsReadyFor(card, ref time)) return false;
        return true;
    }

    public void Draw(SKCanvas canvas, SKRect area, SKPaint brush, GRContext? card, in Hidden hidden = default, in Turning turning = default)
    {
        var under = Under(area, 0);
        for (var row = under.Top; row <= under.Bottom; row++)
            for (var column = under.Left; column <= under.Right; column++)
                tiles[(column, row)].Draw(canvas, brush, card, hidden, turning);
    }

    /// <summary>Adds the opaque rectangles, in the level's pixels, of the ready tiles under a rectangle of the drawing.</summary>
    public void AddOpaque(SKRect area, List<SKRectI> into)
    {
        var under = Under(area, 0);
        for (var row = under.Top; row <= under.Bottom; row++)
            for (var column = under.Left; column <= under.Right; column++)
                if (tiles.TryGetValue((column, row), out var tile) && tile.IsReady) into.AddRange(tile.Opaque);
    }

    /// <summary>A rectangle of the level's pixels in the drawing.</summary>
    public SKRect InDrawing(SKRectI area) =>
        new(origin.X + area.Left / Scale, origin.Y + area.Top / Scale, origin.X + area.Right / Scale, origin.Y + area.Bottom / Scale);

    /// <summary>Frees the tiles that are spent, and returns the bytes that the others hold.</summary>
    public long Sweep<TRule>(TRule rule, Func<Tile, TRule, bool> isSpent)
    {
        var kept = 0L;
        foreach (var (place, tile) in tiles)
        {
            if (!isSpent(tile, rule)) kept += tile.Bytes;
            else if (tiles.Remove(place)) tile.Dispose();
        }
        return kept;
    }

    /// <summary>The first and the last column and row.</summary>
    private SKRectI Under(SKRect area, int margin)
    {
        int Index(float units, int pixels, int extent) => (int)Maths.Clamp(units * Scale + pixels, 0, extent - 1) / side;
        return new(
            Index(area.Left - origin.X, -margin, width), Index(area.Top - origin.Y, -margin, height),
            Index(area.Right - origin.X, margin, width), Index(area.Bottom - origin.Y, margin, height));
    }
}

/*
 * Lays a list of picture files out as one captioned sheet, four to a row in list order, and saves
 * it as a PNG. The first picture sets the height of each cell, so a picture of another shape is
 * stretched to fit.
 */
using SkiaSharp;

namespace Tavi.Director;

/// <summary>A tour's pictures side by side, each over its caption.</summary>
internal static class ContactSheet
{
    private const int Columns = 4, CellWidth = 480, Gap = 6, CaptionHeight = 22;

    public static void Save(IReadOnlyList<string> pictures, string path)
    {
        if (pictures.Count == 0) return;
        var first = SKBitmap.DecodeBounds(pictures[0]);
        var cellHeight = CellWidth * first.Height / first.Width;
        var (stepX, stepY) = (CellWidth + Gap, cellHeight + CaptionHeight);
        // Rounds the row count up: 9 pictures give (9 + 3) / 4 = 3 rows. The added Gap makes room
        // for the offset at which the first cell starts.
        using var sheet = new SKBitmap(Columns * stepX + Gap, (pictures.Count + Columns - 1) / Columns * stepY + Gap);
        using var canvas = new SKCanvas(sheet);
        using var face = SKTypeface.FromFile(Content.PathOf("fonts/Andika-Bold.ttf"));
        using var font = new SKFont(face, 14);
        using var ink = new SKPaint { Color = new SKColor(0xff3a2a4d) };
        canvas.Clear(new SKColor(0xfffff4dc));
        foreach (var (index, file) in pictures.Index())
        {
            using var picture = SKImage.FromEncodedData(file);
            var cell = SKRect.Create(Gap + index % Columns * stepX, Gap + index / Columns * stepY, CellWidth, cellHeight);
            canvas.DrawImage(picture, cell, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            // The y given is the text's baseline, 15 down into the 22 reserved for the caption.
            canvas.DrawText(Path.GetFileNameWithoutExtension(file), cell.Left, cell.Bottom + 15, SKTextAlign.Left, font, ink);
        }
        Png.Save(sheet, path);
    }
}

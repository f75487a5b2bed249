using SkiaSharp;

namespace Tavi.Engine;

/// <summary>All that a layout depends on. A width or height of zero sets no limit.</summary>
internal readonly record struct TextRequest(string Text, float Size, float MinSize, float Width, float Height, float Align);

/// <summary>A text broken into lines at the largest size that fits its box, kept until the text or the box changes.</summary>
public sealed class TextLayout : IDisposable
{
    private const float LineHeight = 1.25f, Baseline = 0.96f, ShrinkStep = 0.95f;

    private static readonly Lazy<SKTypeface> Face = new(() => LoadFace("fonts/Andika-Bold.ttf"));

    private readonly List<string> lines = [];

    internal TextLayout(TextRequest request)
    {
        Request = request;
        using var font = new SKFont(Face.Value, request.Size);
        // Unhinted, so that the lines break alike at every window size.
        (font.Subpixel, font.LinearMetrics, font.Hinting) = (true, true, SKFontHinting.None);
        while (true)
        {
            var isSmallest = font.Size <= request.MinSize;
            Wrap(font, splitWords: isSmallest);
            Extent = new(lines.Max(line => font.MeasureText(line)), lines.Count * font.Size * LineHeight);
            if (Fits || isSmallest) break;
            font.Size = MathF.Max(font.Size * ShrinkStep, request.MinSize);
        }
        Size = font.Size;
        Glyphs = Typeset(font);
    }

    public IReadOnlyList<string> Lines => lines;

    /// <summary>The type size it came to.</summary>
    public float Size { get; }

    public Vec2 Extent { get; }
    public bool Fits => Within(Extent.X, Request.Width) && Within(Extent.Y, Request.Height);

    internal TextRequest Request { get; }

    /// <summary>From the top left of the block, y down; null when there is nothing to see.</summary>
    internal SKTextBlob? Glyphs { get; }

    /// <summary>Writes a word, since the first one loads the type face and compiles a shader.</summary>
    public static void WarmUp(SKCanvas canvas)
    {
        using var word = new TextLayout(new TextRequest("Hello", Size: 20, MinSize: 20, Width: 0, Height: 0, Align: 0));
        using var brush = new SKPaint { IsAntialias = true };
        canvas.DrawText(word.Glyphs!, 0, 0, brush);
    }

    public void Dispose() => Glyphs?.Dispose();

    private static bool Within(float length, float limit) => limit <= 0 || length <= limit;

    private static SKTypeface LoadFace(string file) =>
        SKTypeface.FromFile(Content.PathOf(file)) ?? throw new FileNotFoundException($"The type face '{file}' is missing.");

    private void Wrap(SKFont font, bool splitWords)
    {
        lines.Clear();
        foreach (var paragraph in Request.Text.ReplaceLineEndings("\n").Split('\n'))
        {
            var rest = paragraph.AsSpan();
            do
            {
                var length = FirstLineOf(rest, font, splitWords);
                lines.Add(rest[..length].TrimEnd(' ').ToString());
                rest = rest[length..].TrimStart(' ');
            }
            while (!rest.IsEmpty);
        }
    }

    private int FirstLineOf(ReadOnlySpan<char> text, SKFont font, bool splitWords)
    {
        var fitting = Request.Width <= 0 || text.IsEmpty ? text.Length : Math.Max(1, font.BreakText(text, Request.Width));
        if (fitting >= text.Length) return text.Length;
        if (text[..(fitting + 1)].LastIndexOf(' ') is > 0 and var lastSpace) return lastSpace;
        if (splitWords) return fitting;
        return text.IndexOf(' ') is > 0 and var wordEnd ? wordEnd : text.Length;
    }

    private SKTextBlob? Typeset(SKFont font)
    {
        using var builder = new SKTextBlobBuilder();
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i] == "") continue;
            var start = new SKPoint((Extent.X - font.MeasureText(lines[i])) * Request.Align, (i * LineHeight + Baseline) * Size);
            builder.AddRun(font.GetGlyphs(lines[i]), font, start);
        }
        return builder.Build();
    }
}

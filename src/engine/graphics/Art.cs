namespace Tavi.Engine;

/// <summary>
/// The SVG files under content/art. A picture is an element with an id, named "folder/file#id". Its
/// <c>data-pivot="x y"</c>, in the coordinates its children use, is its joint (by default the middle of its ink).
/// A hundred units make a world unit, unless the file's <c>data-units</c> says otherwise.
/// </summary>
public static class Art
{
    private static readonly Dictionary<string, WeakReference<ArtSheet>> Sheets = [];
    private static readonly List<ArtSheet> Kept = [];
    private static int pending;

    /// <summary>How many pictures the worker has yet to prepare.</summary>
    internal static int Pending => pending;

    /// <summary>Makes pictures from SVG text instead of a file.</summary>
    public static void Define(string file, string svg) => Keep(new ArtSheet(file, svg));

    public static bool Has(string path) => path.Split('#') is [var file, var id] && FindSheet(file)?.Find(id) is not null;

    /// <summary>
    /// The first parse is slow, as it compiles the parser: a host gets that over with while it opens its window.
    /// </summary>
    public static void WarmUp() => Task.Run(() => Drawing.Parse(
        """<svg xmlns="http://www.w3.org/2000/svg"><linearGradient id="a"><stop stop-color="#123"/></linearGradient>"""
        + """<g transform="scale(2)"><path d="M0 0h9v9z" fill="url(#a)" stroke="#456"/><circle r="4"/></g></svg>"""));

    internal static ArtPart Part(string path) =>
        (path.Split('#') is [var file, var id] ? FindSheet(file)?.Find(id) : null)
        ?? throw new ArgumentException($"There is no picture '{path}'.");

    /// <summary>In real time, a worker parses a picture before it is first needed.</summary>
    internal static void Prepare(Lazy<Drawing> drawing)
    {
        if (!Runtime.IsRealTime) return;
        Interlocked.Increment(ref pending);
        Workers.Pictures.StartNew(() =>
        {
            Log.Guard(() => _ = drawing.Value, "a picture");
            Interlocked.Decrement(ref pending);
        });
    }

    /// <summary>From here on a file stays in memory only while one of its sprites does. Headless runs keep all, for speed.</summary>
    internal static void SceneClosed()
    {
        if (Runtime.IsRealTime) Kept.Clear();
    }

    private static ArtSheet? FindSheet(string file)
    {
        if (Sheets.TryGetValue(file, out var known) && known.TryGetTarget(out var sheet)) return sheet;
        var path = Content.PathOf($"art/{file}.svg");
        return File.Exists(path) ? Keep(new ArtSheet(file, File.ReadAllText(path))) : null;
    }

    private static ArtSheet Keep(ArtSheet sheet)
    {
        Sheets[sheet.File] = new(sheet);
        Kept.Add(sheet);
        return sheet;
    }
}

/*
 * Indexes an SVG file's elements by id, hands them out as parts and turns any of them into a
 * standalone document. Find builds an ArtPart on first request, and that part's constructor calls
 * back into Find for the named elements inside it. Later a part passes its element to CutOut,
 * whose text Drawing parses. The parsed tree is only copied from, never changed.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tavi.Engine;

/// <summary>One SVG file, and the cutting out of its elements as documents of their own.</summary>
internal sealed partial class ArtSheet
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly string[] Invisible =
        ["defs", "clipPath", "mask", "linearGradient", "radialGradient", "title", "desc"];

    private readonly Dictionary<string, XElement> elements = [];
    private readonly Dictionary<string, ArtPart> parts = [];
    private readonly XElement root;

    public ArtSheet(string file, string text)
    {
        (File, root) = (file, XElement.Parse(text));
        Resolution = (float?)root.Attribute("data-units") ?? 100;
        foreach (var element in root.Descendants())
            if (IdOf(element) is { } id && !elements.TryAdd(id, element))
                throw new InvalidDataException($"'{file}' has two elements named '{id}'.");

        // A paint that cannot be resolved would vanish without a word.
        if (ReferencesIn(root).FirstOrDefault(id => !elements.ContainsKey(id)) is { } missing)
            throw new InvalidDataException($"'{file}' refers to '#{missing}', which it does not define.");
    }

    public string File { get; }
    public float Resolution { get; }

    public static string? IdOf(XElement element) => (string?)element.Attribute("id");
    public static bool Draws(XElement element) => !Invisible.Contains(element.Name.LocalName);

    public ArtPart? Find(string id)
    {
        if (parts.TryGetValue(id, out var part)) return part;
        // Caching gives one ArtPart per id, so the sprites it holds are shared too.
        return elements.TryGetValue(id, out var element) ? parts[id] = new ArtPart(this, element) : null;
    }

    /// <summary>A document that draws only this element, in its place, with or without the named elements in it.</summary>
    public string CutOut(XElement element, bool withParts)
    {
        var cut = new XElement(element);
        // A picture hidden in the file must still draw when cut out, so it and its ancestors lose
        // "display"; hidden elements inside it keep theirs.
        cut.SetAttributeValue("display", null);
        if (!withParts) cut.Descendants().Where(inner => IdOf(inner) is not null && Draws(inner)).Remove();
        // Ancestors come nearest first, so each wraps the last and their transforms apply in the
        // original order. The root is skipped because its attributes go on the new svg element.
        foreach (var outer in element.Ancestors().Where(outer => outer != root))
            cut = new XElement(Svg + "g", outer.Attributes().Where(each => each.Name != "display"), cut);
        // With these ids gone, a drawn element that something refers to is copied into defs
        // without a duplicate id.
        cut.DescendantsAndSelf().Where(Draws).Attributes("id").Remove();

        var needed = new Queue<string>(ReferencesIn(cut));
        var inherited = root.Attributes().Where(each => each.Name.LocalName is not ("viewBox" or "width" or "height"));
        var document = new XElement(Svg + "svg", inherited);
        var defs = new XElement(Svg + "defs");
        document.Add(new XAttribute("width", Drawing.Reach), new XAttribute("height", Drawing.Reach), defs, cut);
        while (needed.TryDequeue(out var id))
        {
            // Skipping ids already present also ends circular references. The lookup below cannot
            // miss, as the constructor checked every reference.
            if (document.Descendants().Any(each => IdOf(each) == id)) continue;
            var definition = new XElement(elements[id]);
            definition.SetAttributeValue("display", null);
            defs.Add(definition);
            foreach (var next in ReferencesIn(definition)) needed.Enqueue(next);
        }
        return document.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>
    /// Both href="#a" and "url(#a)" yield "a"; an href is taken whole, so it must name an element
    /// of this file.
    /// </summary>
    private static IEnumerable<string> ReferencesIn(XElement tree) =>
        tree.DescendantsAndSelf().Attributes().SelectMany(attribute => attribute.Name.LocalName == "href"
            ? [attribute.Value.TrimStart('#')]
            : UrlPattern().Matches(attribute.Value).Select(match => match.Groups[1].Value));

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlPattern();
}

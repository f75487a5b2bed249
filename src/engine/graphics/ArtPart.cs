using System.Xml.Linq;

namespace Tavi.Engine;

/// <summary>A named element of an SVG file: a sprite as a whole, or a rig's part with more parts inside.</summary>
internal sealed class ArtPart
{
    private readonly ArtSheet sheet;
    private readonly XElement element;
    private readonly List<ArtPart> parts = [];
    private Vec2? pivot;

    public ArtPart(ArtSheet sheet, XElement element)
    {
        (this.sheet, this.element) = (sheet, element);
        if (element.HasElements) Survey(element);
        else OwnShapesAt = element.Name.LocalName == "g" ? -1 : 0;
        if (element.Attribute("data-pivot") is { } authored)
            pivot = SvgSpace.Point(authored.Value).Transformed(SvgSpace.ToDocument(element));
    }

    public string Id => ArtSheet.IdOf(element)!;
    public bool IsHidden => (string?)element.Attribute("display") == "none";
    public IReadOnlyList<ArtPart> Parts => parts;

    /// <summary>How many of its parts lie under its own shapes; -1 when it has no shapes of its own.</summary>
    public int OwnShapesAt { get; private set; } = -1;

    public Sprite Whole => field ??= Cut(withParts: true);
    public Sprite OwnShapes => field ??= parts.Count == 0 ? Whole : Cut(withParts: false);

    /// <summary>The pivot's place in the file, in world units with y up.</summary>
    public Vec2 Joint => new Vec2(Pivot().X, -Pivot().Y) / sheet.Resolution;

    private Vec2 Pivot() => pivot ??= new Vec2(Whole.Ink.MidX, Whole.Ink.MidY);

    private Sprite Cut(bool withParts) =>
        new($"{sheet.File}#{Id}", () => Drawing.Parse(sheet.CutOut(element, withParts)), Pivot, sheet.Resolution);

    private void Survey(XElement group)
    {
        foreach (var inner in group.Elements().Where(ArtSheet.Draws))
        {
            if (ArtSheet.IdOf(inner) is { } id) parts.Add(sheet.Find(id)!);
            else if (inner.Name.LocalName == "g") Survey(inner);
            else if (OwnShapesAt < 0) OwnShapesAt = parts.Count;
        }
    }
}

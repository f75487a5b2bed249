namespace Tavi.Game.Toolkit;

/// <summary>
/// How one look differs from the rig as drawn; later lines win. Other pictures are drawn in the place of those they replace
/// and take over their pivots. Parts are named as in <see cref="PartNames"/>.
/// </summary>
public sealed class Look(string name)
{
    private readonly List<(string Parts, bool ReachesInside, Func<SpriteRenderer, Sprite?, Sprite?> Change)> changes = [];
    private readonly List<(string Name, Func<Sprite, string> PathOf)> sources = [];

    public string Name => name;

    internal List<string> ExtraParts { get; } = [];

    /// <summary>Every part takes the picture of its own name in another file, where there is one.</summary>
    public Look From(string file) => Redraw(file, drawn => $"{file}#{drawn.Name}");

    /// <summary>
    /// Every part takes the picture of its own file whose name is its own with this ending, where there is one.
    /// </summary>
    public Look Suffix(string ending) => Redraw(ending, drawn => drawn.Path + ending);

    /// <summary>Parts take a picture named in full; those inside them keep theirs.</summary>
    public Look Picture(string parts, string picture) => Change(parts, reachesInside: false,
        (part, _) => part.Sprite!.Redrawn(picture) ?? throw new ArgumentException($"There is no picture '{picture}'."));

    /// <summary>Hides parts and all inside them. <c>Hide("").From(file)</c> leaves only what that file draws.</summary>
    public Look Hide(string parts) => Change(parts, reachesInside: true, (_, _) => null);

    /// <summary>Shows parts, such as a hat, that are hidden in every look that does not ask for them.</summary>
    public Look Show(string parts)
    {
        ExtraParts.Add(parts);
        return this;
    }

    /// <summary>A misspelt file or ending would otherwise leave the look unchanged without a word.</summary>
    internal void CheckSources(List<SpriteRenderer> parts)
    {
        foreach (var source in sources.Where(source => !parts.Exists(part => Art.Has(source.PathOf(part.Sprite!)))))
            throw new ArgumentException($"The look '{name}' finds no picture by '{source.Name}'.");
    }

    internal Sprite? PictureOf(SceneObject rig, SpriteRenderer part) => changes
        .Where(each => each.ReachesInside ? Covers(rig, each.Parts, part) : PartNames.Find(rig, each.Parts).Contains(part.Object))
        .Aggregate(part.Sprite, (shown, each) => each.Change(part, shown));

    internal bool Shows(SceneObject rig, SpriteRenderer extra) => ExtraParts.Exists(parts => Covers(rig, parts, extra));

    private static bool Covers(SceneObject rig, string parts, SpriteRenderer part) =>
        PartNames.Find(rig, parts).Any(named => part.Transform.IsWithin(named.Transform));

    private Look Redraw(string source, Func<Sprite, string> pathOf)
    {
        sources.Add((source, pathOf));
        return Change("", reachesInside: true, (part, shown) => part.Sprite!.Redrawn(pathOf(part.Sprite)) ?? shown);
    }

    private Look Change(string parts, bool reachesInside, Func<SpriteRenderer, Sprite?, Sprite?> change)
    {
        changes.Add((parts, reachesInside, change));
        return this;
    }
}

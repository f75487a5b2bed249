namespace Tavi.Game.Toolkit;

/// <summary>Turns <see cref="Look"/>s into the character maps and frames of a rig.</summary>
public static class Wardrobe
{
    /// <summary>
    /// Gives a rig its <see cref="CharacterMaps"/> and dresses it in the first look. Each look is whole, so any may follow any.
    /// They work by pictures alone, which leaves tints and fades to animators and game code.
    /// </summary>
    /// <example><code>
    /// snail.Looks(new("normal"), new Look("xray").Suffix("-xray").Hide("cheeks"), new Look("zoom").Show("teeth"))
    /// </code></example>
    public static SceneObject Looks(this SceneObject rig, params Look[] looks)
    {
        // Extras may be drawn with display="none", to keep the file's own preview tidy.
        foreach (var extra in looks.SelectMany(look => look.ExtraParts).SelectMany(names => PartNames.Find(rig, names)))
            extra.Opacity = 1;

        var parts = rig.AllBelow<SpriteRenderer>(includeInactive: true).FindAll(part => part.Sprite is not null);
        foreach (var look in looks) look.CheckSources(parts);

        List<string> paths = [];
        foreach (var part in parts)
        {
            var isExtra = looks.Any(look => look.Shows(rig, part));
            var frames = looks.Select(look => new SpriteMeshAdvancedAnimation.SpriteFrame(
                "", look.Name, isExtra && !look.Shows(rig, part) ? null : look.PictureOf(rig, part))).ToList();
            if (frames.TrueForAll(frame => frame.Mesh == part.Sprite)) continue;
            part.Object.Attach(new SpriteMeshAdvancedAnimation { m_Frames = frames }).frameskin = looks[0].Name;
            paths.Add(PathOf(part.Object, rig));
        }

        var maps = looks.Select(look =>
            new CharacterMapData(look.Name, [.. paths.Select(path => new CharacterMapData.ChmAction(path, look.Name))]));
        return rig.With(new CharacterMaps { CharacterMapsList = [.. maps] });
    }

    /// <summary>The name alone where that finds it, so that the part may still be hung on a bone afterwards.</summary>
    private static string PathOf(SceneObject part, SceneObject rig) =>
        part == rig ? "" : rig.FindPart(part.Name) == part ? part.Name : part.Path[(rig.Path.Length + 1)..];
}

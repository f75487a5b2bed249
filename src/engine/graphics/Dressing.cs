namespace Tavi.Engine;

/// <summary>Chainable ways to give an object its looks.</summary>
public static class Dressing
{
    /// <summary>Shows a named group of an SVG file ("snail/snail#shell") as one picture.</summary>
    public static SceneObject Sprite(
        this SceneObject target, Sprite sprite, SortingLayer layer = SortingLayer.Default, int order = 0) =>
        target.With(new SpriteRenderer { Sprite = sprite, SortingLayer = layer, Order = order });

    /// <summary>
    /// Builds a named group as a cut-out rig: each named element in it becomes a child object of that name, jointed
    /// at its pivot and posed and stacked as drawn. One drawn with <c>display="none"</c> starts fully faded.
    /// </summary>
    public static SceneObject Rig(this SceneObject target, string group, SortingLayer layer = SortingLayer.Default, int order = 0)
    {
        Assemble(target, Art.Part(group), scale: 1, (part, sprite) => part.Sprite(sprite, layer, order));
        return target;
    }

    /// <summary>Moves everything drawn by this object and those below it.</summary>
    public static SceneObject Sorted(this SceneObject target, SortingLayer layer, int order = 0)
    {
        foreach (var renderer in target.AllBelow<Renderer>(includeInactive: true))
            (renderer.SortingLayer, renderer.Order) = (layer, order);
        return target;
    }

    /// <summary>Tints everything drawn by this object and those below it.</summary>
    public static SceneObject Tinted(this SceneObject target, Color color)
    {
        foreach (var renderer in target.AllBelow<Renderer>(includeInactive: true)) renderer.Color = color;
        return target;
    }

    internal static void Assemble(SceneObject target, ArtPart part, float scale, Action<SceneObject, Sprite> show)
    {
        for (var i = 0; i <= part.Parts.Count; i++)
        {
            if (i == part.OwnShapesAt) show(target, part.OwnShapes);
            if (i == part.Parts.Count) break;
            var inner = part.Parts[i];
            Assemble(target.Add(inner.Id, (inner.Joint - part.Joint) * scale).Faded(inner.IsHidden ? 0 : 1), inner, scale, show);
        }
    }
}

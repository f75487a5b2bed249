namespace Tavi.Engine;

/// <summary>Chainable ways to make parts of a rig soft. Parts are named as in <see cref="PartNames"/>.</summary>
public static class Skinning
{
    /// <summary>
    /// Runs a chain of bones from a part's pivot to its far end: <c>Soft("tail", 3)</c> adds "tail-1" to "tail-3", which
    /// <c>Sway("tail-1..3", 12, lag: 0.15)</c> then waves. Parts inside it ride on the nearest bone.
    /// </summary>
    /// <param name="tip">Where the chain ends, measured from the pivot, when that is not the far end of the ink.</param>
    public static SceneObject Soft(this SceneObject rig, string parts, int bones = 3, Vec2? tip = null)
    {
        foreach (var part in PartNames.Find(rig, parts))
        {
            var riders = part.Transform.Children.ToArray();
            var step = (tip ?? FarEnd(part.Get<SpriteRenderer>().Sprite!.Bounds)) / (bones + 1);
            List<Transform> chain = [part.Transform];
            for (var i = 1; i <= bones; i++) chain.Add(chain[^1].Object.Add($"{part.Name}-{i}", step.WithZ(0)).Transform);
            foreach (var rider in riders) rider.SetParent(chain.MinBy(bone => Vec2.Distance(bone.XY, rider.XY)));
            part.Attach(new SkinnedSprite(part.Transform, [.. chain]));
        }
        return rig;
    }

    /// <summary>
    /// Skins parts to others of the rig, which may be empty groups with a pivot: <c>Skinned("body", "body, neck, head")</c>.
    /// </summary>
    public static SceneObject Skinned(this SceneObject rig, string parts, string bones)
    {
        foreach (var part in PartNames.Find(rig, parts))
            part.Attach(new SkinnedSprite(part.Transform, [.. PartNames.Find(rig, bones).Select(bone => bone.Transform)]));
        return rig;
    }

    /// <summary>
    /// Where a line from the pivot through the middle of the ink leaves it; from the middle itself, the long way.
    /// </summary>
    private static Vec2 FarEnd(Rect ink)
    {
        var way = ink.Center.Length > ink.Size.Length / 20 ? ink.Center : ink.Width >= ink.Height ? Vec2.Right : Vec2.Up;
        return ink.Center + way * MathF.Min(ink.Width / MathF.Abs(way.X), ink.Height / MathF.Abs(way.Y)) / 2;
    }
}

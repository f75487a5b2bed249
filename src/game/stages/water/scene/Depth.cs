namespace Tavi.Game.Stages.Water;

/// <summary>The order of drawing in the valley, from the back.</summary>
internal static class Depth
{
    public const int Sky = 0, FarClouds = 1, Sun = 2, Land = 3, Shore = 4, Shade = 5, Pool = 6, Ripples = 7, Rainbow = 8;
    public const int Butterflies = 9, Arrows = 10, Weather = 11, Drops = 12, Lightning = 13, Clouds = 14;
    public const int Flowers = 15, Leaves = 16, Splashes = 17, Hints = 18, Lens = 19;

    /// <summary>Puts a whole rig at a depth.</summary>
    public static SceneObject AtDepth(this SceneObject target, int depth) => target.Sorted(SortingLayer.Default, depth);
}

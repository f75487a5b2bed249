namespace Tavi.Game.Shell;

/// <summary>
/// Makes an object one of the three friends, rigged, animated and standing on the object's position:
/// <c>scene.Add("Tavi", at).AsTavi()</c>. All face right, and answer to the same triggers.
/// </summary>
public static class Cast
{
    public const string Wave = "Wave";
    public const string Cheer = "Cheer";

    /// <summary>A flag: steps on the spot while it is set.</summary>
    public const string Walking = "Walking";

    /// <summary>The title's trigger for a cheer.</summary>
    public const string Confirmation = "Confirmation";

    /// <summary>5.6 units tall.</summary>
    public static SceneObject AsTavi(this SceneObject target, SortingLayer layer = SortingLayer.Default, int order = 0) =>
        target.Rig("cast/tavi#tavi", layer, order)
            .With(new Animator(ChildAnimation.Create("cast/tavi", "puff-left, puff-right")));

    /// <summary>5.3 units tall.</summary>
    public static SceneObject AsOdrin(this SceneObject target, SortingLayer layer = SortingLayer.Default, int order = 0)
    {
        var graph = ChildAnimation.Create("cast/odrin", "pompom");
        graph.Layer("Breeze").Loop("spin", 2.6).Spin("sails", -1);
        return target.Rig("cast/odrin#odrin", layer, order).With(new Animator(graph));
    }

    /// <summary>3.1 units tall with his orange; at two thirds of the children's scale he comes up to their waist.</summary>
    public static SceneObject AsFubbo(this SceneObject target, SortingLayer layer = SortingLayer.Default, int order = 0) =>
        target.Rig("cast/fubbo#fubbo", layer, order).With(new Animator(FubboAnimation.Create()));
}

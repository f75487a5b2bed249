namespace Tavi.Game.Shell;

/// <summary>The friends' tree house, in whose crown the nine subjects hang.</summary>
public static class DiscoveryTree
{
    /// <summary>Makes an object the tree, standing on the object's position.</summary>
    public static SceneObject AsDiscoveryTree(this SceneObject target) => target.Rig("shell/tree#tree")
        .With(Animator.Looping(8, loop => loop
            .Sway("lantern-1, lantern-2", 7, times: 3, lag: 0.3).Breathe("crown", 0.006, times: 2)));
}

using Tavi.Game.Furniture;

namespace Tavi.Game.Stages.Garden;

/// <summary>How the garden's creatures answer a finger.</summary>
internal static class Wriggling
{
    /// <summary>Gives a bystander its idle loop, and a round spot where it is ticklish.</summary>
    public static SceneObject Wriggles(
        this SceneObject target, string clip, float radius, Vec2 at, double idleSeconds, Action<AnimatorState> idle)
    {
        var graph = new AnimatorGraph();
        idle(graph.Loop("idle", idleSeconds));
        graph.Tickled().Squash("", 0.16).Wobble("", 7);
        return target.Circle(radius, at, trigger: true).With(new Animator(graph)).With(new Ticklish(clip));
    }
}

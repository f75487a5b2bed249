using Tavi.Game.Furniture;

namespace Tavi.Game.Stages.Garden;

/// <summary>How the garden's creatures answer a finger.</summary>
internal static class Wriggling
{
    /// <summary>Adds a state that plays over all others when the creature is tickled, and returns it to be filled.</summary>
    public static AnimatorState Wriggle(this AnimatorGraph graph)
    {
        var touch = graph.Additive("Touch");
        var (still, wriggle) = (touch.Pose("still"), touch.Once("wriggle", 0.9));
        touch.AnyTo(wriggle).On(Ticklish.Poke).Over(0.05);
        wriggle.Then(still);
        return wriggle;
    }

    /// <summary>Gives a bystander its idle loop, and a round spot where it is ticklish.</summary>
    public static SceneObject Wriggles(
        this SceneObject target, string clip, float radius, Vec2 at, double idleSeconds, Action<AnimatorState> idle)
    {
        var graph = new AnimatorGraph();
        idle(graph.Loop("idle", idleSeconds));
        graph.Wriggle().Squash("", 0.16).Wobble("", 7);
        return target.Circle(radius, at, trigger: true).With(new Animator(graph)).With(new Ticklish(clip));
    }
}

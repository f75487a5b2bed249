namespace Tavi.Game.Furniture;

/// <summary>Motions that the creatures of several stages share.</summary>
public static class StageMotions
{
    private const double SnoreSeconds = 2.4;

    /// <summary>Adds a state that plays over all others when the creature is tickled, and returns it to be filled.</summary>
    public static AnimatorState Tickled(this AnimatorGraph graph, double seconds = 0.9)
    {
        var touch = graph.Additive("Touch");
        var (still, wriggle) = (touch.Pose("still"), touch.Once("wriggle", seconds));
        touch.AnyTo(wriggle).On(Ticklish.Poke).Over(0.05);
        wriggle.Then(still);
        return wriggle;
    }

    /// <summary>The parts "snore-1" to "snore-3" float off one after another, growing, and fade or else pop.</summary>
    public static AnimatorState Snore(
        this AnimatorState sleep, Vec2 to, double grownTo, double first, double gap, bool pops = false)
    {
        for (var i = 0; i < 3; i++)
        {
            var (snore, from) = ($"snore-{i + 1}", first + i * gap);
            var until = from + SnoreSeconds;
            sleep.Move(snore, (from, 0, 0), (until, to.X, to.Y, Ease.Linear)).Scale(snore, (from, 0.4), (until, grownTo));
            if (pops) sleep.Show(snore, from, until);
            else sleep.Fade(snore, (from, 0), (from + 0.4, 1), (until - 0.6, 1), (until, 0));
        }
        return sleep;
    }
}

namespace Tavi.Game.Shell;

/// <summary>How the curtain moves. Its times are stretched by <see cref="CurtainBehavior.ANIMATION_SPEED"/>.</summary>
public static class CurtainAnimation
{
    public const string Open = "Open", Close = "Close", InstantOpen = "Instant Open";
    public const string Opened = "Base.Opened", Shut = "Base.Closed";

    /// <summary>How far from the middle the pleats gather: just beyond the widest screen.</summary>
    private const float Wings = 930;
    private const float ValanceLift = 175, MedallionLift = 540;

    /// <summary>The degrees by which the hem of the fastest pleat trails its hooks.</summary>
    private const float Drag = 7;

    internal static Animator Create(SceneObject drapes)
    {
        var graph = new AnimatorGraph();
        var closed = graph.Pose("Closed");
        var opening = Opening(graph.Once("Opening", 0.6));
        var closing = Closing(graph.Once("Closing", 0.66));

        // Input is given back on arriving here.
        var opened = graph.Once("Opened", 0.1).Ignore(Open).At(0, () => drapes.Active = false);
        var offstage = graph.Pose("Offstage");

        closing.At(0, () => drapes.Active = true).At(closing.Length, (CurtainBehavior curtain) => curtain.TryLoadScene());
        graph.AnyTo(closing).On(Close).Over(0);
        graph.AnyTo(opened).On(InstantOpen).Over(0);
        closed.To(opening).On(Open).Over(0);
        closing.Ignore(Open).Then(closed).Over(0);
        opening.Then(opened).Over(0);
        opened.Then(offstage).Over(0);
        offstage.To(opened).On(Open).Over(0);

        // The pause menu leaves a scene while time stands still.
        return new Animator(graph) { UsesUnscaledTime = true };
    }

    private static AnimatorState Opening(AnimatorState state)
    {
        foreach (var (pleat, x, _) in Curtain.Pleats)
        {
            var (travel, drag) = Gathering(x);
            state.MoveX(pleat, (0.06, 0), (0.6, travel, Ease.SineInOut)).Turn(pleat, (0.06, 0), (0.36, -drag), (0.6, 0));
        }

        return state
            .Fade(Curtain.Spotlight, (0, 1), (0.1, 0))
            .MoveY(Curtain.Medallion, (0, 0), (0.32, MedallionLift, Ease.BackIn))
            .MoveY(Curtain.Valance, (0.3, 0), (0.58, ValanceLift, Ease.QuadIn));
    }

    private static AnimatorState Closing(AnimatorState state)
    {
        foreach (var (pleat, x, _) in Curtain.Pleats)
        {
            var (travel, drag) = Gathering(x);
            state.MoveX(pleat, (0, travel), (0.44, 0, Ease.SineOut))
                .Turn(pleat, (0, 0), (0.18, drag), (0.48, -drag / 4), (0.66, 0));
        }

        return state
            .Fade(Curtain.Spotlight, (0.48, 0), (0.66, 1))
            .MoveY(Curtain.Medallion, (0.28, MedallionLift), (0.64, 0, Ease.BackOut))
            .MoveY(Curtain.Valance, (0, ValanceLift), (0.22, 0, Ease.QuadOut));
    }

    /// <summary>The way from a pleat's closed place to the wings; the farther it goes, the more its hem trails.</summary>
    private static (float Travel, float Drag) Gathering(float x)
    {
        var travel = MathF.CopySign(Wings, x) - 0.9f * x;
        return (travel, Drag * travel / Wings);
    }
}

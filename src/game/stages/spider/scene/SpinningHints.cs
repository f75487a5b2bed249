using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Shell;

namespace Tavi.Game.Stages.Spider;

/// <summary>
/// Hands for a child who hesitates: a drag from the spider across the ring until there is web enough for a fly, then
/// the fly button, the closer look with its x-ray and magnifier, and the rain once the silk has run out.
/// </summary>
public static class SpinningHints
{
    public const string DragHintName = "Drag Hint";

    /// <summary>Strands enough across the ring that a fly seldom gets through.</summary>
    public const int WebEnoughForAFly = 6;

    private const float Patience = 2.5f;

    public static void Add(StageSet set, SpiderController spider, SpiderLevelController level, AchievmentManager book)
    {
        var aha = set.Aha;
        bool Missing(string discovery) => !book.IsFound(discovery);
        bool Calm() => GameState.allowInput && !spider.isDragging && !spider.IsOccupied;
        bool Outside() => Calm() && !aha.IsAhaOn();
        bool Inside() => Calm() && aha.IsAhaOn();
        bool CanSpin() => spider.InnerWebRemaining >= 1 && !spider.IsFalling && !spider.ReturnToOrigin;
        bool WantsWeb() => Missing(Discoveries.MakeWeb) || (Missing(Discoveries.Capture) && Strands(spider) < WebEnoughForAFly);
        bool WantsFly() => Missing(Discoveries.Capture) && !WantsWeb() && !level.IsAnyFlyFree();
        bool WantsACloserLook() => Missing(Discoveries.XRay) || Missing(Discoveries.EightFeet);

        set.Scene.Add(DragHintName).HintAfter(Patience, () => Outside() && CanSpin() && WantsWeb())
            .Sprite(Hint.Hand, SortingLayer.GameElements, order: 6).With(new SpinningHand(spider));
        PointAt(set, "Fly Button", () => Outside() && WantsFly());
        PointAt(set, "Rain Button", () => Outside() && spider.InnerWebRemaining <= 0 && !spider.ReturnToOrigin);
        PointAt(set, set.AhaButton.Object, () => Outside() && !Missing(Discoveries.Capture) && WantsACloserLook());
        PointAt(set, "X-Ray Button", () => Inside() && Missing(Discoveries.XRay));
        PointAt(set, "Magnifier Button", () => Inside() && !Missing(Discoveries.XRay) && Missing(Discoveries.EightFeet));

        // Nothing is left to find in the closer look: the next step is outside.
        PointAt(set, set.AhaButton.Object, () => Inside() && !WantsACloserLook()
            && (Missing(Discoveries.MakeWeb) || Missing(Discoveries.Capture)));

        CatchGlow.Add(set.Scene, spider);
    }

    /// <summary>The strands that hold, not counting the one being spun.</summary>
    public static int Strands(SpiderController spider) => spider.WebColliders.Count - SpiderController.FramePoints.Count;

    private static void PointAt(StageSet set, string button, Func<bool> isDue) =>
        PointAt(set, set.Buttons.Part(button), isDue);

    /// <summary>The fingertip rests inside the button, so a tap where it points lands on it.</summary>
    private static void PointAt(StageSet set, SceneObject button, Func<bool> isDue) =>
        button.Add("Hint", new Vec2(-14, -4)).Turned(-80).HintAfter(Patience, isDue).Ornament(Hint.Hand)
            .With(Animator.Looping(1, loop => loop.Bob("", 8).Pulse("", 0.08)));
}

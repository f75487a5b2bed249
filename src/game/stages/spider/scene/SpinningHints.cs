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

    internal static void Add(StageSet set, SpiderController spider, SpiderLevelController level, AchievmentManager book,
        SpiderScene.Tray tray)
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
        tray.Fly.PointAt(() => Outside() && WantsFly());
        tray.Rain.PointAt(() => Outside() && spider.InnerWebRemaining <= 0 && !spider.ReturnToOrigin);
        set.AhaButton.PointAt(() => Outside() && !Missing(Discoveries.Capture) && WantsACloserLook());
        tray.XRay.PointAt(() => Inside() && Missing(Discoveries.XRay));
        tray.Magnifier.PointAt(() => Inside() && !Missing(Discoveries.XRay) && Missing(Discoveries.EightFeet));

        // Nothing is left to find in the closer look: the next step is outside.
        set.AhaButton.PointAt(() => Inside() && !WantsACloserLook()
            && (Missing(Discoveries.MakeWeb) || Missing(Discoveries.Capture)));

        CatchGlow.Add(set.Scene, spider);
    }

    /// <summary>The strands that hold, not counting the one being spun.</summary>
    public static int Strands(SpiderController spider) => spider.WebColliders.Count - SpiderController.FramePoints.Count;
}

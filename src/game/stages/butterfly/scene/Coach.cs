/*
 * Decides which single step a waiting child should be shown next, and points a hand at it. Next
 * works the step out afresh from the level, the tray, the Aha view and the discoveries in the
 * book, and keeps nothing between calls. Each button's hand, and the feeding hint, asks whether
 * that step is its own, so no two of them are due for different steps at once. The pair hint runs
 * beside this on a condition of its own.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Shell;
using static Tavi.Game.Stages.Butterfly.ButterflyGameManager;

namespace Tavi.Game.Stages.Butterfly;

/// <summary>Hands that show a child who waits the next step towards a discovery not yet found.</summary>
internal static class Coach
{
    private const float Patience = 3, FeedingPatience = 2, CocoonPatience = 1;

    /// <summary>
    /// Aha and AhaForCocoon point at the same button but differ in patience: 3 for the usual case,
    /// 1 while the cocoon waits to be x-rayed.
    /// </summary>
    private enum Step { None, Flower, Proboscis, Cycle, Aha, AhaForCocoon, Magnifier, XRay, Feed }

    /// <summary>The tray's buttons, as the hands need them.</summary>
    public sealed record Buttons(RoundButton Flower, RoundButton Proboscis, RoundButton Cycle, RoundButton Magnifier,
        RoundButton XRay);

    public static void Add(StageSet set, AchievmentManager book, ButterflyGameManager level, Buttons buttons,
        Vec2[] restingSpots, Vec2 leaf)
    {
        var (aha, tray) = (set.Aha, set.Tray);
        Press(buttons.Flower, Step.Flower);
        Press(buttons.Proboscis, Step.Proboscis);
        Press(buttons.Cycle, Step.Cycle);
        Press(buttons.Magnifier, Step.Magnifier);
        Press(buttons.XRay, Step.XRay, CocoonPatience);
        Press(set.AhaButton, Step.Aha);
        Press(set.AhaButton, Step.AhaForCocoon, CocoonPatience);

        var hints = set.Scene.Add("Hints");
        var young = level.metamorphosis;
        hints.Add("Feeding Hint", leaf).Scaled(2).Faded(0).Sprite(Hint.Hand, SortingLayer.Front, 60)
            .With(new FeedingHint(leaf, young, FeedingPatience, () => !level.IsCameraMoving && Next() == Step.Feed));

        var caller = hints.Attach(new PairCaller(level,
            () => !level.IsCameraMoving && tray.ActiveButtons == ToggleActionButtons.ActionType.Normal && !aha.isAhaOn,
            restingSpots));
        hints.Add("Pair Hint").With(new PairHand(caller))
            .Add("Hand").Turned(20).Scaled(2.5f).Sprite(Hint.Hand, SortingLayer.Front, 60);

        bool Found(string discovery) => book.IsFound(discovery);

        // The order of the tests is the order of priority, and the first that fits wins. A new
        // step has to be placed with care, as it can hide those below it.
        Step Next()
        {
            var own = level.activeButterfly;
            var wantsPollen = level.IsInTheOpen && own.hasPollen && !Found(Discoveries.Paw);
            var wantsXRay = level.stageState == StageStage.BiologicalCycle
                && level.biologicalCycleState == BiologicalCycleState.Cocoon && !Found(Discoveries.Caterpillar);
            if (aha.isAhaOn)
            {
                if (tray.ActiveButtons != ToggleActionButtons.ActionType.Tech) return Step.None;
                if (wantsPollen) return aha.isAhaMagnifierOn ? Step.None : Step.Magnifier;
                // With nothing left to look at, the hand points at the Aha button, which leads
                // back out of the view.
                return wantsXRay ? Step.XRay : Step.Aha;
            }

            if (tray.ActiveButtons != ToggleActionButtons.ActionType.Normal) return Step.None;
            if (level.stageState == StageStage.BiologicalCycle)
            {
                if (wantsXRay) return Step.AhaForCocoon;
                return level.biologicalCycleState == BiologicalCycleState.Caterpillar && level.IsHungry
                    ? Step.Feed : Step.None;
            }
            // A butterfly on its way somewhere gets no hint, unless it is already at the flower.
            if (!level.IsInTheOpen || (own.isFlyingTowardsDestination && !own.isAtFlower) || own.isLeaving) return Step.None;
            // A cycle begun but not finished is taken up again before any other discovery is
            // suggested.
            if (level.biologicalCycleState != BiologicalCycleState.Butterfly) return Step.Cycle;
            if (!Found(Discoveries.Flower)) return Step.Flower;

            // The life cycle is the longest story, and the caterpillar's secret the hardest to come by.
            if (!Found(Discoveries.Metamorphosis) || !Found(Discoveries.Caterpillar)) return Step.Cycle;
            // The proboscis is only suggested at the flower, so elsewhere the child is first sent
            // there.
            if (!Found(Discoveries.Proboscis)) return own.isAtFlower ? Step.Proboscis : Step.Flower;
            return wantsPollen ? Step.Aha : Step.None;
        }

        void Press(RoundButton button, Step step, float patience = Patience) =>
            button.PointAt(() => !level.IsCameraMoving && Next() == step, patience);
    }
}

using Tavi.Game.Furniture;
using Tavi.Game.Services;
using static Tavi.Game.Stages.Butterfly.ButterflyGameManager;

namespace Tavi.Game.Stages.Butterfly;

/// <summary>Hands that show a child who waits the next step towards a discovery not yet found.</summary>
internal static class Coach
{
    private const float Patience = 3, FeedingPatience = 2, CocoonPatience = 1;

    private enum Step { None, Flower, Proboscis, Cycle, Aha, AhaForCocoon, Magnifier, XRay, Feed }

    public static void Add(StageSet set, AchievmentManager book, ButterflyGameManager level, Vec2[] restingSpots, Vec2 leaf)
    {
        var (aha, tray) = (set.Aha, set.Tray);

        Press(set.Buttons.Part("Flower Button"), Step.Flower);
        Press(set.Buttons.Part("Proboscis Button"), Step.Proboscis);
        Press(set.Buttons.Part("Life Cycle Button"), Step.Cycle);
        Press(set.Buttons.Part("Magnifier Button"), Step.Magnifier);
        Press(set.Buttons.Part("X-Ray Button"), Step.XRay);
        Press(set.AhaButton.Object, Step.Aha);
        Press(set.AhaButton.Object, Step.AhaForCocoon, CocoonPatience);

        var hints = set.Scene.Add("Hints");
        var young = level.metamorphosis;
        hints.Add("Feeding Hint", leaf).Scaled(2).Faded(0).Sprite(Hint.Hand, SortingLayer.Front, 60)
            .With(new FeedingHint(leaf, young, FeedingPatience, () => IsCalm() && Next() == Step.Feed));

        var caller = hints.Attach(new PairCaller(level, () => IsCalm() && tray.ActiveButtons == ToggleActionButtons.ActionType.Normal && !aha.isAhaOn,
            restingSpots));
        var pairHint = hints.Add("Pair Hint");
        pairHint.With(new Watcher(() =>
        {
            if (caller.Resting?.Get<Collider>() is { } picked) pairHint.Transform.XY = picked.Bounds.Center;
        }));
        pairHint.HintAfter(0.2f, () => caller.Resting is not null).Turned(20).Scaled(2.5f)
            .Sprite(Hint.Hand, SortingLayer.Front, 60).With(Animator.Looping(0.9, loop => loop.Bob("", 0.1).Pulse("", 0.06)));

        bool IsCalm() => Input.TouchCount == 0 && !level.IsCameraMoving;
        bool Found(string discovery) => book.IsFound(discovery);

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
                return wantsXRay ? Step.XRay : Step.Aha;
            }

            if (tray.ActiveButtons != ToggleActionButtons.ActionType.Normal) return Step.None;
            if (level.stageState == StageStage.BiologicalCycle)
            {
                if (wantsXRay) return Step.AhaForCocoon;
                return level.biologicalCycleState == BiologicalCycleState.Caterpillar && level.IsHungry
                    ? Step.Feed : Step.None;
            }
            if (!level.IsInTheOpen || (own.isFlyingTowardsDestination && !own.isAtFlower) || own.isLeaving) return Step.None;
            if (level.biologicalCycleState != BiologicalCycleState.Butterfly) return Step.Cycle;
            if (!Found(Discoveries.Flower)) return Step.Flower;
            if (!Found(Discoveries.Proboscis)) return own.isAtFlower ? Step.Proboscis : Step.Flower;
            if (wantsPollen) return Step.Aha;
            return Found(Discoveries.Metamorphosis) && Found(Discoveries.Caterpillar) ? Step.None : Step.Cycle;
        }

        void Press(SceneObject button, Step step, float patience = Patience) => button.Add("Hint", new Vec2(-12, 0))
            .HintAfter(patience, () => IsCalm() && Next() == step)
            .Turned(-90).Scaled(0.85f).Ornament(Hint.Hand).With(Animator.Looping(0.9, loop => loop.Drift("", 8)));
    }
}

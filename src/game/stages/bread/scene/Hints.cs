using Tavi.Game.Furniture;
using Tavi.Game.Shell;
using static Tavi.Game.Stages.Bread.BreadLevelController;

namespace Tavi.Game.Stages.Bread;

/// <summary>A hand that points at the next step, for a child who has waited a moment without taking it.</summary>
internal static class Hints
{
    public const string YeastButton = "Yeast Button", BedButton = "Bed Button", OvenButton = "Oven Button";

    // A child at work pauses often and briefly: a hand that waited longer would seldom be seen.
    private const float Patience = 1.5f, RestingPatience = 1;

    private static readonly Vec2 Stir = new(1.3f, 0);

    /// <summary>The buttons the hands press.</summary>
    public sealed record Buttons(RoundButton Yeast, RoundButton Bed, RoundButton Oven, RoundButton Song, RoundButton Microscope);

    public static void Add(StageSet set, BreadLevelController level, Buttons buttons)
    {
        var (hints, oven) = (set.Scene.Add("Hints"), level.ovenCtrl);
        var (egg, spoon) = (level.firstEgg.Transform.XY, level.spoon.Transform.XY);
        var (overBowl, left, right) = (Bowl.Contents + Vec2.Up, Bowl.Contents - Stir, Bowl.Contents + Stir);
        var hasKneaded = false;
        level.breadCtrl.deformableMesh.OnMeshDeformed += _ => hasKneaded = Is(State.Kneading);

        // Both eggs in one round of the hand, which fades between them.
        var otherEgg = level.secondEgg.Transform.XY;
        Paced(() => OnTable(State.Assembling) && level.firstEgg.Active && level.secondEgg.Active, 0.9f,
            [egg, overBowl], [otherEgg, overBowl]);
        Stroke(() => OnTable(State.Assembling) && level.firstEgg.Active && !level.secondEgg.Active, egg, overBowl);
        Stroke(() => OnTable(State.Assembling) && !level.firstEgg.Active && level.secondEgg.Active, otherEgg, overBowl);
        Stroke(() => IsNext(Ingredient.Sugar), spoon, level.sugarController.Transform.XY + Vec2.Up * 1.5f, overBowl);
        Stroke(() => IsNext(Ingredient.Flour), spoon, level.flourController.Transform.XY + Vec2.Up * 2.3f, overBowl);
        Stroke(() => IsNext(Ingredient.Water), level.waterController.Transform.XY, overBowl + Vec2.Right);

        // The dough wants a good deal of stirring, so the hand stirs briskly, twenty times across.
        Paced(() => OnTable(State.Mixing), 0.45f, [[spoon, .. Enumerable.Range(0, 21).Select(i => i % 2 == 0 ? left : right)]]);
        Stroke(() => OnTable(State.Kneading) && !hasKneaded, new(1.8f, -3.4f), new(4, -3));
        Tap(() => Is(State.ReadyToBake) && oven.State == OvenController.OvenState.Idle && !WantsMicroscope(),
            Oven.Shelf.Center + new Vec2(1.6f, -3));
        Tap(() => level.recipeBoard.ShowsRedo, Board.Middle + new Vec2(0.5f, -0.5f));

        Press(buttons.Yeast, () => OnTable(State.Assembling) && level.HasAllBaseIngredients());
        Press(buttons.Bed, () => level.CamFocusProperty == CamFocus.Bed ? WantsTable() : OnTable(State.Kneading) && hasKneaded);
        Press(buttons.Oven, () => (Is(State.Risen) && !WantsMicroscope()) || Is(State.Baked)
            || (level.CamFocusProperty == CamFocus.Oven ? WantsTable() : Is(State.ReadyToBake)));

        // While the song plays nothing on the table can be moved: the song button ends it.
        Press(buttons.Song, () => level.IsMusicPlaying && level.CamFocusProperty == CamFocus.Main
            && level.GetState() is State.Assembling or State.Mixing or State.Kneading && !NextIsAButton());

        // The yeast at work can be seen only while the dough rests, so that hand comes quickly.
        set.AhaButton.PointAt(() => !set.Aha.isAhaOn && Is(State.Rising) && WantsMicroscope(), RestingPatience);
        set.AhaButton.PointAt(() => !set.Aha.isAhaOn && !Is(State.Rising) && WantsMicroscope(), Patience);
        buttons.Microscope.PointAt(() => set.Aha.isAhaOn && WantsMicroscope() && !IsMicroscopeOn(), RestingPatience);
        set.AhaButton.PointAt(() => set.Aha.isAhaOn && !(WantsMicroscope() && !IsMicroscopeOn()), Patience);

        bool IsMicroscopeOn() => set.Aha.isAhaMagnifierOn;
        bool NextIsAButton() => (Is(State.Assembling) && level.HasAllBaseIngredients()) || (Is(State.Kneading) && hasKneaded);
        bool Found(string discovery) => level.discoveries.IsFound(discovery);
        bool WantsMicroscope() => Is(State.Rising)
            ? !Found(Discoveries.Rising)
            : (Is(State.Risen) || Is(State.ReadyToBake)) && !Found(Discoveries.Holes);

        bool Is(State state) => level.GetState() == state;
        bool OnTable(State state) => Is(state) && level.CamFocusProperty == CamFocus.Main;
        bool WantsTable() => level.GetState() is <= State.Kneading or State.BakedCenter;

        bool IsNext(Ingredient ingredient)
        {
            var next = Ingredient.Egg;
            while (next < Ingredient.Yeast && level.HasIngredient(next, out var count) && count == level.RecipeQuantity(next))
                next++;
            return next == ingredient && OnTable(State.Assembling);
        }

        void Stroke(Func<bool> isDue, params Vec2[] path) => Paced(isDue, 0.9f, [path]);

        void Paced(Func<bool> isDue, float stepSeconds, params Vec2[][] paths)
        {
            List<PointKeyframe> keys = [];
            List<Keyframe> fades = [];
            var start = 0.0;
            foreach (var path in paths)
            {
                // It holds still at both ends, so that it never slides back while it can be seen.
                var end = start + 1 + stepSeconds * (path.Length - 1) + 0.4;
                keys.Add((start, path[0].X, path[0].Y));
                keys.AddRange(path.Select((at, i) => (PointKeyframe)(start + 0.6 + i * stepSeconds, at.X, at.Y)));
                keys.Add((end - 0.01, path[^1].X, path[^1].Y));
                fades.AddRange([(start, 0), (start + 0.3, 1), (end - 0.4, 1), (end - 0.01, 0)]);
                start = end;
            }
            InWorld(isDue, default).With(Animator.Looping(start, loop => loop.Move("", [.. keys]).Fade("", [.. fades])));
        }

        void Tap(Func<bool> isDue, Vec2 at) =>
            InWorld(isDue, at).With(Animator.Looping(0.9, loop => loop.Bob("", 0.14).Pulse("", 0.08)));

        SceneObject InWorld(Func<bool> isDue, Vec2 at) =>
            Timed(hints.Add("Hint", at), isDue).Turned(20).Scaled(1.25f).Sprite(Hint.Hand, SortingLayer.Front, order: 60);

        // A button ends the song by itself, so only the hands on the table wait for the song to end.
        void Press(RoundButton button, Func<bool> isDue) => button.PointAt(() => !set.Aha.isAhaOn && isDue(), Patience);

        // Like a button's hand, these keep the wait they have served through a touch, and only step aside meanwhile.
        SceneObject Timed(SceneObject place, Func<bool> isDue)
        {
            var hand = place.Add(nameof(Hint.Hand));
            var shown = new ShownWhile(() => !level.IsMusicPlaying && !set.Aha.isAhaOn && isDue())
            {
                Patience = Patience,
                Unless = () => Input.TouchCount > 0,
            };
            place.With(shown).With(new Watcher(() => hand.Active = place.Opacity > 0));
            return hand;
        }
    }
}

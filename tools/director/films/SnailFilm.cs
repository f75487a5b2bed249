/*
 * Films the snail being fed and then explained; it waits on the controller's state, so the answer
 * follows the meal however long that takes.
 */
using Tavi.Game.Stages.Snail;

namespace Tavi.Director;

/// <summary>How does a snail eat?</summary>
public sealed class SnailFilm() : Film(SnailScene.Name)
{
    protected override void Script()
    {
        var snail = Scenes.Get<CaracolaController>();
        Say("snail-film-question");
        play.Tap("Leaf Button");
        play.Until("the snail eats", () => snail.State == States.Eat);
        play.LetTaviFinish();

        play.ToggleAha();
        play.Tap("Magnifier Button");
        Say("snail-film-answer");
        play.ToggleAha();

        play.Tap(snail);
        play.LetTaviFinish();
        Say("snail-film-goodbye");
        // Leaves a second of picture after the last word for the fade-out.
        play.Wait(1);
    }
}

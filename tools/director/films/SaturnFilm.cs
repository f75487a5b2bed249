/*
 * Films the question of what Saturn's rings are made of: a photo by satellite, the hula, then the
 * answer through the telescope.
 */
using Tavi.Game.Stages.Saturn;

namespace Tavi.Director;

/// <summary>What are Saturn's rings made of?</summary>
public sealed class SaturnFilm() : Film(SaturnScene.Name)
{
    protected override void Script()
    {
        Narrate("saturn-film-hello");
        play.Wait(1.5);
        play.Tap("Satellite Button");
        // The satellite's trip has no fixed length here, so the film waits for it to stop
        // travelling.
        play.Until("the photo is taken", () => !Scenes.Get<SatelliteController>().IsTravelling);
        Listen();
        play.Tap("Hula Button");
        Say("saturn-film-question");

        play.ToggleAha();
        play.Tap("Telescope Button");
        play.LetTaviFinish();
        Say("saturn-rings");

        play.ToggleAha();
        play.Tap("Hula Button");
        Say("saturn-film-goodbye");
        play.Wait(1);
    }
}

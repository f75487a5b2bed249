/*
 * Films the water stage by tapping the pool and then the sun three times, with vapour, clouds and
 * the closing line told between the taps.
 */
using Tavi.Game.Stages.Water;

namespace Tavi.Director;

public sealed class WaterFilm() : Film(WaterScene.Name)
{
    private const string SunButton = "Sun Button";

    // Rain is costly to encode.
    public override FilmFormat Format => new() { Coarseness = 12 };

    protected override void Script()
    {
        var stage = Scenes.Get<WaterStageController>();
        Narrate("water-film-question");
        play.Wait(1.5);
        play.Tap(stage.waterPool);
        // The pool was tapped during the question; this holds the sun back until every language
        // has finished asking.
        Listen();

        play.Tap(SunButton);
        play.Wait(4.2);
        Say("water-film-vapor");
        Say("water-film-clouds");
        play.Until("the clouds are full", () => stage.clouds[0].myAnimator.IsIn(States.CloudFull));
        play.Tap(SunButton);
        play.Wait(5);

        play.Tap(SunButton);
        play.Wait(4.2);
        Say("water-film-round");
        play.Wait(0.8);
    }
}

/*
 * Films the spider in three parts: she is dragged about while the silk is explained, seen through
 * the X-ray, then sent flies until she wraps one. Waits inside Cut run the game without
 * lengthening the film.
 */
using Tavi.Game.Stages.Spider;

namespace Tavi.Director;

public sealed class SpiderFilm() : Film(SpiderScene.Name)
{
    public override FilmFormat Format => new() { Coarseness = 11 };

    private static SpiderController Spider => Scenes.Get<SpiderController>();

    protected override void Prepare()
    {
        // Without the base call the buttons and the close-up's frame would show; the drag hint
        // goes as well.
        base.Prepare();
        Scenes.GetObject(SpinningHints.DragHintName).Active = false;
    }

    protected override void Script()
    {
        play.Wait(0.4);
        Say("spider-film-question");
        Spin();
        LookInside();
        CatchDinner();
    }

    private void Spin()
    {
        play.Press(Spider);
        foreach (var degrees in new[] { -25, 170, 300 }) play.MoveTo(Thicket.Beyond(degrees), 1.1);
        // Narrate returns as the line starts, so the pointer keeps moving while it is spoken.
        Narrate("spider-film-silk");
        foreach (var degrees in new[] { 80, 220, 20, 135 }) play.MoveTo(Thicket.Beyond(degrees), 1);
        play.MoveTo(new Vec2(0.8f, -1.6f), 0.9);
        play.Release();
        play.Wait(0.6);
    }

    private void LookInside()
    {
        // The long zooms are left out: they would weigh as much as all the rest.
        Cut(() =>
        {
            play.Tap("Aha Button");
            play.Wait(4);
        });
        play.Tap("X-Ray Button");
        play.Wait(1);
        Say("spider-film-liquid");
        Cut(() =>
        {
            play.Tap("Aha Button");
            play.Wait(13);
        });
    }

    private void CatchDinner()
    {
        Say("spider-film-waits");
        // Stops at the first target or after 30 flies, about 21 seconds of waiting.
        for (var sent = 0; Spider.Targets.Count == 0 && sent < 30; sent++)
        {
            play.Tap("Fly Button");
            play.Wait(0.7);
        }
        play.Until("she wraps a fly", () => Spider.isAttackingTarget);
        play.Wait(1);
        Say("spider-film-answer");
        play.Wait(0.8);
    }
}

/*
 * Tours the night sky by drawing every constellation, season by season, then looks at a star
 * through the telescope and hears the song. The first constellation is drawn slowly for its
 * pictures; DrawTheSeason does the rest. Seasons are changed by their buttons, and drawing waits
 * until the sky is still.
 */
using Tavi.Game.Stages.Constellations;

namespace Tavi.Director;

public sealed class ConstellationsTour() : StageTour(ConstellationsScene.Name)
{
    private static ConstellationsLevelController Level => Scenes.Get<ConstellationsLevelController>();

    protected override void Explore()
    {
        DrawTheFirst();
        DrawTheSeason();
        // The first season is the one the stage opens with, already drawn by the two calls above.
        foreach (var season in Seasons.All.Skip(1))
        {
            play.Tap($"{season} Button");
            play.Wait(0.7);
            // One turning sky is enough for the picture and the discovery, and both come before
            // the wait for stillness.
            if (Level.season == ConstellationsLevelController.Season.Autumn)
            {
                play.Picture("sky-turns");
                Discover(Discoveries.SeasonSky);
            }
            play.Until("the sky is still", () => !Level.isRotating);
            play.Wait(0.2);
            play.Picture(season.Name());
            DrawTheSeason();
        }
        Discover(Discoveries.AllConstellations);
        LookAtAStar();

        play.Tap("Summer Button");
        play.Tap("Fubbo");
        play.Tap("Song Button");
        HearTheSong();
    }

    private void DrawTheFirst()
    {
        var orion = Level.seasonCtrl.constellations[0];
        play.Wait(1.9);
        play.Picture("hint");
        play.Approach(orion);
        play.Wait(3.4);
        play.Picture("close-up");
        play.Drag(orion.GetStar(1)!, orion.GetStar(2)!);
        play.Press(orion.GetStar(4)!);
        // Stops 40 percent of the way to the next star, so the line is still open for the picture
        // and is let go unfinished.
        play.MoveTo(Vec2.Lerp(orion.GetStar(4)!.Transform.XY, orion.GetStar(6)!.Transform.XY, 0.4f));
        play.Picture("guides");
        play.Release();
        play.DrawLinks(orion);
        play.Wait(0.25);
        play.Picture("finished");
        Discover(Discoveries.Constellations);
    }

    private void DrawTheSeason()
    {
        // Skips what is already drawn, such as the one from DrawTheFirst.
        foreach (var constellation in Level.seasonCtrl.constellations.Where(each => !each.drawingCompleted))
        {
            play.Approach(constellation);
            play.DrawLinks(constellation);
            play.Wait(2.2);
        }
        play.Picture($"{Level.season.Name()}-drawn");
    }

    private void LookAtAStar()
    {
        ToggleAha();
        play.Picture("aha");
        play.Tap("Telescope Button");
        Discover(Discoveries.SphericStars);
        play.Wait(1);
        play.Picture("telescope");
        ToggleAha();
    }
}

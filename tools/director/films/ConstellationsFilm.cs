/*
 * Films the joining of stars into constellations, first Orion, then Leo after a change of season.
 * Prepare removes the guiding hand, and Script passes each figure to Draw by name.
 */
using Tavi.Game.Stages.Constellations;

namespace Tavi.Director;

public sealed class ConstellationsFilm() : Film(ConstellationsScene.Name)
{
    protected override string Music => Clips.Song;

    protected override void Prepare()
    {
        base.Prepare();
        Scenes.GetObject("Guiding Hand").Active = false;
    }

    protected override void Script()
    {
        play.Wait(0.4);
        Say("constellations-film-question");
        Narrate("constellations-film-join");
        Draw("Orion", secondsPerLink: 0.4);
        Cut(() =>
        {
            Draw("Canis Major");
            Draw("Taurus");
        });
        Say("constellations-film-friends");

        play.Tap("Autumn Button");
        play.Wait(2);
        // Lets any remark on the new season end before Leo is drawn.
        play.LetTaviFinish();
        Draw("Leo", secondsPerLink: 0.3);
        Say("constellations-film-goodbye");
        play.Wait(0.8);
    }

    /// <summary>
    /// Approaches the constellation before linking its stars. The quick default serves the two
    /// drawn off camera; those on film get a slower pace.
    /// </summary>
    private void Draw(string name, double secondsPerLink = 0.2)
    {
        var constellation = Scenes.GetObject(name).Get<ConstellationController>();
        play.Approach(constellation);
        play.DrawLinks(constellation, secondsPerLink);
        play.Wait(1);
    }
}

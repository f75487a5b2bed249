/*
 * Films how green is mixed from yellow and blue to paint the grass, and then how the mixed colour
 * looks under the magnifier. Prepare takes the hints out of the scene, and PaintTheSnail gets the
 * snail ready off camera before the first question. After that the order matters: both colours
 * must be poured before there is a green well to drag from.
 */
using Tavi.Game.Stages.Colours;
using static Tavi.Game.Stages.Colours.ColorPool;
using static Tavi.Game.Stages.Colours.ColoursScene;

namespace Tavi.Director;

/// <summary>There is no green on the palette, and the snail needs grass.</summary>
public sealed class ColoursFilm() : Film(ColoursScene.Name)
{
    // The swirling grains are heavy to encode.
    public override FilmFormat Format => new() { Coarseness = 13 };

    protected override string Music => Clips.Song;
    protected override float MusicVolume => 0.22f;

    /// <summary>
    /// The base preparation runs first; both hints are then switched off so that they do not appear
    /// in the film.
    /// </summary>
    protected override void Prepare()
    {
        base.Prepare();
        Scenes.GetObject(Hints.PaintHintName).Inactive();
        Scenes.GetObject(Hints.PaletteHintsName).Inactive();
    }

    protected override void Script()
    {
        Cut(PaintTheSnail);
        Narrate("colours-film-question");
        play.PaintShell();
        play.Wait(0.6);
        play.OpenPalette();

        Narrate("colours-film-mix");
        play.Wait(0.8);
        play.Pour(ColorTag.Yellow, seconds: 0.9);
        play.Wait(0.9);
        play.Pour(ColorTag.Blue, seconds: 0.9);
        play.Wait(2);
        Listen();

        // Relies on the two pours above having made a green well; without one there is no point to
        // drag from.
        play.Drag(WellOf(ColorTag.Green)!, new Vec2(-4.6f, -2.2f));
        play.Wait(0.4);
        play.PaintGrass();
        Narrate("colours-film-closer");
        play.Wait(2);
        play.ToggleAha();
        Listen();
        play.Tap(MagnifierButton);
        play.Wait(1);

        Narrate("colours-film-grains");
        play.Wait(2);
        play.Tap(Aim.OnScreen(0.5f, 0.5f));
        Listen();
        play.ToggleAha();
        Say("colours-film-goodbye");
        play.Wait(1);
    }

    /// <summary>Off camera, which also gets Tavi's remarks on the palette and the magnifier out of the way.</summary>
    private void PaintTheSnail()
    {
        play.Pick(ColorTag.Yellow);
        play.PaintBody();
        play.Swirl(new(3.35f, 2.24f), radius: 0.55f);
        play.ToggleAha();
        play.Tap(MagnifierButton);
        play.ToggleAha();
        // Picked last, so that red is the colour in use when Script goes on to PaintShell without
        // picking one.
        play.Pick(ColorTag.Red);
        // Tavi's remarks must end inside the cut, or they would run into the film's first line.
        play.LetTaviFinish();
        play.Wait(3);
    }
}

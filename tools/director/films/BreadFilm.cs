/*
 * Films the baking of a loaf, from the first egg to the tap on the finished bread. Script leads a
 * Baker through the stage, with MakeDough and LetItRise as its first two parts, and waits for the
 * states Risen and Baked before the steps that depend on them. Slow or repeated work goes into
 * Cut, which keeps it off camera.
 */
using Tavi.Game.Stages.Bread;
using static Tavi.Game.Stages.Bread.BreadLevelController;

namespace Tavi.Director;

public sealed class BreadFilm() : Film(BreadScene.Name)
{
    public override FilmFormat Format => new() { Coarseness = 11 };

    protected override string Music => Clips.Song;

    protected override float MusicVolume => 0.25f;

    protected override void Script()
    {
        var baker = new Baker(play);
        // Only the opacity changes; the object stays active.
        Scenes.GetObject("Hints").Opacity = 0;
        MakeDough(baker);
        LetItRise(baker);

        Cut(() =>
        {
            baker.WaitFor(State.Risen);
            baker.GoTo(CamFocus.Oven);
            play.Tap(baker.Level.ovenCtrl);
            // Ends the cut at the first reading above 0 and below 11. A reading of 0 does not
            // count, so the oven's time must have left zero; what remains until Baked is filmed.
            play.Until("the crust browns", () => baker.Level.ovenCtrl.CurrentTime is > 0 and < 11);
        });
        baker.WaitFor(State.Baked);
        play.Wait(1);
        Cut(baker.Serve);
        play.Tap(baker.Level.breadCtrl.deformableMesh);
        Say("bread-film-answer");
        play.Wait(0.5);
    }

    private void MakeDough(Baker baker)
    {
        Narrate("bread-film-question");
        play.Wait(0.8);
        baker.Crack(baker.Level.firstEgg, Baker.OverBowl);
        baker.Spoon(baker.Level.flourController, Baker.OverBowl);
        Cut(baker.Gather);
        baker.AddYeast();
        Cut(() => play.Wait(1));
        Narrate("bread-film-knead");
        // Two turns are shown, and the rest of the stirring follows off camera.
        baker.Stir(turns: 2);
        Cut(() => baker.Stir());
        play.Drag(new Vec2(2, -3.2f), new Vec2(3.8f, -3));
        play.Wait(0.4);
        play.Drag(new Vec2(0, -1.6f), new Vec2(0, -1));
        play.Wait(0.3);
    }

    /// <summary>
    /// Shows only a part of the rising; Script waits out the rest off camera.
    /// </summary>
    private void LetItRise(Baker baker)
    {
        Narrate("bread-film-rest");
        baker.GoTo(CamFocus.Bed);
        play.Wait(1);
        play.Tap("Aha Button");
        play.Tap("Microscope Button");
        play.Wait(4.5);
        Cut(() =>
        {
            play.ToggleAha();
            play.Wait(1);
        });
        Say("bread-film-grow");
    }
}

/*
 * Tours the bread stage by making two loaves. The first is made step by step through Baker, with
 * looks at the yeast, the song and the discoveries placed between the steps whose state they need.
 * The second is left to FinishTheLoaf, to prove that the stage can be played again.
 */
using Tavi.Game.Services;
using Tavi.Game.Stages.Bread;
using static Tavi.Game.Stages.Bread.BreadLevelController;

namespace Tavi.Director;

public sealed class BreadTour() : StageTour(BreadScene.Name)
{
    private const string Microscope = "Microscope Button";

    private Baker baker = null!;

    protected override void Explore()
    {
        baker = new Baker(play) { Shows = play.Picture };
        LookRound();
        baker.Gather();
        baker.AddYeast();
        Discover(Discoveries.Yeast);
        baker.Stir();
        baker.Knead();
        LookAtTheYeast("yeast-idle");
        play.Tap("Song Button");
        HearTheSong();
        LetItRise();
        baker.Bake();
        Discover(Discoveries.Baking);
        LookAtTheYeast("yeast-asleep");
        baker.Serve();
        play.Wait(3);
        play.Picture("loaf");

        baker.Shows = null;
        baker.StartAgain();
        play.Picture("set-again");
        baker.FinishTheLoaf();
        // One loaf from the steps above and one from FinishTheLoaf.
        play.Expect("two loaves were made", Analytics.Snapshot()[Keys.Loaves] == 2);
        play.Wait(2);
        play.Picture("second-loaf");
    }

    /// <summary>
    /// Taps things out of turn before any baking: the cold oven, the cat, and the yeast while the
    /// bowl still lacks its ingredients.
    /// </summary>
    private void LookRound()
    {
        play.Tap(Baker.OvenButton);
        play.Wait(1.5);
        play.Tap("Cat");
        play.Wait(0.5);
        play.Picture("cold-oven");
        play.Tap(Baker.OvenButton);
        play.Wait(1.5);
        play.Tap("Flour");
        play.Tap(Baker.YeastButton);
        play.Wait(1.3);
        play.Picture("yeast-too-soon");
        play.Wait(2.3);
        play.Picture("hint");
    }

    private void LetItRise()
    {
        baker.PutToBed();
        play.Wait(2);
        play.Picture("asleep");
        play.Tap("Song Button");
        play.Expect("the sleeper is not sung to", !baker.Level.IsMusicPlaying);
        // Has to come before the wait for Risen, while the yeast is still at work.
        LookAtTheYeast("yeast-eating", Discoveries.Rising);
        baker.WaitFor(State.Risen);
        play.Wait(3);
        play.Picture("risen");
        LookAtTheYeast("yeast-in-holes", Discoveries.Holes);
    }

    private void LookAtTheYeast(string caption, string? discovery = null)
    {
        ToggleAha();
        // Of the four looks only the first falls in Kneading, so this picture is taken once.
        if (baker.Level.GetState() == State.Kneading) play.Picture("aha");
        play.Tap(Microscope);
        if (discovery is not null) Discover(discovery);
        play.Wait(1.5);
        play.Picture(caption);
        // Undoes the toggle at the top, so that the next step finds the ordinary view.
        ToggleAha();
        play.Wait(0.7);
    }
}

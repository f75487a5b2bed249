/*
 * Films a butterfly's life from the egg to the empty cocoon. Choosing the pair happens off camera;
 * after that Script waits for the stage to reach Egg, Cocoon and EmptyCocoon in turn, which keeps
 * the narration in step with the picture even if a stage takes longer.
 */
using Tavi.Game.Stages.Butterfly;
using static Tavi.Director.ButterflyMoves;

namespace Tavi.Director;

public sealed class ButterflyFilm() : Film(ButterflyScene.Name)
{
    protected override string Music => Clips.Song;

    protected override float MusicVolume => 0.25f;

    protected override void Script()
    {
        var child = new ButterflyMoves(play);
        Say("butterfly-film-question");
        Cut(() =>
        {
            child.Press(Cycle);

            // Pink and yellow stand out best against the leaves.
            var guests = child.Level.getPickButterflyList().Select(each => each.Get<Butterfly>().characterMap);
            // False sorts before true, so looks ending in "green" go last and the first other look
            // in the list wins. Green is taken only when there is nothing else, and an empty list
            // throws.
            var look = guests.OrderBy(each => each.EndsWith("green", StringComparison.Ordinal)).First();
            child.PickPartnerOf(child.Pick(each => each.characterMap == look));
        });

        Narrate("butterfly-film-egg");
        child.Await(States.Egg);
        play.Wait(1.5);
        play.Tap(Dial.Name);
        play.Wait(2.2);
        Narrate("butterfly-film-caterpillar");
        play.Wait(0.9);
        for (var leaf = 0; leaf < 3; leaf++) child.Feed(leaf);
        play.Tap(Dial.Name);
        play.Wait(0.8);
        Narrate("butterfly-film-chrysalis");
        child.Await(States.Cocoon);
        Narrate("butterfly-film-inside");
        play.Tap(Parts.Cocoon);
        play.Tap(Dial.Name);
        child.Await(States.EmptyCocoon);
        play.Wait(4);
    }
}

/*
 * Plays the garden stage from the first carrot through three more rounds of planting to the banana
 * tree's song. Gardener does the chores and waits on the game's state; this class sets the order
 * and takes the pictures. Explore runs once the curtain is open, and StageTour then insists that
 * every discovery has been made, so the Discover calls must all stay. The one Gardener is made at
 * the start of Explore and shared by the other methods.
 */
using Tavi.Game.Stages.Garden;
using static Tavi.Game.Stages.Garden.GardenLevelController.Seed;

namespace Tavi.Director;

public sealed class GardenTour() : StageTour(GardenScene.Name)
{
    private Gardener gardener = null!;

    protected override void Explore()
    {
        gardener = new Gardener(play);
        GrowTheFirstPlant();
        // The carrot went into bed 0, so this plan uses the other three.
        Grow("first", (1, Potato), (2, Tomato), (3, Beet));
        WaitOutTheNight();
        FindRootsAndRhizome();
        Grow("second", (0, Lettuce), (1, Strawberry), (2, Banana), (3, Broccoli));
        LookUnderground("second-roots");
        Grow("third", (0, Spinach));
        LookUnderground("third-roots");

        // The song button does nothing at night, as WaitOutTheNight checks. Waiting for a night to
        // pass starts the song at the beginning of a day instead of close to its end.
        gardener.AwaitMorning();
        play.Tap(GardenScene.SongButton);
        HearTheSong();
    }

    private void GrowTheFirstPlant()
    {
        var bed = gardener.Beds[0];
        play.Wait(3.6);
        play.Picture("hint");
        for (var depth = 1; depth <= SeedBed.FullDepth; depth++)
        {
            play.Tap(bed);
            play.Wait(0.12);
            if (depth == 3) play.Picture("digging-by-hand");
        }
        play.Expect("five taps dig a hole", bed.BedState == SeedBed.State.Hole);

        gardener.OpenCarousel();
        play.Picture("carousel");
        gardener.Choose(Carrot);
        play.Picture("seed-pack");
        gardener.Sow(bed);
        play.Picture("sowing");
        play.Wait(1.6);
        play.Picture("thirsty");

        // PourOn leaves the pointer down, so the can stays over the bed until the discovery is
        // made. Releasing earlier would end the watering.
        gardener.PourOn(bed);
        play.Wait(0.9);
        play.Picture("watering");
        Discover(Discoveries.FirstPlant);
        play.Release();

        // The first stroke opens a hole and the second fills it, which leaves bed 1 free for the
        // potato.
        gardener.Dig(gardener.Beds[1]);
        play.Picture("dug-by-shovel");
        gardener.Dig(gardener.Beds[1]);
        play.Expect("a second stroke fills the hole", gardener.Beds[1].BedState == SeedBed.State.Free);
    }

    private void Grow(string harvest, params (int Bed, GardenLevelController.Seed Seed)[] plan)
    {
        gardener.Plant(plan);
        gardener.WaterAll();
        play.Picture($"{harvest}-growing");
        gardener.AwaitHarvest();
        play.Picture($"{harvest}-ripe");
    }

    private void FindRootsAndRhizome()
    {
        ToggleAha();
        play.Picture("aha");
        play.Tap(GardenScene.MagnifierButton);
        play.Wait(0.5);
        play.Picture("ground-opens");
        Discover(Discoveries.Roots);
        play.Picture("roots");

        play.Drag(Aim.OnScreen(0.7f, 0.5f), Aim.OnScreen(0.7f, 0.5f).Plus(-330, 0));
        Discover(Discoveries.Rhizome);
        play.Picture("rhizome");
        play.Drag(Aim.OnScreen(0.1f, 0.5f), Aim.OnScreen(0.1f, 0.5f).Plus(600, 0));
        play.Wait(1.2);
        play.Picture("ants");
        play.Tap(GardenScene.MagnifierButton);
        ToggleAha();
    }

    private void LookUnderground(string caption)
    {
        ToggleAha();
        play.Tap(GardenScene.MagnifierButton);
        play.Wait(1.5);
        play.Picture(caption);
        ToggleAha();
    }

    private void WaitOutTheNight()
    {
        // Transition is 0 by day and climbs towards 1 as night falls, so 0.4 catches dusk and 0.99
        // the dark.
        var (banana, day) = (Scenes.Get<BananaTreeController>(), Scenes.Get<DayNightTransition>());
        play.Tap(banana);
        play.Wait(0.2);
        play.Picture("tickled");
        play.Until("the sun sets", () => day.Transition > 0.4f, within: 60);
        play.Picture("dusk");
        play.Until("it is dark", () => day.Transition > 0.99f);
        play.Tap(GardenScene.SongButton);
        play.Expect("nobody sings at night", !banana.isSinging);
        play.Picture("night");
        // It is already dark, so the first wait in AwaitMorning passes at once and only the
        // sunrise is waited for.
        gardener.AwaitMorning();
    }
}

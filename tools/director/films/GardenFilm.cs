using Tavi.Game.Stages.Garden;
using static Tavi.Game.Stages.Garden.GardenLevelController.Seed;

namespace Tavi.Director;

/// <summary>What does a seed need to grow?</summary>
public sealed class GardenFilm() : Film(GardenScene.Name)
{
    protected override void Script()
    {
        var gardener = new Gardener(play);
        var bed = gardener.Beds[1];
        Say("garden-film-question");
        Narrate("garden-film-soil");
        gardener.Dig(bed);
        Cut(() => gardener.Choose(Carrot));
        gardener.Sow(bed);
        play.Wait(1.2);

        gardener.Water(bed);
        play.Tap(GardenScene.CanButton);
        Say("garden-film-sun");
        play.Wait(1);

        Cut(() =>
        {
            gardener.Plant((0, Strawberry), (2, Potato), (3, Tomato));
            gardener.WaterAll();
            gardener.AwaitHarvest();
            gardener.AwaitMorning();
            play.Tap("Aha Button");
        });
        play.Wait(1);
        play.Tap(GardenScene.MagnifierButton);
        play.Wait(0.5);
        Say("garden-film-roots");

        play.Tap("Aha Button");
        play.Tap(gardener.Level.BananaTree);
        Say("garden-film-goodbye");
        play.Wait(0.7);
    }
}

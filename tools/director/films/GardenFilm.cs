/*
 * Films one carrot from the digging of its bed to the harvest, then a full garden and its roots.
 * The first bed is tended on camera through a Gardener, with the camera moved in while the carrot
 * grows. One long cut restores the view and fills the other beds.
 */
using Tavi.Game.Stages.Garden;
using static Tavi.Game.Stages.Garden.GardenLevelController.Seed;

namespace Tavi.Director;

/// <summary>What does a seed need to grow?</summary>
public sealed class GardenFilm() : Film(GardenScene.Name)
{
    private const float CloseUpSize = 2.4f;

    public override FilmFormat Format => new() { Coarseness = 12 };

    protected override void Script()
    {
        var gardener = new Gardener(play);
        // The film's own bed is number 1, which is why the later planting names only 0, 2 and 3.
        var bed = gardener.Beds[1];
        Say("garden-film-question");
        Narrate("garden-film-soil");
        gardener.Dig(bed);
        Cut(() => gardener.Choose(Carrot));
        gardener.Sow(bed);
        play.Wait(1.2);

        gardener.Water(bed);
        play.Tap(GardenScene.CanButton);
        var camera = gardener.Level.cameraControl;
        // Kept so that the cut below can undo the close-up; it must be read before the targets are
        // changed.
        var wide = (camera.TargetScrollTransform, camera.TargetScale);
        (camera.TargetScrollTransform, camera.TargetScale) = (bed.Object.Part("sparkles").Transform, CloseUpSize);
        Say("garden-film-sun");
        gardener.AwaitHarvest();
        play.Wait(0.8);

        Cut(() =>
        {
            (camera.TargetScrollTransform, camera.TargetScale) = wide;
            // Gives the camera time to travel back before the other beds are planted.
            play.Wait(3);
            gardener.Plant((0, Strawberry), (2, Potato), (3, Tomato));
            gardener.WaterAll();
            gardener.AwaitHarvest();
            gardener.AwaitMorning();
            play.ToggleAha();
        });
        play.Wait(1);
        play.Tap(GardenScene.MagnifierButton);
        play.Wait(0.5);
        Say("garden-film-roots");

        play.ToggleAha();
        play.Tap(gardener.Level.BananaTree);
        Say("garden-film-goodbye");
        play.Wait(0.7);
    }
}

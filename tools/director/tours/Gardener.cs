/*
 * Turns garden chores into pointer moves, each waiting until the game is ready for it. Plant
 * strings together Dig, Choose and Sow for each bed, and WaterAll repeats Water for the beds that
 * need it. Bring is the shared way to carry a tool, and it leaves the pointer down for its caller
 * to release. The level and beds are looked up on construction, so the garden scene must be loaded
 * by then.
 */
using Tavi.Game.Stages.Garden;

namespace Tavi.Director;

/// <summary>The garden's chores, done by pointer.</summary>
public sealed class Gardener(Play play)
{
    private static readonly Vec2 OverBed = new(0, 1.1f), CanOverBed = new(0, 2.3f);

    public GardenLevelController Level { get; } = Scenes.Get<GardenLevelController>();
    public List<SeedBed> Beds { get; } = Scenes.FindAll<SeedBed>();

    public void Dig(SeedBed bed)
    {
        if (!Level.Shovel.Showing) play.Tap(GardenScene.ShovelButton);
        // A growing plant comes out only if the shovel dwells on it, so the stroke outlasts that
        // time by a tenth of a second.
        var stroke = bed.BedState == SeedBed.State.Growing ? GardenShovel.PlantDwellSeconds + 0.1 : 0.15;
        Bring(Level.Shovel, bed.Transform.XY + OverBed);
        play.Wait(stroke);
        play.Release();
    }

    public void OpenCarousel()
    {
        play.Tap(GardenScene.SeedsButton);
        play.Until("the carousel is open", () => Level.SeedSelector.SelectionEnabled);
    }

    /// <summary>Swipes until the seed is near the middle, and taps it.</summary>
    public void Choose(GardenLevelController.Seed seed)
    {
        if (!Level.SeedSelector.SelectionEnabled) OpenCarousel();
        var (carousel, swipes) = ((Aim)Level.SeedSelector, 0);
        while (InReach() is null)
        {
            // The count is compared before it goes up: with 8 crops, eight swipes are allowed and
            // the ninth check fails, which keeps a missing seed from looping forever.
            play.Expect($"{seed} comes round", swipes++ < Level.Crops.Length);
            play.Drag(carousel.Plus(130, 0), carousel.Plus(-130, 0));
        }
        play.Hold(InReach()!, 0.3);
        play.Until("the pack is ready", () => Level.SeedPack.thisDragAndDrop.DragEnabled, within: 1);
        play.Wait(0.4);

        // Looks afresh at each call, because swipes move the items. An item at X = -200 is in
        // reach, one at 260 is not.
        SceneObject? InReach() => Level.SeedSelector.ItemInstances.Find(item =>
            item.Get<SeedCarouselButton>().SeedID == (int)seed && MathF.Abs(item.Rect.AnchoredPosition.X) < 230);
    }

    public void Sow(SeedBed bed)
    {
        Bring(Level.SeedPack, bed.Transform.XY + OverBed);
        play.Release();
        play.Expect($"{bed.Name} is sown", bed.BedState == SeedBed.State.Growing);
    }

    /// <summary>
    /// A planned bed must not already be a hole, since a shovel stroke would fill it in.
    /// </summary>
    public void Plant(params (int Bed, GardenLevelController.Seed Seed)[] plan)
    {
        foreach (var (index, seed) in plan)
        {
            Dig(Beds[index]);
            Choose(seed);
            Sow(Beds[index]);
        }
    }

    /// <summary>Holds the can over a bed, and keeps hold of it.</summary>
    public void PourOn(SeedBed bed)
    {
        if (!Level.WateringCan.Showing) play.Tap(GardenScene.CanButton);
        Bring(Level.WateringCan, bed.Transform.XY + CanOverBed);
    }

    public void Water(SeedBed bed)
    {
        PourOn(bed);
        play.Until($"{bed.Name} is soaked", () => bed.Humidity > 0.95f);
        play.Release();
    }

    public void WaterAll()
    {
        // An empty bed gives null, and null < 1 is false, so it is skipped. Growth is tested as
        // each bed's turn comes, after the earlier ones are watered.
        foreach (var bed in Beds.Where(bed => bed.Crop?.Get<Crop>().Growth < 1)) Water(bed);
        play.Tap(GardenScene.CanButton);
    }

    public void AwaitHarvest() => play.Until("all is ripe", () => Scenes.FindAll<Crop>().TrueForAll(crop => crop.Growth >= 1));

    /// <summary>Sits out the coming night.</summary>
    public void AwaitMorning()
    {
        var day = Level.BananaTree.DayNight;
        // By day Transition is 0, so without this first wait the second would pass at once and no
        // night would go by.
        play.Until("the day is ending", () => day.Transition > 0, within: 60);
        play.Until("the sun is up", () => day.Transition == 0);
    }

    private void Bring(GardenTool tool, Vec2 to)
    {
        play.Until($"the {tool.Name} has come", () => tool.thisDragAndDrop.DragEnabled);
        play.Press(tool);
        // Slides sideways at the tool's own height first, then up or down to the target.
        play.MoveTo(tool.Transform.XY with { X = to.X }, 0.35);
        play.MoveTo(to, 0.35);
        play.Wait(0.05);
    }
}

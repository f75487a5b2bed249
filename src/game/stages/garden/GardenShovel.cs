/*
 * Strikes the bed that the dragged shovel enters: a hole is filled, other soil is dug. UseTool
 * strikes at once unless a plant is growing there; then it notes the bed in planted, and Update
 * counts the time until the strike. After a strike CanUseTool stays false until the shovel touches
 * no trigger, which keeps one visit to one stroke.
 */
namespace Tavi.Game.Stages.Garden;

/// <summary>Digs a bed, plant and all, or fills a hole, at one stroke.</summary>
public sealed class GardenShovel : GardenTool
{
    /// <summary>A plant is dug up only by a shovel that stops on it, not by one passing over it to another bed.</summary>
    public const float PlantDwellSeconds = 0.6f;

    public bool CanUseTool = true;

    private SeedBed? planted;
    private float dwelt;

    public event Action? Struck;

    public void UseTool()
    {
        if (!thisDragAndDrop.IsDragging) return;
        var entered = trTrack.TriggersEntered;
        Log.Info("Used tool");
        Log.Info($"Used tool... Array length is {entered.Length}");
        if (FindBed(entered) is not { } bed || !CanUseTool) return;
        // Only starts the wait. Entering another growing bed replaces the first and starts again
        // from 0.
        if (bed.BedState == SeedBed.State.Growing) (planted, dwelt) = (bed, 0);
        else Strike(bed);
    }

    public void PlayPickupSound() => GardenSounds.PlayAlone(Clips.Shovel);

    /// <summary>
    /// Shares the pickup sound's tag, so a quick drop stays silent while that sound is still
    /// playing.
    /// </summary>
    public void PlayDropSound() => GardenSounds.PlayAlone(Clips.ShovelDrop, Clips.Shovel);

    protected override void Enabled()
    {
        InitializeTool();
        trTrack.OnAnyTriggerEnter += UseTool;
        thisDragAndDrop.OnDragStarted += PlayPickupSound;
        thisDragAndDrop.OnDragEnded += PlayDropSound;
    }

    protected override void Disabled()
    {
        DisableTool();
        trTrack.OnAnyTriggerEnter -= UseTool;
        thisDragAndDrop.OnDragStarted -= PlayPickupSound;
        thisDragAndDrop.OnDragEnded -= PlayDropSound;
    }

    protected override void Update()
    {
        if (!CanUseTool && trTrack.TriggersEntered.Length == 0) CanUseTool = true;
        if (planted is null) return;
        // Looks in both lists, so the bed counts whether it was just entered or is being stayed
        // on. Letting go, a strike elsewhere, or another bed coming first cancels the wait.
        if (!thisDragAndDrop.IsDragging || !CanUseTool || FirstBed([.. trTrack.TriggersEntered, .. trTrack.TriggersStayed]) != planted)
        {
            planted = null;
            return;
        }
        dwelt += Clock.Delta;
        // With frames of 0.25 s the sum goes 0.25, 0.5, 0.75, and the third frame strikes.
        if (dwelt < PlantDwellSeconds) return;
        Strike(planted);
        planted = null;
    }

    private void Strike(SeedBed bed)
    {
        // Read before the bed changes: a filled hole is no longer a Hole, and the digging sound
        // would be chosen for it.
        var fills = bed.BedState == SeedBed.State.Hole;
        if (fills) bed.Bury(SeedBed.FullDepth);
        else bed.Dig(SeedBed.FullDepth);
        GardenSounds.PlayAlone(fills ? Clips.Fill : Clips.Dig, Clips.Dig);
        CanUseTool = false;
        Struck?.Invoke();
    }

    private static SeedBed? FindBed(Collider[] triggers)
    {
        foreach (var trigger in triggers)
        {
            var bed = trigger.Find<SeedBed>();
            Log.Info($"Testing object {trigger.Name} bed component is {bed}");
            if (bed is null) continue;
            Log.Info($"Found bed {bed.Name}");
            return bed;
        }
        return null;
    }
}

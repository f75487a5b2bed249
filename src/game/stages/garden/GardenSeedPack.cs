/*
 * Carries one chosen seed to a bed. Entering a trigger runs UseTool, which hands the bed its seed,
 * sends a Seed flying there, closes the hole and hides the pack. CanUseTool arms it only during a
 * drag.
 */
namespace Tavi.Game.Stages.Garden;

/// <summary>Holds the seed chosen on the carousel, sows it in the first hole it touches, and leaves.</summary>
public sealed class GardenSeedPack : GardenTool
{
    public int SeedIndex;
    public required SpriteRenderer bag;
    public bool CanUseTool;
    public required Template SeedPrefab;

    public SpriteRenderer icon { get; private set; } = null!;

    /// <summary>
    /// An index without a seed gives the first one: 8 is Banana, 9 becomes Lettuce.
    /// </summary>
    public static GardenLevelController.Seed IntToSeed(int index) =>
        Enum.IsDefined((GardenLevelController.Seed)index) ? (GardenLevelController.Seed)index : default;

    public void UseTool()
    {
        if (!CanUseTool || FirstBed(trTrack.TriggersEntered) is not { BuryState: not 0 } bed) return;
        // The seed must go in before Bury: once the hole is closed, Bury looks at HasSeed to
        // choose between a plant and bare soil. From an open hole, 5 - 5 = 0 closes it in one
        // call.
        bed.AddSeed(IntToSeed(SeedIndex));
        CanUseTool = false;
        SeedPrefab.Spawn(Transform.Position).Get<Seed>().Initialize(SeedIndex, bed.Transform.XY);
        bed.Bury(SeedBed.FullDepth);
        Hide();
    }

    public void PlaySound() => GardenSounds.PlayAlone(Clips.SeedPack);

    /// <summary>
    /// Disarms the pack when it is let go, so its flight back over the beds sows nothing.
    /// </summary>
    public void ResetUseTool() => CanUseTool = false;

    /// <summary>
    /// Takes the last renderer that isn't on the pack's own object, so the order of the children
    /// matters; Last throws when there is none.
    /// </summary>
    protected override void Wake() => icon = Object.AllBelow<SpriteRenderer>().Last(each => each.Object != Object);

    protected override void Enabled()
    {
        InitializeTool();
        trTrack.OnAnyTriggerEnter += UseTool;
        thisDragAndDrop.OnDragStarted += PlaySound;
        thisDragAndDrop.OnDragEnded += PlaySound;
        thisDragAndDrop.OnDragEnded += ResetUseTool;
    }

    protected override void Disabled()
    {
        DisableTool();
        trTrack.OnAnyTriggerEnter -= UseTool;
        thisDragAndDrop.OnDragStarted -= PlaySound;
        thisDragAndDrop.OnDragEnded -= PlaySound;
        thisDragAndDrop.OnDragEnded -= ResetUseTool;
    }

    protected override void Update()
    {
        // Arms the pack only once it is dragged clear of triggers, so one picked up while touching
        // a bed has to leave it first.
        if (!CanUseTool && thisDragAndDrop.IsDragging && trTrack.TriggersEntered.Length == 0) CanUseTool = true;
    }
}

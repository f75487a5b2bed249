using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Shell;

namespace Tavi.Game.Stages.Garden;

/// <summary>When the next step towards a ripe plant has waited a while, a hand shows it.</summary>
internal sealed class Coach(GardenLevelController level, SeedBed[] beds, AchievmentManager book, UiButton aha) : Component
{
    private const float Patience = 1.5f, ShowSeconds = 2, RestSeconds = 1.6f, PourSeconds = 2.5f, SwayWidth = 0.4f, Dry = 0.05f;

    private static readonly Vec2 OverBed = new(0, 0.7f), AboveBed = new(0, 1.8f);

    private float idle;
    private object? shown;

    /// <summary>What the step is about, so that a tool or the view drifting a little leaves it the same step.</summary>
    /// <param name="Pours">The can must linger over a bed while it pours, so the hand sways there a while.</param>
    private readonly record struct Step(object About, Vec2 From, Vec2 To, bool Pours = false);

    public static void Add(StageSet set, GardenLevelController level, SeedBed[] beds, AchievmentManager book) =>
        set.Buttons.Add("Coach").Turned(20).Ornament(Hint.Hand).Faded(0).With(new Coach(level, beds, book, set.AhaButton.Button));

    protected override void LateUpdate()
    {
        // The same step waiting counts, whether the child sits still or taps elsewhere; a tool in hand hides the hand.
        var step = NextStep();
        idle = GameState.isPaused || step is null || !step.Value.About.Equals(shown) ? 0 : idle + Clock.Delta;
        shown = step?.About;
        Object.Opacity = 0;
        if (idle < Patience || IsCarrying() || step is not var (_, from, to, pours)) return;

        // Each showing is followed by a rest, in which the child may try.
        var showing = ShowSeconds + (pours ? PourSeconds : 0);
        var t = (idle - Patience) % (showing + RestSeconds);
        if (t > showing) return;
        var press = from == to ? MathF.Abs(MathF.Sin(t / ShowSeconds * MathF.Tau)) : 0;
        var travel = Maths.Smooth(Maths.InverseLerp(0.2f, 0.8f, t / ShowSeconds));
        var sway = pours && t > ShowSeconds * 0.8f ? MathF.Sin((t - ShowSeconds * 0.8f) * MathF.Tau) * SwayWidth : 0;
        Transform.XY = Vec2.Lerp(from, to, travel) + new Vec2(0.1f, -0.2f) * press + new Vec2(sway, 0);
        Object.Opacity = Maths.Clamp01(8 * MathF.Min(t, showing - t) / ShowSeconds);
    }

    private bool IsCarrying() =>
        level.Shovel.thisDragAndDrop.IsDragging || level.WateringCan.thisDragAndDrop.IsDragging
        || level.SeedPack.thisDragAndDrop.IsDragging;

    private static Step? Tap(Component? target) =>
        target is null ? null : new(target, target.Transform.XY, target.Transform.XY);

    private static Step? Drag(GardenTool tool, SeedBed? bed, Vec2 offset, bool pours = false) =>
        bed is null ? null : new((tool, bed), tool.Transform.XY, bed.Transform.XY + offset, pours);

    private Step? NextStep()
    {
        if (level.Aha.IsAhaOn()) return LookAround();
        if (level.MusicController.isActive) return null;
        if (level.SeedSelector.SelectionEnabled) return BrowseAndChoose();

        var (free, hole) = (Find(SeedBed.State.Free), Find(SeedBed.State.Hole));
        var thirsty = Find(SeedBed.State.Growing, onlyThirsty: true);
        if (level.SeedPack.Showing) return Drag(level.SeedPack, hole, OverBed) ?? Tap(free) ?? Tap(level.ShovelToggle);

        // A sown bed comes first: it is what the next discoveries wait for.
        if (thirsty is not null)
            return level.WateringCan.Showing ? Drag(level.WateringCan, thirsty, AboveBed, pours: true) : Tap(level.WateringCanToggle);
        if (HasSprouted() && WantsALookUnderground()) return Tap(aha);
        if (hole is not null) return Tap(level.SeedSelectorToggle);
        if (level.Shovel.Showing) return Drag(level.Shovel, free, OverBed);
        return Find(SeedBed.State.Growing) is null ? Tap(level.ShovelToggle) : WantsALookUnderground() ? Tap(aha) : null;
    }

    /// <summary>Any seed will grow: the hand picks the one in the middle.</summary>
    private Step BrowseAndChoose() => Tap(level.SeedSelector)!.Value;

    /// <summary>The banana's rhizome is always there to find; a plant's roots once it has sprouted.</summary>
    private bool WantsALookUnderground() => !book.IsFound(Discoveries.Rhizome) || (!book.IsFound(Discoveries.Roots) && HasSprouted());

    private bool HasSprouted() => Array.Exists(beds, bed => bed.Crop?.Get<Crop>().Growth > Crop.Sprouted);

    private Step? LookAround()
    {
        if (!WantsALookUnderground()) return book.IsFound(Discoveries.Roots) ? null : Tap(aha);
        if (!level.Aha.IsAhaMagnifierOn()) return Tap(level.MagnifierToggle);
        if (book.IsFound(Discoveries.Rhizome)) return null;
        var view = Camera.Main.View;
        return new(Discoveries.Rhizome, view.At(new(0.6f, 0.3f)), view.At(new(0.2f, 0.3f)));
    }

    private SeedBed? Find(SeedBed.State state, bool onlyThirsty = false)
    {
        foreach (var bed in beds)
            if (bed.BedState == state && (!onlyThirsty || (bed.Humidity < Dry && bed.Crop?.Get<Crop>().Growth < 1))) return bed;
        return null;
    }
}

using static Tavi.Game.Stages.Butterfly.ButterflyGameManager;

namespace Tavi.Game.Stages.Butterfly;

/// <summary>
/// For a child who waits in the glade, the two butterflies of a pair come down to rest, and the hand taps one and then
/// the other; a butterfly already picked has only its partner called. Fluttering about, they are too quick for small
/// fingers.
/// </summary>
internal sealed class PairCaller(ButterflyGameManager level, Func<bool> isFree, Vec2[] restingSpots) : Component
{
    private const float Patience = 3, PartnerPatience = 0.5f, RoomBetween = 5, NotWorthTheFlight = 3.2f, InFront = -1;

    private readonly List<Butterfly> called = [];
    private float waited;

    /// <summary>Those resting where the hand points, in the order to tap them.</summary>
    public List<Butterfly> Resting { get; } = [];

    private bool IsDue => level.stageState == StageStage.PickButterfly && isFree();

    private Butterfly? FirstPick => level.selectedButterfly_1 is { Exists: true } pick ? pick.Get<Butterfly>() : null;

    protected override void Update()
    {
        // A finger down holds the wait, but does not send a child who is stuck back to the start of it.
        waited = !IsDue ? 0 : Input.TouchCount > 0 ? waited : waited + Clock.Delta;
        var first = FirstPick;
        called.RemoveAll(each => !level.getPickButterflyList().Contains(each.Object) || each == first);
        if (first is not null && called.Exists(each => each.butterflyType != first.butterflyType)) called.Clear();
        if (called.Count == 0 && waited >= (first is null ? Patience : PartnerPatience)) Call(first);

        Resting.Clear();
        if (!IsDue || called.Exists(each => each.isFlyingTowardsDestination || each.move)) return;
        Resting.AddRange(called);

        // In front of any that flutter past, so that the taps the hand shows reach them.
        foreach (var each in Resting) each.Transform.Position = each.Transform.Position with { Z = InFront };
    }

    private void Call(Butterfly? first)
    {
        var guests = level.getPickButterflyList().ConvertAll(each => each.Get<Butterfly>()).FindAll(IsInView);
        if (first is not null)
        {
            if (guests.Find(each => each != first && each.butterflyType == first.butterflyType) is { } partner)
                Send(partner, Vec2.Zero, first.Transform.XY);
            return;
        }

        var one = guests.Find(each => guests.Count(other => other.butterflyType == each.butterflyType) == 2);
        if (one is null) return;
        var other = guests.Find(each => each != one && each.butterflyType == one.butterflyType)!;
        if (Send(one, Vec2.Zero, other.Transform.XY) is { } spot) Send(other, spot, spot);
    }

    /// <summary>Sends a butterfly to the nearest resting spot well away from the given points; returns that spot.</summary>
    private Vec2? Send(Butterfly guest, Vec2 taken, Vec2 apartFrom)
    {
        var at = guest.Transform.XY;
        var spot = restingSpots
            .Where(each => each != taken && Vec2.Distance(each, apartFrom) > RoomBetween && Vec2.Distance(each, taken) > RoomBetween)
            .Where(each => Vec2.Distance(each, at) > NotWorthTheFlight)
            .OrderBy(each => Vec2.Distance(each, at)).Cast<Vec2?>().FirstOrDefault();
        if (spot is not { } place) return null;
        guest.setFlyDestination(place);
        if (guest.isFlyingTowardsDestination) called.Add(guest);
        return place;
    }

    private static bool IsInView(Butterfly guest) => Camera.Main.View.Contains(guest.Transform.XY);
}

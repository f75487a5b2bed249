using static Tavi.Game.Stages.Butterfly.ButterflyGameManager;

namespace Tavi.Game.Stages.Butterfly;

/// <summary>
/// For a child who waits in the glade, one butterfly of a pair comes down to rest and the hand shows the tap; once it is
/// picked, its partner comes. Fluttering about, they are too quick for small fingers.
/// </summary>
internal sealed class PairCaller(ButterflyGameManager level, Func<bool> isFree, Vec2[] restingSpots) : Component
{
    private const float Patience = 3, PartnerPatience = 0.5f, RoomBetween = 5, NotWorthTheFlight = 3.2f, InFront = -1;

    private float waited;
    private Butterfly? called;

    /// <summary>The one that rests where the hand points, if any.</summary>
    public Butterfly? Resting =>
        called is { isFlyingTowardsDestination: false, move: false } && IsDue && Input.TouchCount == 0 ? called : null;

    private bool IsDue => level.stageState == StageStage.PickButterfly && isFree();

    protected override void Update()
    {
        // A finger down holds the wait, but does not send a child who is stuck back to the start of it.
        waited = !IsDue ? 0 : Input.TouchCount > 0 ? waited : waited + Clock.Delta;
        var first = level.selectedButterfly_1 is { Exists: true } pick ? pick.Get<Butterfly>() : null;
        if (called is not null && (!level.getPickButterflyList().Contains(called.Object) || called == first)) called = null;
        if (called is null && waited >= (first is null ? Patience : PartnerPatience)) called = Call(first);

        // In front of any that flutter past, so that the tap the hand shows reaches it.
        if (Resting is { } resting) resting.Transform.Position = resting.Transform.Position with { Z = InFront };
    }

    private Butterfly? Call(Butterfly? first)
    {
        var guests = level.getPickButterflyList().ConvertAll(each => each.Get<Butterfly>()).FindAll(IsInView);
        var target = first is null
            ? guests.Find(each => guests.Count(other => other.butterflyType == each.butterflyType) == 2)
            : guests.Find(each => each != first && each.butterflyType == first.butterflyType);
        if (target is null) return null;

        var spot = restingSpots
            .Where(each => first is null || Vec2.Distance(each, first.Transform.XY) > RoomBetween)
            .Where(each => Vec2.Distance(each, target.Transform.XY) > NotWorthTheFlight)
            .OrderBy(each => Vec2.Distance(each, target.Transform.XY)).FirstOrDefault(target.Transform.XY);
        target.setFlyDestination(spot);
        return target.isFlyingTowardsDestination ? target : null;
    }

    private static bool IsInView(Butterfly guest) => Camera.Main.View.Contains(guest.Transform.XY);
}

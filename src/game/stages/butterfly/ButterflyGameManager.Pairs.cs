/*
 * Deals the pairing game and judges the child's choice. PickButterfly fills pickButterflyList with
 * three pairs, drawing one look for a pair and a free spawn point for each butterfly.
 * ButterflyTouch then stores the two picks and calls CompareButterflies, which sends a mismatched
 * second butterfly away or moves the stage on to egg laying. A new deal needs an empty list, which
 * ClearPickButterflyList provides.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Butterfly;

// The pairing game: six butterflies, of which the child picks two alike.
public sealed partial class ButterflyGameManager
{
    /// <summary>
    /// Nine matches the three colours by three patterns in WingLooks.All, because the same index is
    /// used in both. A larger number could index past that list, and a smaller one would leave some
    /// looks undealt.
    /// </summary>
    private const int CHARACTER_MAP_NUMBER = 9, PICK_BUTTERFLY_NUMBER = 6;
    private const float SmallestGuest = 0.5f, LargestGuest = 0.7f;

    private readonly bool[] selectedCharacterMap = new bool[CHARACTER_MAP_NUMBER];
    private List<SceneObject> pickButterflyList = [];
    private int selectedButterflyType;
    private string? selectedButterflyMap;

    private Butterfly FirstPick => selectedButterfly_1!.Get<Butterfly>();
    private Butterfly SecondPick => selectedButterfly_2!.Get<Butterfly>();

    public List<SceneObject> getPickButterflyList() => pickButterflyList;

    /// <summary>The look of the pair that laid the last egg; null before the first.</summary>
    public string? getSelectedButterflyMap() => selectedButterflyMap;

    /// <summary>Deals three pairs, unless the last deal is still flying.</summary>
    public void PickButterfly()
    {
        ResetSelectedCharacterMap();
        if (pickButterflyList.Count > 0) return;
        for (var butterflyType = 1; butterflyType <= PICK_BUTTERFLY_NUMBER / 2; butterflyType++)
        {
            var map = ReturnCharacterMap();
            CreateButterfly(ValidPosition(), butterflyType, map);
            CreateButterfly(ValidPosition(), butterflyType, map);
        }
    }

    public void ResetSelectedCharacterMap() => Array.Clear(selectedCharacterMap);

    /// <summary>A look that this deal has not used yet.</summary>
    public string ReturnCharacterMap()
    {
        // The looks are ordered by colour and then by pattern, so index 4 is "2green". Marking it
        // keeps a later pair of the same deal from wearing it.
        var index = DrawFree(CHARACTER_MAP_NUMBER, look => selectedCharacterMap[look]);
        selectedCharacterMap[index] = true;
        return WingLooks.All[index];
    }

    /// <summary>The index of a spawn point where no butterfly stands.</summary>
    public int ValidPosition() => DrawFree(spawnButterflyPositions.Length,
        point => pickButterflyList.Exists(each => each.Transform.Position == spawnButterflyPositions[point].Position));

    public void CreateButterfly(int position, int butterflyType, string map)
    {
        var butterfly = Spawn(spawnButterflyPositions[position].Position, butterflyType, map);
        var guest = butterfly.Object;
        butterfly.myAnimator.IsEnabled = false;
        guest.Scaled(Rng.Real(SmallestGuest, LargestGuest));
        butterfly.Face(left: Rng.Value <= 0.5f);
        // The curve is centred on the guest's position at this moment, so the guest must already
        // stand at its spawn point.
        guest.Get<ButterflyMovementBehaviour>().SelectRandomFlyBehaviour();
        butterfly.flower = activeButterfly.flower;
        butterfly.ChangeCharacterMap(map);

        var box = guest.Get<BoxCollider>();
        (box.Offset, box.Size) = (new(0, 2), new(8, 7));
        Run(EnableButterflyAnimator(guest, Rng.Value));
        // The next ValidPosition call reads this list, so a guest missing from it could have its
        // spawn point dealt again.
        pickButterflyList.Add(guest);
    }

    /// <summary>The delay keeps the six from beating their wings in step.</summary>
    public static IEnumerable<Wait> EnableButterflyAnimator(SceneObject b1, float delayTime)
    {
        yield return Wait.Seconds(delayTime);
        b1.Child(0).Get<Animator>().IsEnabled = true;
    }

    public void CompareButterflies()
    {
        var (first, second) = (FirstPick, SecondPick);
        // Only the second butterfly is stopped before the types are compared. After a mismatch the
        // first stays in selectedButterfly_1, so the next other butterfly tapped is compared with
        // it.
        second.move = false;
        if (first.butterflyType != second.butterflyType)
        {
            Analytics.Count(Keys.WrongPairs);
            Clips.Play(Clips.Wrong);
            second.setFlyDestination(Rng.Pick(outsidePositions).Position);
            return;
        }

        Analytics.Count(Keys.PairsOf(first.characterMap));
        Clips.Play(Clips.Match);
        biologicalCycleState = BiologicalCycleState.Egg;
        first.Object.Child(1).Active = false;
        first.move = false;
        first.setFlyDestination(layEggPostions[0].Position);
        second.setFlyDestination(layEggPostions[1].Position);
        GoTo(StageStage.BiologicalCycle);
        selectedButterflyType = first.butterflyType;
        foreach (var other in pickButterflyList.Except([first.Object, second.Object]))
            other.Get<Butterfly>().setFlyDestination(outsidePositions[0].Position);
        layEggCoroutine = Run(LayEgg());
    }

    public void ClearPickButterflyList()
    {
        AllowPicks(false);
        foreach (var guest in pickButterflyList) guest.Destroy();
        // A new list, not Clear, so a caller that holds the old one keeps its contents. The zero
        // count lets PickButterfly deal again.
        pickButterflyList = [];
    }

    /// <summary>
    /// Needs at least one free index, which a deal leaves: it takes three looks of nine, and before
    /// the sixth spawn five guests block at most five of the six or more different points.
    /// </summary>
    private static int DrawFree(int count, Func<int, bool> isTaken) =>
        Rng.Pick([.. Enumerable.Range(0, count).Where(index => !isTaken(index))]);

    private Butterfly Spawn(Vec3 at, int butterflyType, string map)
    {
        var butterfly = butterflyPrefab.Spawn(at).Get<Butterfly>();
        (butterfly.butterflyType, butterfly.characterMap) = (butterflyType, map);
        butterfly.Get<ButterflyTouch>().butterflyGameManager = this;
        return butterfly;
    }

    private void AllowPicks(bool allowed)
    {
        foreach (var guest in pickButterflyList) guest.Get<ButterflyTouch>().IsEnabled = allowed;
    }
}

/*
 * Handles the touches on the carousel, while the other half of the class lays out and wraps the
 * items. Each frame a swipe scrolls the strip and the nearest item is selected again. When the
 * swipe is over, Snap brings that item to the centre with growing speed. A tap on a seed fills the
 * pack and has the level controller close the panel, which also decides through SelectionEnabled
 * when taps count.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Garden;

/// <summary>An endless strip of buttons that follows a swipe and snaps to its centre. A tapped seed fills the pack.</summary>
public sealed partial class CarouselSelector : Component
{
    private const float FirstScale = 1.2f, SelectedScale = 1.6f, SnapAcceleration = 100;

    public bool SelectionEnabled;
    public required GardenSeedPack seedPack;
    public GardenLevelController levelController = null!;

    private TouchGestures2D gestures = null!;
    /// <summary>
    /// Set by a swipe and cleared when Snap lands, so a strip that was never swiped is left where
    /// it is.
    /// </summary>
    private bool Correct;
    private float CorrectionSpeed;

    /// <summary>The copy nearest the centre.</summary>
    public SceneObject? SelectedItem { get; private set; }

    public void UpdateSelectedItem()
    {
        if (ItemInstances.Count == 0) return;
        var nearest = ItemInstances[0];
        foreach (var item in ItemInstances)
        {
            item.Scaled(1);
            if (OffCentre(item) < OffCentre(nearest)) nearest = item;
        }

        // UpdateInstances has already selected the middle item, so the first call from Start makes
        // no sound if that item is the nearest.
        if (nearest != SelectedItem)
        {
            AudioManager.instance.Play(Clips.Swipe, Clips.Swipe);
            gestures.CancelTouch();
        }
        SelectedItem = nearest.Scaled(SelectedScale);
    }

    public void OnTap(Touch t)
    {
        if (!SelectionEnabled) return;
        // Hits without a seed button are passed over, and the first button found ends the search.
        foreach (var hit in UiPointer.HitsAt(t.Position))
        {
            if (hit.Find<SeedCarouselButton>() is not { } button) continue;
            seedPack.SeedIndex = button.SeedID;
            seedPack.icon.Sprite = button.icon.Sprite;

            // A banana is grown from a shoot, which comes in no bag.
            seedPack.bag.Alpha = button.SeedID == (int)GardenLevelController.Seed.Banana ? 0 : 1;
            SelectItem();
            return;
        }
    }

    public void SelectItem()
    {
        seedPack.PlaySound();
        seedPack.Show();
        levelController.CloseSeedSelector();
    }

    protected override void Enabled() => (gestures ??= Get<TouchGestures2D>()).OnTapped += OnTap;

    protected override void Disabled() => gestures.OnTapped -= OnTap;

    protected override void Start()
    {
        // Both counts must be set before UpdateInstances spawns the items. With 4 on each side
        // there are 9 items, and the last has index 8.
        VisibleItems = 2 * ItemsEachSide + 1;
        lastVisible = 2 * ItemsEachSide;
        UpdateInstances();
        UpdateSelectedItem();
        Restack();
    }

    protected override void Update()
    {
        if (gestures.SwipeVelocity != Vec2.Zero)
        {
            Correct = true;
            Scroll(gestures.SwipeVelocity.X);
            UpdateSelectedItem();
        }
        else if (Correct && !gestures.IsSwiping && SelectedItem is not null)
        {
            Snap(XOf(SelectedItem));
        }
    }

    private void Snap(float distance)
    {
        if (distance == 0) return;
        // The speed starts at 0 and grows by 2 in a frame of 0.02 seconds, so the first steps are
        // 0, 0.04 and 0.08.
        var step = CorrectionSpeed * Clock.Delta;
        if (MathF.Abs(distance) > step)
        {
            Scroll(-MathF.CopySign(step, distance));
            CorrectionSpeed += SnapAcceleration * Clock.Delta;
            return;
        }
        // What is left is no longer than a step, so moving by exactly that lands on the centre
        // without overshooting.
        Scroll(-distance);
        (Correct, CorrectionSpeed) = (false, 0);
    }
}

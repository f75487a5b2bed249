/*
 * Keeps the state of one bed and its plant. Dig takes Free soil to a Hole at full depth, and Bury
 * closes it: with a seed it calls Plant and the bed is Growing, without one it is Free again.
 * Digging a Growing bed destroys the plant and leaves a Hole. The tools call Dig, Bury, AddSeed
 * and Irrigate directly, while Update turns taps into the same calls, dries the soil and sets the
 * plant's speed.
 */
using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Garden;

/// <summary>A patch of soil that is dug, sown and watered. Its plant grows as fast as the soil is wet.</summary>
public sealed class SeedBed : Component
{
    public const string SlotName = "Slot";
    public const int FullDepth = 5;

    private const float DryingPerSecond = 0.02f, TopGrowthSpeed = 0.1f;

    public State BedState;

    /// <summary>How far the hole is dug, up to <see cref="FullDepth"/>.</summary>
    public int DigState;

    /// <summary>How much of the hole is still open while it is refilled.</summary>
    public int BuryState = FullDepth;

    /// <summary>
    /// Stays true after planting, until OpenHole clears it for the next seed.
    /// </summary>
    public bool HasSeed;
    public GardenLevelController.Seed Seed;

    /// <summary>One for each depth, from none to full.</summary>
    public required Sprite[] SlotFrames;

    public required Sprite GrowingSlotSprite;
    public SceneObject? Crop;
    public Animator? CropAnimator;
    public required Template PoofPrefab;
    public float Humidity;
    public required DayNightTransition DayNightControl;

    private SpriteRenderer SlotRenderer = null!;
    private BoxCollider thisCollider = null!;
    private GardenLevelController LevelController = null!;
    private AnalyticsClickableObject clickObj = null!;

    public enum State { Free, Hole, Growing, Grown }

    private bool IgnoresTaps =>
        GameState.isPaused || LevelController.Aha.IsAhaMagnifierOn() || LevelController.MusicController.isActive;

    /// <summary>
    /// An undefined seed counts as 0, so Plant has an index to use.
    /// </summary>
    public static int SeedToInt(GardenLevelController.Seed seed) => Enum.IsDefined(seed) ? (int)seed : 0;

    public void Dig(int amount)
    {
        Log.Info($"Dig with param {amount}");
        if (BedState is State.Free or State.Growing)
        {
            // Clamped, since a shovel may finish what fingers began: 3 + 5 stops at 5. SlotFrames
            // therefore needs FullDepth + 1 = 6 pictures, 0 to 5.
            DigState = Math.Clamp(DigState + amount, 0, FullDepth);
            SlotRenderer.Sprite = SlotFrames[DigState];
            if (DigState == FullDepth) OpenHole();
        }

        // One puff for each unit of amount, in whatever state the bed is.
        for (var i = 0; i < amount; i++)
        {
            var puff = PoofPrefab.Spawn(Transform).At(new(Rng.Real(-1, 1), Rng.Real(-1, 1)));
            puff.Get<SpriteRenderer>().Color = DayNightControl.CurrentColor;
        }
    }

    public void Bury(int amount)
    {
        Log.Info($"Bury with param {amount}");
        if (BedState != State.Hole) return;
        BuryState = Math.Clamp(BuryState - amount, 0, FullDepth);
        SlotRenderer.Sprite = SlotFrames[BuryState];
        if (BuryState > 0) return;

        // The next hole starts from level ground. BuryState stays 0 until OpenHole sets it back to
        // full.
        DigState = 0;
        // Plant comes after the sprite of depth 0 is set, because it puts the mound in its place.
        if (HasSeed) Plant();
        else BedState = State.Free;
    }

    public void Irrigate(float amount) => Humidity = Maths.Clamp01(Humidity + amount);

    public void AddSeed(GardenLevelController.Seed seed)
    {
        // Takes the first seed only, and only in an open hole; otherwise the call changes nothing.
        if (BedState == State.Hole && !HasSeed) (HasSeed, Seed) = (true, seed);
    }

    public void SetSlotColor(Color c) => SlotRenderer.Color = c;

    protected override void Wake()
    {
        SlotRenderer = Object.Part(SlotName).Get<SpriteRenderer>();
        thisCollider = Get<BoxCollider>();
        LevelController = Scenes.Get<GardenLevelController>();
    }

    protected override void Start() => clickObj = Get<AnalyticsClickableObject>();

    protected override void Update()
    {
        // At 0.02 a second, a soaked bed is dry after 1 / 0.02 = 50 s.
        if (Humidity > 0) Irrigate(-DryingPerSecond * Clock.Delta);
        // Rises quickly at first and levels off: humidity 0 gives 0, 0.5 gives (0.5 + 0.25) * 0.1
        // = 0.075, and 1 gives 0.1. A half-wet bed thus has three quarters of the top speed.
        CropAnimator?.SetFloat(Cues.GrowthSpeed, (Humidity + Humidity * (1 - Humidity)) * TopGrowthSpeed);
        // Comes after drying and growth, so a song or the magnifier holds back taps without
        // stopping those.
        if (IgnoresTaps) return;

        Vec2? lastTap = null;
        foreach (var touch in Input.Touches)
        {
            // A touch at the same position as the one just handled in this frame is dropped, so a
            // tap reported twice in a row digs once.
            if (touch.Phase != TouchPhase.Began || touch.Position == lastTap) continue;
            if (!thisCollider.Contains(Camera.Main.ScreenToWorld(touch.Position))) continue;
            lastTap = touch.Position;
            Tapped();
        }
    }

    private void Tapped()
    {
        // Sent by hand, as Beds turns automatic sending off.
        clickObj.SendUsefulClick();
        // Pairs that aren't listed do nothing, such as a bare hand on a growing plant.
        switch (LevelController.CurrentActiveTool, BedState)
        {
            case (GardenLevelController.Tool.Shovel, State.Hole):
                Bury(FullDepth);
                break;
            case (GardenLevelController.Tool.Shovel, State.Free or State.Growing):
                Dig(FullDepth);
                break;
            case (GardenLevelController.Tool.WateringCan, _):
                Irrigate(1);
                break;
            // By hand there is only a sound; the hole stays open.
            case (GardenLevelController.Tool.None, State.Hole):
                AudioManager.instance.Play(Clips.FillByHand, Clips.Dig);
                break;
            case (GardenLevelController.Tool.None, State.Free):
                AudioManager.instance.Play(Clips.DigByHand, Clips.Dig);
                // One step per tap, so five taps open a hole in untouched ground.
                Dig(1);
                break;
        }
    }

    private void OpenHole()
    {
        (HasSeed, BedState, BuryState) = (false, State.Hole, FullDepth);
        // Null when bare soil was dug. Otherwise the plant's colour changer leaves the list before
        // the plant is destroyed, and both fields are cleared so that Update stops driving its
        // animator.
        if (Crop is null) return;
        DayNightControl.ColorChangers.Remove(Crop.Get<OsvaroColorChanger>());
        Crop.Destroy();
        (Crop, CropAnimator) = (null, null);
    }

    private void Plant()
    {
        BedState = State.Growing;
        SlotRenderer.Sprite = GrowingSlotSprite;
        Crop = LevelController.Crops[SeedToInt(Seed)].Spawn(Transform);
        DayNightControl.ColorChangers.Add(Crop.Get<OsvaroColorChanger>());
        CropAnimator = Crop.Get<Animator>();
    }
}

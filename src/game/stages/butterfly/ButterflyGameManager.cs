/*
 * Holds the state that the stage's objects share and sets the stage up. Wake finds the
 * collaborators, Enabled subscribes to note hits, and Start places the camera, dresses the child's
 * butterfly and declares the counters. GoTo changes stageState together with the camera's goal,
 * and ButterflyTouch reads that state to choose between steering and picking. Update counts missed
 * taps with the help of clickedButterfly, which ButterflyTouch raises.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Butterfly;

/// <summary>Runs the butterfly stage: where the camera is, the four buttons, the pairing game and the life cycle.</summary>
public sealed partial class ButterflyGameManager : Component
{
    public const string ObjectName = "Scripts";

    public StageStage stageState;
    public BiologicalCycleState biologicalCycleState;

    /// <summary>The child's own; each hatched butterfly takes its place.</summary>
    public required Butterfly activeButterfly;

    public required Template butterflyPrefab;
    /// <summary>
    /// ButterflyTouch fills these in order. A first pick that no longer exists counts as none, so a
    /// reference left from a destroyed guest does not block the next round.
    /// </summary>
    public SceneObject? selectedButterfly_1, selectedButterfly_2;
    public SceneObject biologicalCycleDial = null!;
    public required SceneObject metamorphosis;
    public bool isDancing;
    public required Template pollenHitParticles;

    /// <summary>The hearts over a matched pair.</summary>
    public required ParticleEmitter matchParticles;

    public required Transform initialPosition;
    public required Transform[] spawnButterflyPositions { get; init => field = AtLeast(PICK_BUTTERFLY_NUMBER, value); }
    /// <summary>
    /// CompareButterflies sends the first of a matched pair to index 0 and the second to index 1,
    /// hence at least two.
    /// </summary>
    public required Transform[] layEggPostions { get; init => field = AtLeast(2, value); }
    /// <summary>
    /// The + 1 turns the index RetirementPoint into a count, so that this index exists in the list.
    /// </summary>
    public required Transform[] outsidePositions { get; init => field = AtLeast(RetirementPoint + 1, value); }
    public SceneModifier sceneModifier = null!;

    /// <summary>A butterfly was tapped since the last update.</summary>
    public bool clickedButterfly;

    /// <summary>Flower, life cycle, song, magnifier and x-ray.</summary>
    public ToggleButtonSprite[] toggleButtons = [];

    private MusicNotesController musicController = null!;
    private AhaButterflyStage ahaButterflyStage = null!;
    private AchievmentManager achievementManager = null!;
    private StageStage previousPosition;

    public enum StageStage { Initial, Flower, PickButterfly, BiologicalCycle }

    /// <summary><see cref="Butterfly"/> means that no cycle is under way.</summary>
    public enum BiologicalCycleState { Egg, Caterpillar, Cocoon, Butterfly }

    public static ButterflyGameManager OfScene => Scenes.GetObject(ObjectName).Get<ButterflyGameManager>();

    /// <summary>The camera is at one of the two places where the child's butterfly flies.</summary>
    public bool IsInTheOpen => stageState is StageStage.Initial or StageStage.Flower;

    public bool IsCameraMoving => sceneModifier.GetMainCameraTween2DIsTweening();

    /// <summary>
    /// These five read fixed places in toggleButtons, so its order must stay as documented there.
    /// The array starts empty, and until it is filled each of them throws.
    /// </summary>
    public ToggleButtonSprite FlowerToggle => toggleButtons[0];
    public ToggleButtonSprite CycleToggle => toggleButtons[1];
    public ToggleButtonSprite SongToggle => toggleButtons[2];
    public ToggleButtonSprite MagnifierToggle => toggleButtons[3];
    public ToggleButtonSprite XRayToggle => toggleButtons[4];

    public static bool IsPointerOverUIObject() => HudPointer.IsOverHud();

    public void InitialState()
    {
        biologicalCycleState = BiologicalCycleState.Butterfly;
        GoTo(StageStage.Initial);
    }

    public void SetToggleButtons(bool value)
    {
        foreach (var toggle in toggleButtons) toggle.isToggleOn = value;
    }

    /// <summary>
    /// Must run before Enabled and Start, which use musicController and sceneModifier without a
    /// null check.
    /// </summary>
    protected override void Wake()
    {
        musicController = Scenes.Get<MusicNotesController>();
        (sceneModifier, ahaButterflyStage) = (Get<SceneModifier>(), Get<AhaButterflyStage>());
        achievementManager = Scenes.GetObject(AchievmentManager.ObjectName).Get<AchievmentManager>();
    }

    protected override void Enabled() => musicController.OnNoteHit += ButterflyStageNoteHit;

    protected override void Disabled()
    {
        musicController.OnNoteHit -= ButterflyStageNoteHit;
        // The audio manager would otherwise keep calling this object if it is disabled in
        // mid-song. Removing a handler that was not subscribed does nothing.
        AudioManager.instance.OnAudioEnded -= AutoMusicOff;
    }

    protected override void Start()
    {
        InitialState();
        // The assignment inside the call records the look in characterMap and passes on the same
        // value, so the two cannot differ.
        activeButterfly.ChangeCharacterMap(activeButterfly.characterMap = WingLooks.First);

        Analytics.DeclareCounters(Keys.Misses);
        Analytics.DeclareTimers(Keys.FlowerTime, Keys.CycleTime);
        Analytics.DeclareCounters(Keys.SongClicks, Keys.FlowerClicks, Keys.ProboscisClicks, Keys.CycleClicks);
        Analytics.DeclareCounters([.. WingLooks.All.Select(Keys.PairsOf), Keys.Cycles, Keys.WrongPairs]);
    }

    protected override void Update()
    {
        // Read before the flag is cleared, so each update judges only the taps since the one
        // before.
        var missedButterfly = !clickedButterfly && (Input.TouchCount > 0 || Input.MouseDown);
        clickedButterfly = false;
        if (missedButterfly && stageState == StageStage.PickButterfly && !IsPointerOverUIObject()) Analytics.Count(Keys.Misses);
    }

    /// <summary>Fails as the scene is built, rather than in the middle of a deal or a hatching.</summary>
    private static Transform[] AtLeast(int count, Transform[] points) => points.DistinctBy(point => point.XY).Count() >= count
        ? points
        : throw new ArgumentException($"The butterflies need at least {count} different points in this list.");

    /// <summary>
    /// The state changes at once, while the camera is still on its way; IsCameraMoving covers the
    /// time between, when ButterflyTouch ignores taps.
    /// </summary>
    private void GoTo(StageStage stage) => sceneModifier.SceneGoTo(stageState = stage);
}

/*
 * Moves the bread stage through the values of state, from Assembling to BakedCenter, and Restart
 * brings it back to Assembling. Each step is started by an event or a call from the stage's
 * objects: the bed timer and the oven ding, the oven door changes, the spoon reports ready dough,
 * the redo sign is tapped. Wake records where the bread and the bowl stand before a step moves
 * them, and later steps rely on those values to put them back. Enabled and Disabled attach and
 * detach the same handlers, while Update only feeds the misclick counters.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Bread;

/// <summary>Runs the bread stage, from the first egg to the loaf and round again.</summary>
public sealed partial class BreadLevelController : Component
{
    public const string Tag = "GameController";
    public const string RisingTweenTag = "risingTween", AdjustingTweenTag = "adjustingTween";

    public required Animator bowlAnimator;
    public required DraggableSpoon spoon;
    public required IngredientController sugarController, flourController, waterController;
    public required SceneObject firstEgg, secondEgg;
    public required BreadController breadCtrl;
    public required RecipeBoardController recipeBoard;
    public required TimerController bedTimer;
    public required OvenController ovenCtrl;
    public required AchievmentManager discoveries;

    /// <summary>Microscope, bed, oven and song.</summary>
    public ToggleButtonSprite[] toggleButtons = [];

    private MeshRenderer breadMaterial = null!;
    private CameraController2D camCtrl = null!;
    /// <summary>
    /// The order of the enum's members carries meaning: OnDoughReady returns when state &gt;
    /// State.Kneading, that is from Rising on, so a new step has to be declared at its place in the
    /// recipe.
    /// </summary>
    private State state;
    private Tween2D risingTween = null!, adjustingTween = null!;
    private Vec3 originalBreadPos, originalBreadScale, savedBowlPosition;

    /// <summary>The oven bakes in <see cref="ReadyToBake"/>; no step enters <see cref="Baking"/>.</summary>
    public enum State { Assembling, Mixing, Kneading, Rising, Risen, ReadyToBake, Baking, Baked, BakedCenter }

    /// <summary>
    /// The values serve as indices into toggleButtons (Microscope 0 to Song 3), so both have to
    /// keep the same order.
    /// </summary>
    private enum Toggle { Microscope, Bed, Oven, Song }

    public State GetState() => state;

    /// <summary>Sets the table for a new bread.</summary>
    public void Restart()
    {
        state = State.Assembling;
        spoon.Object.Active = true;
        // OnDoughReady moved the bowl out of the way and switched the spoon off; both are undone
        // here.
        bowlAnimator.Transform.Position = savedBowlPosition;

        breadCtrl.Restore();
        // Going to bed and into the oven each turn deformation off, so it has to be turned on
        // again for the next kneading.
        breadCtrl.DeformationEnabled = true;
        // The dough stays hidden until the fade in OnDoughReady shows it.
        breadCtrl.Object.Active = false;
        // The oven timer has blended the colour towards bakingEndColor by now.
        breadMaterial.Color = bakingStartColor;

        waterController.Show();
        flourController.Show();
        sugarController.Show();
        // An egg that breaks over the bowl switches itself off, so both need switching on again.
        firstEgg.Active = secondEgg.Active = true;
        ingredients.Clear();
        recipeBoard.ShowRecipe();
        spoon.MixingModeOn = spoon.Dirty = false;

        // Covers layers 1 to 3 and leaves the base layer alone; it relies on the BowlLayers
        // numbers having no gap.
        for (var layer = BowlLayers.Dough; layer <= BowlLayers.SecondEgg; layer++) bowlAnimator.SetLayerWeight(layer, 0);
        bowlAnimator.SetTrigger(Cues.Reset);
    }

    /// <summary>
    /// The scene must hold an object with this tag that carries the controller, as the result is
    /// used without a null check.
    /// </summary>
    internal static BreadLevelController InScene() => Scenes.FindTagged(Tag)!.Get<BreadLevelController>();

    protected override void Wake()
    {
        camCtrl = Camera.Main.Get<CameraController2D>();
        // Both tweens sit on the bread object and are told apart only by their tags.
        risingTween = breadCtrl.Object.FindTween(RisingTweenTag)!;
        adjustingTween = breadCtrl.Object.FindTween(AdjustingTweenTag)!;
        breadMaterial = breadCtrl.deformableMesh.Get<MeshRenderer>();
        (originalBreadPos, originalBreadScale) = (breadCtrl.Transform.Position, breadCtrl.Transform.LocalScale);
        savedTargetObject = camCtrl.TargetScrollTransform;
        savedBowlPosition = bowlAnimator.Transform.Position;
    }

    protected override void Enabled()
    {
        // Every handler added here needs its counterpart in Disabled, or enabling the stage again
        // would make it run twice for one event.
        bedTimer.OnTimeDinged += OnBedTimerDinged;
        bedTimer.OnTimeChanged += OnBedTimerChanged;
        ovenCtrl.OnTimeDinged += OnOvenTimerDinged;
        ovenCtrl.OnTimeChanged += OnOvenTimerChanged;
        ovenCtrl.OnDoorStateChanged += OnOvenDoorStateChanged;
        AudioManager.instance.OnAudioEnded += OnMusicEnded;
        musicNotesCtrl.OnNoteHit += OnNoteHit;
    }

    protected override void Start()
    {
        AudioManager.instance.PlayBackgroundMusic();
        Analytics.DeclareTimers(Keys.MainTime, Keys.BedTime, Keys.OvenTime, Keys.KneadingTime, Keys.MicroscopeTime);
        Analytics.DeclareCounters(Keys.BedClicks, Keys.OvenClicks, Keys.SongClicks,
            Keys.ScreenMisclicks, Keys.YeastMisclicks, Keys.WrongScreens, Keys.Loaves);
        Analytics.StartTimer(Keys.MainTime);
    }

    /// <summary>Counts the input that misses the button which the next step needs.</summary>
    protected override void Update()
    {
        // Input over the HUD is left out, as are frames without a touch or a mouse press and the
        // time while music plays.
        if ((Input.TouchCount == 0 && !Input.MouseDown) || IsMusicPlaying || HudPointer.IsOverHud()) return;
        if (state is State.Risen or State.Baked || (state == State.Kneading && CamFocusProperty != CamFocus.Main))
            Analytics.Count(Keys.ScreenMisclicks);
        if (state == State.Assembling && HasAllBaseIngredients()) Analytics.Count(Keys.YeastMisclicks);
    }

    protected override void Disabled()
    {
        bedTimer.OnTimeDinged -= OnBedTimerDinged;
        bedTimer.OnTimeChanged -= OnBedTimerChanged;
        ovenCtrl.OnTimeDinged -= OnOvenTimerDinged;
        ovenCtrl.OnTimeChanged -= OnOvenTimerChanged;
        ovenCtrl.OnDoorStateChanged -= OnOvenDoorStateChanged;
        AudioManager.instance.OnAudioEnded -= OnMusicEnded;
        musicNotesCtrl.OnNoteHit -= OnNoteHit;
    }

    private void Light(Toggle toggle, bool isOn) => toggleButtons[(int)toggle].isToggleOn = isOn;

    /// <summary>Kneading and its timer go together.</summary>
    private void AllowKneading(bool allowed)
    {
        // Outside kneading the call does nothing, so dough that lies in the bed or the oven keeps
        // the rigid state given to it there.
        if (state != State.Kneading) return;
        breadCtrl.DeformationEnabled = allowed;
        if (allowed) Analytics.StartTimer(Keys.KneadingTime);
        else Analytics.PauseTimer(Keys.KneadingTime);
    }
}

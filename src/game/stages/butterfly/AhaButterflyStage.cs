/*
 * Turns the Aha buttons into camera targets, looks, lit toggles and timers. Magnifier and XRay
 * first have the AhaController change its flags, and what follows reads them from there. The
 * camera's target depends on the game manager's stage and phase: the child's butterfly in the
 * open, the metamorphosis character in the cycle view, and a random guest for a close-up while
 * picking. Update keeps the target current as the phase changes or a new butterfly hatches.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;
using static Tavi.Game.Stages.Butterfly.ButterflyGameManager;

namespace Tavi.Game.Stages.Butterfly;

/// <summary>The stage's Aha views: what the camera follows, the magnifier with its pollen, and the x-ray.</summary>
public sealed partial class AhaButterflyStage : Component
{
    private const float CloseUpSize = 3, ChasingDelay = 0.01f, FollowingDelay = 0.25f;

    /// <summary>The child's butterfly.</summary>
    public Transform butterfly = null!;

    public required Transform butterflyLeg;
    public required Transform metamorphosis;

    private AhaController ahaController = null!;
    private CameraController2D cameraControler = null!;
    private ButterflyGameManager butterflyGameManager = null!;
    private SceneModifier sceneModifier = null!;
    private AchievmentManager achievementManager = null!;
    /// <summary>
    /// Kept so that RemovePollenLayer can stop a fade that is under way.
    /// </summary>
    private Routine? showPollenCoroutine;

    /// <summary>
    /// Looked up on each use, because the butterfly is replaced at every hatching.
    /// </summary>
    private Butterfly Own => butterfly.Object.Get<Butterfly>();
    private StageStage Stage => butterflyGameManager.stageState;
    private BiologicalCycleState Phase => butterflyGameManager.biologicalCycleState;

    /// <summary>The part of the metamorphosis character worth a look in this phase.</summary>
    private Transform? Focus => Phase switch
    {
        BiologicalCycleState.Egg => metamorphosis.Object.FindChild(Parts.Egg)!.Transform,
        BiologicalCycleState.Caterpillar => metamorphosis.Object.FindChild(Parts.Head)!.Transform,
        BiologicalCycleState.Cocoon => metamorphosis.Object.FindChild(Parts.Cocoon)!.Transform,
        _ => null,
    };

    public AhaController GetAhaController() => ahaController;

    /// <summary>Runs after the mode has switched.</summary>
    public void Aha()
    {
        HudSounds.Click();
        // Both toggles go dark and both timers pause, whether Aha was switched on or off.
        ShowView(magnifier: false, xRay: false);
        if (AudioManager.instance.IsPlaying(AudioTags.Music)) butterflyGameManager.MusicOff();

        if (ahaController.isAhaOn)
        {
            Log.Info("if (ahaController.IsAhaOn())");
            butterflyCharacterMap = Own.characterMap;
            FollowSubject();
            return;
        }

        Log.Info("Aha else");
        ResetAhaCamera();
        RemovePollenLayer();
        ResetCharacterMaps();
    }

    public void Magnifier()
    {
        ahaController.AhaSecondZoomIn();
        Pressed(Keys.MagnifierClicks);
        if (ahaController.isAhaMagnifierOn)
        {
            CloseIn();
            // Closing in puts back the normal looks and layers, which XRay may have changed.
            ResetCharacterMaps();
            return;
        }

        (cameraControler.CameraScrollTo, cameraControler.ScrollDelay) = (CameraController2D.ScrollTo.Nothing, FollowingDelay);
        // This replaces the Nothing just set, except while picking: there FollowSubject does
        // nothing, and the camera is left without a followee.
        FollowSubject();
        // CloseIn starts the pollen only in the open, so only there is it taken away on the way
        // out.
        if (butterflyGameManager.IsInTheOpen) RemovePollenLayer();
    }

    protected override void Wake()
    {
        ahaController = Scenes.GetObject(AhaController.ObjectName).Get<AhaController>();
        cameraControler = Camera.Main.Get<CameraController2D>();
        (butterflyGameManager, sceneModifier) = (Get<ButterflyGameManager>(), Get<SceneModifier>());
        achievementManager = Scenes.GetObject(AchievmentManager.ObjectName).Get<AchievmentManager>();
    }

    protected override void Start()
    {
        butterfly = butterflyGameManager.activeButterfly.Transform;
        Analytics.DeclareCounters(Keys.MagnifierClicks, Keys.XRayClicks);
        Analytics.DeclareTimers(Keys.MagnifierTime, Keys.XRayTime);
    }

    protected override void Update()
    {
        if (Stage == StageStage.BiologicalCycle)
        {
            // Focus is null in the butterfly phase, and the camera then keeps its last target.
            cameraControler.TargetScrollTransform = Focus ?? cameraControler.TargetScrollTransform;
        }
        else if (Stage == StageStage.Initial && Phase == BiologicalCycleState.Butterfly)
        {
            // Butterfly and look are refreshed together, so that a later reset dresses a hatchling
            // in its own look and not in its predecessor's.
            cameraControler.TargetScrollTransform = butterfly = butterflyGameManager.activeButterfly.Transform;
            butterflyCharacterMap = butterflyGameManager.activeButterfly.characterMap;
        }
    }

    private static void Light(ToggleButtonSprite toggle, string timer, bool isOn)
    {
        toggle.isToggleOn = isOn;
        if (isOn) Analytics.StartTimer(timer);
        else Analytics.PauseTimer(timer);
    }

    /// <summary>
    /// Call it only after the controller has changed its flags, since the toggles and timers are
    /// set from them.
    /// </summary>
    private void Pressed(string clickKey)
    {
        Analytics.Count(clickKey);
        HudSounds.Click();
        ShowView(ahaController.isAhaMagnifierOn, ahaController.isAhaXRayOn);
    }

    private void ShowView(bool magnifier, bool xRay)
    {
        Light(butterflyGameManager.MagnifierToggle, Keys.MagnifierTime, magnifier);
        Light(butterflyGameManager.XRayToggle, Keys.XRayTime, xRay);
    }

    /// <summary>
    /// A null target keeps the present one, as Focus may have none to give.
    /// </summary>
    private void Follow(Transform? target) =>
        (cameraControler.CameraScrollTo, cameraControler.TargetScrollTransform) =
        (CameraController2D.ScrollTo.Followee, target ?? cameraControler.TargetScrollTransform);

    private void FollowSubject()
    {
        if (Stage != StageStage.PickButterfly) Follow(butterflyGameManager.IsInTheOpen ? butterfly : metamorphosis);
    }

    private void CloseIn()
    {
        if (butterflyGameManager.IsInTheOpen)
        {
            Follow(butterflyLeg);
            // Without pollen the camera still goes to the leg, but there is no discovery and no
            // fade.
            if (!Own.hasPollen) return;
            achievementManager.SetAchievmentUnlockedByName(Discoveries.Paw);
            showPollenCoroutine = Run(ShowPollenLegs());
            return;
        }

        cameraControler.TargetScale = CloseUpSize;
        // A guest may be on the wing, so the close-up follows with a delay of 0.01; Magnifier sets
        // 0.25 again on the way out.
        if (Stage == StageStage.PickButterfly) cameraControler.ScrollDelay = ChasingDelay;
        Follow(Stage == StageStage.PickButterfly ? Rng.Pick(butterflyGameManager.getPickButterflyList()).Transform : Focus);
    }

    private void ResetAhaCamera()
    {
        // Following is switched off before the camera is sent to the stage's own place, so that
        // the two do not compete.
        cameraControler.CameraScrollTo = CameraController2D.ScrollTo.Nothing;
        sceneModifier.SceneGoTo(Stage);
    }
}

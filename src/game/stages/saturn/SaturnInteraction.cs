/*
 * Checks each new touch and starts the hula hoop through SaturnLevelController when the touch
 * lands on this object. Touches during the Aha mode or a song are dropped.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Saturn;

/// <summary>Turns a tap on Saturn into the hula hoop.</summary>
public sealed class SaturnInteraction : Component
{
    public const string ObjectName = "Saturn2DCollider";

    private SaturnLevelController levelController = null!;
    private AnalyticsClickableObject? clickObj;

    protected override void Start()
    {
        levelController = Scenes.GetObject(SaturnLevelController.ObjectName).Get<SaturnLevelController>();
        clickObj = Object.FindAbove<AnalyticsClickableObject>();
        Analytics.DeclareCounters(Keys.HulaTaps);
    }

    protected override void Update()
    {
        if (Input.FirstTouchBegan is not { Position: var at }) return;
        // Only the topmost collider counts, so anything lying over Saturn at that point takes the
        // touch, as does the HUD.
        if (Physics.Flat.TopAt(Camera.Main.ScreenToWorld(at))?.Object != Object || HudPointer.IsOverHud(at)) return;
        if (levelController.ahaController.IsAhaOn() || levelController.isDancing) return;

        levelController.InteractionHulaHoop();
        Analytics.Count(Keys.HulaTaps);
        clickObj?.SendUsefulClick();
    }
}

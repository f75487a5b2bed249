/*
 * Answers a touch event by placing a pooled ripple under each finger that lies on the water. Wake
 * must find the event's source before Enabled subscribes; without one, subscribing does nothing.
 * The splash and the click report come once per event, and not at all if no ripple was made.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Water;

/// <summary>Makes a ripple under each finger on the pool, with one splash for all.</summary>
public sealed class RippleTouch : Component
{
    /// <summary>
    /// The tested point lies half a unit below the finger: with the surface's top at 2, a finger at
    /// 2.4 is tested at 1.9 and counts.
    /// </summary>
    private static readonly Vec2 Lowering = new(0, -0.5f);

    /// <summary>The water's surface. Its picture's own bounds are taken as a place in the world.</summary>
    public required SceneObject rippleHolder;

    private CaracolaTouchActions? caracolaTouchActions;
    private WaterStageController controller = null!;
    private AnalyticsClickableObject? clickObj;

    public void TouchAction()
    {
        if (controller.isDancing || Clock.Scale == 0) return;

        var (surface, rippled) = (rippleHolder.Get<SpriteRenderer>().Sprite!.Bounds, false);
        foreach (var touch in Input.Touches)
        {
            var point = Camera.Main.ScreenToWorld(touch.Position);
            if (!surface.Contains(point + Lowering)) continue;
            if (ObjectPooler.instance?.Instantiate(Pooled.Ripple) is not { } ripple) continue;
            // Parenting comes first because it does not keep the world place; the position set
            // after it does the placing.
            ripple.Transform.SetParent(rippleHolder.Transform, keepWorldPlace: false);
            ripple.Transform.Position = point.WithZ(1);
            ripple.Get<ParticleEmitter>().Size = Rng.Real(2.5f, 4.5f);
            ripple.Active = rippled = true;
        }

        if (!rippled) return;
        AudioManager.instance.Play(Clips.Splash, Clips.Splash);
        clickObj?.SendUsefulClick();
    }

    protected override void Wake()
    {
        caracolaTouchActions = Find<CaracolaTouchActions>();
        if (caracolaTouchActions is null) Log.Info("Touch actions is NULL");
    }

    protected override void Enabled() => caracolaTouchActions?.OnObjectTouch += TouchAction;

    protected override void Disabled() => caracolaTouchActions?.OnObjectTouch -= TouchAction;

    protected override void Start() =>
        (controller, clickObj) = (Scenes.Get<WaterStageController>(), Object.FindAbove<AnalyticsClickableObject>());
}

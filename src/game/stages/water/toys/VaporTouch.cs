/*
 * Plays a puff sound and releases a pooled vapour cloud at the puddle on a press, unless the stage
 * is dancing, the closer look is on or the clock is stopped.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Water;

/// <summary>A steaming puddle that puffs a little cloud when it is pressed.</summary>
public sealed class VaporTouch : Component, IPressHandler
{
    private const float Volume = 0.25f;

    public required WaterStageController controller;
    public required AhaController ahaController;

    private AnalyticsClickableObject? clickObj;

    public void Pressed()
    {
        if (controller.isDancing || ahaController.IsAhaOn() || Clock.Scale == 0) return;
        clickObj?.SendUsefulClick();
        AudioManager.instance.Play(Clips.Vapor, Volume);
        if (ObjectPooler.instance is not { } pool || pool.Instantiate(Pooled.VaporCloud) is not { } cloud) return;
        // The cloud hangs under the pool, not the puddle, and is placed before it is activated.
        cloud.Transform.SetParent(pool.Transform);
        cloud.Transform.Position = Transform.Position;
        cloud.Active = true;
    }

    protected override void Start() => clickObj = Object.FindAbove<AnalyticsClickableObject>();
}

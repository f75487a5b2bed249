using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Garden;

/// <summary>Makes a bed squash and throw crumbs when its soil is moved, and splash while it is watered.</summary>
internal sealed class BedReactions(SeedBed bed, Tween2D squash, ParticleEmitter crumbs, ParticleEmitter splash)
    : Component, IPressHandler
{
    private (SeedBed.State, int) lastShape;
    private float lastHumidity;

    public void Pressed() => squash.StartTween();

    protected override void LateUpdate()
    {
        var shape = (bed.BedState, bed.DigState);
        if (shape != lastShape)
        {
            squash.StartTween();
            crumbs.StartColor = bed.DayNightControl.CurrentColor;
            crumbs.Play();
        }
        if (bed.Humidity > lastHumidity || bed.Humidity == 1) splash.Play();
        (lastShape, lastHumidity) = (shape, bed.Humidity);
    }
}

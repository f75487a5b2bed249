/*
 * Turns a touch into a squirt: the stage hears of it first, then the lever, sound and drops start,
 * and LetGo sends the lever back after Seconds.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Snail;

/// <summary>The spray bottle's lever, which must spring back before it squirts again.</summary>
public sealed class SprayTouch : ToolTouch
{
    public required SceneObject sprayTrigger;
    public required ParticleEmitter waterDropParticle;

    protected override void Use()
    {
        caracolaStageController.Spray();
        // A lever that is not yet back at 0 skips the effects, though the stage has already been
        // told.
        if (sprayTrigger.Transform.LocalAngle != 0) return;
        sprayTrigger.Get<Tween2D>().StartTween(Tween2D.TweenDirection.Normal, Tween2D.TweenFrom.Current);
        AudioManager.instance.Play(Clips.Spray, AudioTags.Effects);
        waterDropParticle.Play();
        After(Seconds, LetGo);
    }

    private void LetGo() => sprayTrigger.Get<Tween2D>().StartTween(Tween2D.TweenDirection.Reversed);
}

/*
 * A press sets off the rig's touch animation and restarts its laugh, unless the clock is stopped
 * or the pointer is over the HUD.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Water;

/// <summary>Wriggles and laughs under a finger.</summary>
internal sealed class Ticklish(SceneObject rig, string laugh) : Component, IPressHandler
{
    public void Pressed()
    {
        if (Clock.Scale == 0 || HudPointer.IsOverHud()) return;
        rig.Get<Animator>().SetTrigger(Cues.Touch);
        AudioManager.instance.Stop(laugh);
        AudioManager.instance.Play(laugh, laugh, 0.7f);
        Find<AnalyticsClickableObject>()?.SendUsefulClick();
    }
}

/*
 * Answers a tap by the animator's current state: only the idle egg and the idle cocoon set off a
 * reaction and count a touch, so a tap in another state does nothing.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Butterfly;

/// <summary>Makes the egg and the cocoon wriggle when they are tapped.</summary>
public sealed class CocoonScript : Component, IPressHandler
{
    public required Animator animator;

    public void Pressed()
    {
        if (animator.IsIn(States.Egg)) React(Cues.EggTouch, Keys.EggTouches);
        else if (animator.IsIn(States.Cocoon)) React(Cues.CocoonTouch, Keys.CocoonTouches);
    }

    protected override void Start() => Analytics.DeclareCounters(Keys.EggTouches, Keys.CocoonTouches);

    private void React(string cue, string key)
    {
        animator.SetTrigger(cue);
        Analytics.Count(key);
    }
}

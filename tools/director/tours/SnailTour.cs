/*
 * Takes the snail through hiding, waking, eating, wandering, sleeping and singing. Look taps a
 * tool and pictures the result, while Becomes holds the tour until the snail reaches a named
 * state. Those waits keep the steps in order, as each action starts from the state the last one
 * led to.
 */
using Tavi.Game.Stages.Snail;

namespace Tavi.Director;

public sealed class SnailTour() : StageTour(SnailScene.Name)
{
    private static CaracolaController Snail => Scenes.Get<CaracolaController>();

    protected override void Explore()
    {
        ShineAndSpray();
        Feed();
        LookCloser();
        // A tap sends the idle snail to sleep, so both close views can be pictured again with it
        // asleep.
        play.Tap(Snail);
        Becomes(States.Sleeping);
        ToggleAha();
        Look("X-Ray Button", "x-ray-asleep");
        Look("Magnifier Button", "magnifier-asleep");
        ToggleAha();
        play.Tap("Song Button");
        Becomes(States.Singing);
        HearTheSong();
        Becomes(States.Idle);
    }

    private void ShineAndSpray()
    {
        Look("Flashlight Button", "flashlight");
        play.Tap("Flashlight");
        play.Wait(0.3);
        play.Picture("hiding");
        Discover(Discoveries.Flashlight);

        Look("Spray Button", "spray");
        play.Tap("Spray");
        play.Wait(0.4);
        play.Picture("sprayed-awake");
        Becomes(States.Idle);
    }

    private void Feed()
    {
        play.Tap("Leaf Button");
        Becomes(States.Eat);
        play.Wait(0.3);
        play.Picture("first-bite");
        Discover(Discoveries.Leaf);
        Becomes(States.Idle);
        // Distance is measured straight from the feeding spot, not along the path: an offset of
        // (2, 2) is about 2.8 and still too near, (3, 1) is about 3.2 and enough.
        var from = Snail.Transform.XY;
        play.Until("the snail has wandered off", () => Vec2.Distance(from, Snail.Transform.XY) > 3, within: 90);
        play.Picture("wandering");
    }

    private void LookCloser()
    {
        ToggleAha();
        play.Picture("aha");
        Look("X-Ray Button", "x-ray");
        Look("Magnifier Button", "magnifier");
        ToggleAha();
    }

    private void Look(string button, string caption)
    {
        play.Tap(button);
        play.Wait(1.2);
        play.Picture(caption);
    }

    private void Becomes(string state) => play.Until($"the snail is in '{state}'", () => Snail.State == state);
}

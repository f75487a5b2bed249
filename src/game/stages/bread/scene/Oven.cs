/*
 * Builds the oven and its kettle on the room, hands the movable pieces to an OvenController and
 * lets that controller's events drive the heating animation. The events set Cues.Running, and the
 * graph goes from cold to hot, through a short done, and back to cold.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Bread;

/// <summary>The oven, with a kettle on top.</summary>
internal static class Oven
{
    private const string Art = "bread/oven#";

    private static readonly Vec2 Foot = new(-25.3f, -6.6f), Hinge = new(0, 1.7f);

    public static Rect Shelf => Rect.FromCorner(Foot + new Vec2(-2.5f, 2.45f), new(5, 2.9f));

    public static OvenController Add(SceneObject room)
    {
        // The tap area is centred 3.7 above the foot, and the rig inside is put 3.7 lower again,
        // so the picture still stands on Foot. Change both numbers together.
        var oven = room.AddTapArea("Oven", Foot + new Vec2(0, 3.7f), new(8.4f, 7.8f)).With(new AnalyticsClickableObject());
        var rig = oven.Add("rig", new Vec2(0, -3.7f)).Rig(Art + "oven").With(new Animator(Heating()), out var animator);
        // The heating graph finds the kettle by this name.
        var kettle = rig.Add("Kettle", new Vec2(-2, 8.04f)).Sprite(Art + "kettle");
        kettle.Add("Steam", new Vec2(-1.2f, 1.2f)).Attach(Powders.Steam(0.1f, 0.5f)).PlayOnEnable = true;

        var controller = oven.Attach(new OvenController
        {
            knob = rig.Part("knob").Transform,
            closedDoor = AddDoor(rig, "door-closed"),
            openedDoor = AddDoor(rig, "door-open").Inactive(),
        });
        controller.OnStateChanged += _ => animator.SetBool(Cues.Running, true);
        controller.OnTimeDinged += () => animator.SetBool(Cues.Running, false);
        return controller;
    }

    /// <summary>Each picture swings out from the hinge as it appears.</summary>
    private static SceneObject AddDoor(SceneObject rig, string name) => rig.Add(name, Hinge)
        .Sprite(Art + name, SortingLayer.GameElements, Dough.Order + 5)
        .Scaled(1, 0.2f).With(Tweens.ScaleY(1, 0.35f, Ease.BounceOut).ResetOnEnable());

    private static AnimatorGraph Heating()
    {
        var graph = new AnimatorGraph();
        var cold = graph.Pose("cold");
        var hot = graph.Loop("hot", 2).Show("glow")
            .Bob("wave-1..4", 0.12, times: 2, lag: 0.37).Twinkle("wave-1..4", 0.2, lag: 0.37)
            .Hop("Kettle", 0.04, times: 6, squash: 0.03);
        var done = graph.Once("done", 1).Wobble("dial", 25).Hop("Kettle", 0.4, times: 2).Fade("glow", (0, 1), (1, 0));
        cold.To(hot).If(Cues.Running).Over(1);
        // Done has no way out but its own end, so if Running is set again meanwhile, the oven
        // first passes through cold.
        hot.To(done).Unless(Cues.Running).Over(0.1);
        done.Then(cold);
        return graph;
    }
}

/*
 * Builds the bed corner and returns the timer on its alarm clock. Add hangs the pieces under one
 * nook object, so their positions are relative to Origin, while Mattress adds Origin itself. The
 * timer's events drive the clock's animator through the cues that Ringing turns into motions.
 */
using Tavi.Game.Furniture;

namespace Tavi.Game.Stages.Bread;

/// <summary>The nook where the dough sleeps, with its alarm clock.</summary>
internal static class Bed
{
    private const string Art = "bread/bed#";

    private static readonly Vec2 Origin = new(25.3f, 0);

    /// <summary>
    /// The corner is at x = 25.3 - 2.1 = 23.2 and the width is 4.2, so the mattress is centred on
    /// the nook.
    /// </summary>
    public static Rect Mattress => Rect.FromCorner(Origin + new Vec2(-2.1f, -4.25f), new(4.2f, 3.1f));

    public static TimerController Add(SceneObject room)
    {
        var nook = room.Add("Bed", Origin);
        nook.Add("Nook", new Vec2(-0.5f, 0)).Sprite(Art + "nook", SortingLayer.Background, 2).Scaled(1.12f, 1);
        nook.Add("Frame").Sprite(Art + "bed");
        // This comes to 20, above the dough's mesh at 15 and its face at 16, so the blanket covers
        // them both.
        nook.Add("Blanket", new Vec2(0, -5.6f)).Sprite(Art + "blanket", SortingLayer.GameElements, Dough.Order + 5);
        nook.Add("Mobile", new Vec2(0, 2.6f)).Rig(Art + "mobile")
            .With(Animator.Looping(5, loop => loop.Sway("", 3).Sway("charm-1..4", 7, times: 2, lag: 0.25)));

        var stool = nook.Add("Stool", new Vec2(-5.6f, -4.3f)).Sprite(Art + "stool");
        var clock = stool.Add("Bed Timer").Scaled(1.15f).Circle(1.1f, at: new(0, 1.1f)).With(new Ticklish(Clips.Clink));
        var rig = clock.Add("rig").Rig("bread/oven#timer").With(new Animator(Ringing()), out var animator);
        var timer = clock.Attach(new TimerController { knob = rig.Part("pointer").Transform });
        timer.OnTimeChanged += (_, _) => animator.SetBool(Cues.Running, true);
        timer.OnTimeDinged += () =>
        {
            // Cleared before the ring: ringing ends in the still pose, which would go straight on
            // to ticking if Running still held.
            animator.SetBool(Cues.Running, false);
            animator.SetTrigger(Cues.Ring);
        };
        return timer;
    }

    private static AnimatorGraph Ringing()
    {
        var graph = new AnimatorGraph();
        var still = graph.Pose("still");
        var ticking = graph.Loop("ticking", 1).Breathe("", 0.025, times: 2);
        var ringing = graph.Once("ringing", 1.4).Sway("", 9, times: 9).Hop("", 0.25, times: 4);
        var poked = graph.Once("poked", 0.6).Wobble("", 10);
        graph.AnyTo(ringing).On(Cues.Ring).Over(0.05);
        graph.AnyTo(poked).On(Ticklish.Poke).Over(0.05);
        still.To(ticking).If(Cues.Running);
        ringing.Then(still);
        // A poke doesn't stop a running clock, since the still pose leads back to ticking while
        // Running is set.
        poked.Then(still);
        return graph;
    }
}

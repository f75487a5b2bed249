/*
 * Builds the pool from its rig, two touchable outlines and a spray, and hands the spray to its
 * WaterPoolWaterStage. The animator follows the cycle: sun sinks the water, rain raises it, and a
 * touch or the song interrupts. On the way it tells the stage when to change between gas and
 * liquid and when ripples are allowed, so the timing of those calls belongs to the states here.
 * Level draws every height of water between full and puddle.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Water;

/// <summary>The pool's rig, drawn in its place in the valley, and its sinking and filling.</summary>
internal static class Pool
{
    public static readonly Vec2 Middle = new(-0.8f, -3.9f);

    /// <summary>
    /// These are scales at the lowest level. LowFace is above 1 to make up for the water shrinking
    /// around the face: 1.4 times 0.56 leaves about 0.78 of its width, and 1.4 times 0.54 about
    /// 0.76 of its height.
    /// </summary>
    private const double LowWidth = 0.56, LowDepth = 0.54, LowFace = 1.4;

    /// <summary>
    /// Sixteen points, 22.5 degrees apart, close an ellipse with half-axes of 11.6 and 3.7. The
    /// first lies at (10.8, -3.9).
    /// </summary>
    private static readonly Vec2[] Shore =
        [.. Enumerable.Range(0, 16).Select(i => Middle + Vec2.FromAngle(i * 22.5f) * new Vec2(11.6f, 3.7f))];

    public static WaterPoolWaterStage Add(Scene scene, AhaController aha)
    {
        // The pool stands at X and Y 0 because Shore is given in scene coordinates; moving the
        // object would carry the outline away with it.
        var pool = Touchable(scene.Add("Pool", new Vec3(0, 0, 2))).With(new AnalyticsClickableObject());
        var rig = pool.Add("Rig").Rig("water/pool#pool").AtDepth(Depth.Pool).Alive("features", idle => idle
            .Breathe("swell", 0.012).Sway("lily", 4).Bob("lily", 0.05, times: 2)
            .Drift("glints-near", 0.3).Drift("glints-far", -0.2)
            .Drift("fish-a, tadpoles, fish-b", 0.8, lag: 0.3).Sway("fish-a, fish-b", 8, times: 4));
        pool.Part("pond-life").With(new ShownWhile(aha.IsAhaOn));
        pool.With(new Ticklish(Clips.Gurgle) { Body = rig });
        Touchable(pool.Add("Ripples", new Vec3(0, 0, 1))).With(new RippleTouch { rippleHolder = pool.Part("surface") });

        // The spray has to exist before the stage component, which receives it as poolParticle.
        var spray = pool.Add("Spray", Middle + Vec2.Up * 1.5f).Attach(Droplets.Spray(burst: 16, speed: (9, 15)));
        spray.Shape = EmitterShape.Line(6);
        return pool.With(Animation()).Attach(new WaterPoolWaterStage { poolParticle = spray });
    }

    private static SceneObject Touchable(SceneObject target) =>
        target.Tagged(CaracolaTouchActions.TouchableTag).Polygon(Shore).With(new CaracolaTouchActions());

    // The cycle plays sinking and rising four to seven times slower than they are written.
    private static Animator Animation()
    {
        var graph = new AnimatorGraph();
        var full = graph.Loop(States.PoolFull, 6).Drift("face", 0.25).With(new Brimming());
        var touched = graph.Once("touch", 0.7).Delighted().Swap("mouth", "mouth-open").Squash("water", 0.05).Hop("face", 0.5)
            .Wobble("face", 6);
        var sinking = graph.Once(States.PoolSinking, 1.6).Level(1.6, from: 1, to: 0).Sounds(Clips.Steam)
            .Sad(0.7, 1.6).Fade("sweat", (0.4, 0), (0.5, 1)).Bob("sweat", 0.2, times: 6)
            .At(0, (WaterPoolWaterStage pool) => pool.ChangeToGasState())
            .At(0.3, (WaterPoolWaterStage pool) => pool.AllowRipples(false));
        // Level from 0 to 0 holds the puddle in which sinking ends.
        var low = graph.Loop(States.PoolLow, 0.5).Level(0.5, from: 0, to: 0).Sad().Show("sweat").Bob("sweat", 0.2, times: 2)
            .Sway("face", 3);
        var rising = graph.Once(States.PoolRising, 2.1).Level(2.1, from: 0, to: 1)
            .Swap("mouth", "mouth-open", 0, 1.3).Swap("eyes", "eyes-happy", 0.5, 2.1).Sway("face", 4, times: 6)
            .At(0, (WaterPoolWaterStage pool) => pool.ChangeToLiquidState())
            .At(1.7, (WaterPoolWaterStage pool) => pool.AllowRipples(true));
        var sing = graph.Loop(States.Sing, Faces.Bar).Sway("face", 7).Drift("face", 1.1).Hop("face", 0.4, times: 4)
            .Breathe("water", 0.02, times: 4);

        graph.AnyTo(sing).On(Cues.SingEnter);
        full.To(sinking).On(Cues.Sun).Over(0.04);
        full.To(touched).On(Cues.Touch).Over(0.05);
        // Without this the sun could not start the sinking while the pool is still answering a
        // touch.
        touched.To(sinking).On(Cues.Sun).Over(0.04);
        touched.Then(full);
        // Rain may come before the pool is empty. Rising starts from the puddle, so the longer
        // blend covers the difference in level.
        sinking.To(rising).On(Cues.Rain).Over(0.2);
        sinking.Then(low).Over(0.03);
        low.To(rising).On(Cues.Rain).Over(0.06);
        rising.Then(full);
        sing.To(full).On(Cues.SingExit).Over(0.4);
        graph.Solo();
        // Touch is listed because full alone answers it: a touch on a low pool would otherwise
        // wait and play once the pool had filled.
        return graph.WithoutStaleCues(Cues.Sun, Cues.Rain, Cues.Touch, Cues.SingExit);
    }

    /// <summary>From 1, brimming, to 0, a puddle on the bed. The face shrinks less, to stay readable.</summary>
    private static AnimatorState Level(this AnimatorState state, double seconds, double from, double to)
    {
        // For a low of 0.56, a level of 1 gives 1, a level of 0 gives 0.56 and a level of 0.5
        // gives 0.78.
        Keyframe[] Between(double low) => [(0, double.Lerp(low, 1, from)), (seconds, double.Lerp(low, 1, to))];
        return state.ScaleX("water", Between(LowWidth)).ScaleY("water", Between(LowDepth)).Scale("face", Between(LowFace))
            .MoveY("face", (0, -0.5 * (1 - from)), (seconds, -0.5 * (1 - to)));
    }

    /// <summary>The rain leaves the animator slowed down, and a full pool must answer a touch briskly.</summary>
    private sealed class Brimming : StateBehaviour
    {
        public override void Entered(Animator animator, AnimatorState state)
        {
            animator.Speed = 1;
            // The song can break off sinking or low, after ripples were forbidden, and returns
            // straight to full without passing through rising. Allowing them here covers that way
            // too.
            animator.Get<WaterPoolWaterStage>().AllowRipples(true);
        }
    }
}

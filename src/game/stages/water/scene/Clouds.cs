/*
 * Assembles each cloud in Add: the body with its collider, drag behaviour, drift tween and
 * animator, then rain, spouts, drag hint and lightning as children. One animator graph takes the
 * cloud through forming, full, raining and singing, and calls back into its CloudWaterStage at set
 * moments; a second graph plays the bolt on a thunder cue. AddRainArea places the trigger that the
 * drift tween aims for, and needs the clouds to exist, since its outline polls the first one.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Water;

/// <summary>A cloud with its rain and lightning, and the signs that show where to drag it.</summary>
internal static class Clouds
{
    private const string Art = "water/cloud#";

    // Far enough for the farther cloud's edge to reach the rain area, so a finger that follows the hand makes it rain.
    private const float HandTravel = 9.5f;

    /// <summary>
    /// Its X equals that of Pool.Middle, so the trigger stands over the middle of the pool. Moving
    /// it shifts the drift's target and the trigger together.
    /// </summary>
    private static readonly Vec2 RainSpot = new(-0.8f, 9.6f);

    /// <summary>The drift must reach the rain area within the second that the endless cycle allows it.</summary>
    public static CloudWaterStage Add(Scene scene, string name, Vec2 home)
    {
        // This is 1 for a home on the right and -1 on the left. A home with an X of 0 would give 0
        // and squash the hint to no width.
        var side = MathF.Sign(home.X);
        var cloud = scene.Add(name, home.WithZ(1));
        var rig = cloud.Add("Rig").Rig(Art + "cloud").AtDepth(Depth.Clouds).Alive("", idle => idle.Bob("", 0.18));
        cloud.Add("Rain", new Vec2(0, -2)).With(Rain());
        var spouts = cloud.Add("Spouts");
        // The remainder i * 3 % 4 runs 0, 3, 2, 1, 0, 3, 2, so the heights go -1.4, 0.1, -0.4,
        // -0.9 and round again instead of lying in a straight row.
        for (var i = 0; i < 7; i++) spouts.Add("Spout", new Vec2(-3.6f + 1.2f * i, -1.4f + i * 3 % 4 * 0.5f));

        // A right-hand cloud drifts to X 3.9. Its capsule reaches 5.2 to each side, so its left
        // edge ends at -1.3, past the strip's near side at -0.6; a left-hand cloud stops at -5.5
        // and reaches -0.3, past -1. Narrowing the capsule or the strip eats into that overlap of
        // 0.7.
        var actor = cloud.Capsule(new(10.4f, 6))
            .With(new DragAndDrop2D { DragEnabled = false, MovementSmoothness = 1e-7f })
            .With(Tweens.Move(RainSpot + new Vec2(4.7f * side, -0.3f), 0.95f, Ease.SineInOut).OnCue().Tagged(Cues.DriftTween))
            .With(new AnalyticsClickableObject()).With(new Ticklish(Clips.Cloud) { Body = rig }).With(Animation())
            .Attach(new CloudWaterStage());
        AddHint(actor, -side);
        cloud.Add("Lightning", new Vec2(side, -2)).Rig(Art + "lightning").AtDepth(Depth.Lightning).With(new Thunder())
            .With(Lightning());
        return actor;
    }

    /// <summary>A narrow strip, so that a cloud stops well inside the outline drawn for it.</summary>
    public static void AddRainArea(Scene scene, CloudWaterStage[] clouds)
    {
        var area = scene.Add("Rain Area", RainSpot.WithZ(5)).Tagged(CloudWaterStage.RainAreaTag)
            .Box(new(0.4f, 12), at: new(0, 2), trigger: true);
        area.Add("Outline").Sprite(Art + "target").AtDepth(Depth.Arrows).With(new ShownWhile(() => clouds[0].AwaitsDrag))
            .With(Animator.Looping(1.6, loop => loop.Pulse("", 0.06)));
    }

    private static void AddHint(CloudWaterStage cloud, float towards)
    {
        var drag = cloud.Get<DragAndDrop2D>();
        var hint = cloud.Object.Add("Hint").Scaled(towards, 1).With(new ShownWhile(() => cloud.AwaitsDrag && !drag.IsDragging));
        hint.Add("arrow", new Vec2(6.6f, 0)).Sprite(Art + "arrow");
        hint.Add("hand", new Vec2(2.6f, -1.6f)).Scaled(3).Sprite(Hint.Hand);
        // The hand has faded out by 1.9 s, so its jump back to the start at 2 s goes unseen.
        hint.AtDepth(Depth.Hints).With(Animator.Looping(2, loop => loop.Drift("arrow", 0.4, times: 2)
            .MoveX("hand", (0.5, 0), (1.5, HandTravel)).Scale("hand", (0, 1.25), (0.4, 1))
            .Fade("hand", (0, 0), (0.2, 1), (1.6, 1), (1.9, 0))));
    }

    private static ParticleEmitter Rain() => new("water/signs#streak")
    {
        Rate = 60,
        Duration = WaterStageController.WeatherSeconds,
        Shape = EmitterShape.Line(4.6f),
        Direction = 270,
        Speed = 13,
        Lifetime = (0.75f, 1.25f),
        Size = (1.2f, 2),
        AlphaOverLife = [1, 1, 1, 1, 1, 1, 0],
        CollidesWith = Droplets.FingerLayer,
        Order = Depth.Weather,
    };

    // The cycle plays forming and raining four to six times slower than they are written.
    private static Animator Animation()
    {
        var graph = new AnimatorGraph();
        var none = graph.Once(States.NoCloud, 1).Hide("figure").Scale("figure", 0.3)
            .At(0, (CloudWaterStage cloud) => cloud.SetSolid(false));
        var forming = graph.Once(States.CloudForming, 0.85).At(0, () => Scenes.Get<WaterStageController>().SendCloudsHome())
            .Fade("figure", (0, 0), (0.1, 1)).Fade("face", (0.15, 0), (0.25, 1)).Fade("grey", (0.45, 0), (0.85, 1))
            .Scale("figure", (0, 0.2), (0.16, 0.5), (0.22, 0.47), (0.38, 0.72), (0.44, 0.68), (0.6, 0.9),
                (0.66, 0.86), (0.8, 1.04), (0.85, 1));
        var full = graph.Loop(States.CloudFull, 0.3).Show("grey").Breathe("billow", 0.04).Sway("figure", 2.5)
            .At(0, (CloudWaterStage cloud) => cloud.SetSolid(true))
            .At(0, (CloudWaterStage cloud) => cloud.ToggleDragAndDrop())
            .At(0.15, (CloudWaterStage cloud) => cloud.ToggleDragAndDrop());
        // The cloud stops being solid at 2 s, shortly before the figure begins to fade at 2.22 s.
        var raining = graph.Once(States.CloudRaining, 2.38).Breathe("billow", 0.06, times: 9).Swap("eyes", "eyes-happy", 0, 1.1)
            .Fade("grey", (0.5, 1), (1.7, 0)).Scale("figure", (0, 1), (2.15, 0.78), (2.38, 0.45))
            .Fade("figure", (2.22, 1), (2.38, 0))
            .At(2, (CloudWaterStage cloud) => cloud.SetSolid(false));
        var sing = graph.Loop(States.Sing, Faces.Bar).Show("grey").Sway("figure", 7).Hop("billow", 0.4, times: 4, squash: 0.06);

        graph.AnyTo(sing).On(Cues.SingEnter);
        none.To(forming).On(Cues.Sun).Over(0);
        forming.To(raining).On(Cues.Rain).Over(0.1);
        forming.Then(full).Over(0.03);
        full.To(raining).On(Cues.Rain).Over(0.08);
        raining.Then(none).Over(0);
        // Both exits from the song answer the same cue: a StateId of 1 sends the cloud on to rain,
        // and other values hide it. The parameter itself is declared by the call to Solo below.
        sing.To(raining).On(Cues.SingExit).If(Cues.StateId, 1).Over(0.08);
        sing.To(none).On(Cues.SingExit).Over(0.4);
        graph.Solo().Scale("figure", 1.1);

        var bow = graph.Additive("Bow");
        var (still, flourish) = (bow.Pose("still"), bow.Once("flourish", 0.7).Squash("figure", 0.22, seconds: 0.7));
        still.To(flourish).On(Cues.SingCloud).Over(0);
        flourish.Then(still);
        // SingEnter needs no place here, because every state can already leave on it. SingCloud
        // belongs to the Bow layer, which this helper does not touch.
        return graph.WithoutStaleCues(Cues.Sun, Cues.Rain, Cues.SingExit);
    }

    /// <summary>One slow glow, with no flicker. A second cue calls it off.</summary>
    private static Animator Lightning()
    {
        var graph = new AnimatorGraph();
        var none = graph.Pose("none").Hide("");
        var strike = graph.Once(States.Thunder, 1.2).Fade("", (0, 0), (0.15, 1), (0.7, 1), (1.2, 0)).Wobble("bolt", 4)
            .Scale("bolt", (0, 0.3), (0.25, 1, Ease.BackOut)).At(0.15, (Thunder thunder) => thunder.PlaySound());
        none.To(strike).On(Cues.Thunder).Over(0);
        strike.To(none).On(Cues.Thunder);
        strike.Then(none);
        // Both states have a transition on the thunder cue, so none is left waiting and no trigger
        // has to be ignored.
        return new Animator(graph);
    }
}

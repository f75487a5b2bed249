/*
 * Builds the templates for pooled effects and the emitters that other scene builders attach to
 * their own objects. Puff and Raindrop share Face, which gives them a rig, a travel tween, a
 * singing voice and a timer that deactivates them; Ripple and VaporCloud share Effect, which
 * leaves that to their particles. Spray is the common base for splashing water: NoteSplash and
 * WetFinger take its emitter and override a few settings before wrapping it.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Water;

/// <summary>The small, short-lived things: puffs, raindrops, ripples and splashes.</summary>
internal static class Droplets
{
    private const string Particles = "fx/particles#";
    /// <summary>
    /// A raindrop lives for FallSeconds plus SplatSeconds, 1.7 s in all; a puff fades over the last
    /// 0.7 s of its 3.4.
    /// </summary>
    private const float PuffSeconds = 3.4f, FallSeconds = 1.3f, SplatSeconds = 0.4f;

    /// <summary>A finger's collider must not take the presses meant for what lies under it.</summary>
    public static Layers FingerLayer => Layers.Untouchable;

    private static Color[] Blues => [Color.Hex(0x8fe0fa), Color.White, Color.Hex(0x45b7f0)];

    /// <summary>It rises along its own upright, so a tilted starting place aims it at a cloud.</summary>
    public static Template Puff()
    {
        var graph = new AnimatorGraph();
        // The climb is animated on the child rig while the sideways tween moves the parent, so the
        // two motions add up instead of overwriting each other.
        graph.Once("rise", PuffSeconds).MoveY("Rig", (0, 0), (PuffSeconds, 13.5)).Sway("Rig", 12, times: 2)
            .Scale("Rig", (0, 0.1), (0.5, 0.9, Ease.BackOut), (PuffSeconds, 1.15))
            .Fade("Rig", (PuffSeconds - 0.7, 1), (PuffSeconds, 0));
        return Face("Steam", "water/puff#puff", graph, Tweens.MoveX(0, 1, Ease.SineInOut).Relative(), new SetsOffAfresh());
    }

    public static Template Raindrop()
    {
        const float End = FallSeconds + SplatSeconds;
        var graph = new AnimatorGraph();
        // The drop and its ring change over at 1.3 s: the figure flattens by 1.42 s and is gone by
        // 1.48 s, while the ring widens and fades until 1.7 s.
        graph.Once("fall", End).Wobble("figure", 10, seconds: FallSeconds)
            .Stretch("figure", (0, 0.9), (FallSeconds, 1.2), (FallSeconds + 0.12, 0.35))
            .Fade("figure", (FallSeconds + 0.05, 1), (FallSeconds + 0.18, 0))
            .Fade("ring", (FallSeconds, 0), (FallSeconds + 0.08, 1), (End, 0)).Scale("ring", (FallSeconds, 0.4), (End, 1.3));
        // The target of 0 is overwritten by SetsOffAfresh, which draws a height between -6 and
        // -0.8 each time the drop is enabled. The duration stays fixed, so the ring still opens at
        // the moment of landing, whatever the height.
        var fall = Tweens.MoveY(0, FallSeconds, Ease.SineIn);
        return Face("Raindrop", "water/raindrop#raindrop", graph, fall, new SetsOffAfresh { LandsAt = (-6, -0.8f) });
    }

    public static ParticleEmitter Steam() => new(Particles + "puff", Particles + "glow", Particles + "bubble")
    {
        Rate = 16,
        Duration = WaterStageController.WeatherSeconds,
        Shape = EmitterShape.Box(14, 1.5f),
        Direction = (75, 105),
        Speed = (3, 6),
        Lifetime = (1.6f, 2),
        Size = (0.6f, 1.6f),
        Sway = 1.2f,
        SizeOverLife = [0.4f, 1, 1.3f],
        AlphaOverLife = [0, 0.7f, 0.55f, 0],
        Order = Depth.Weather,
    };

    public static ParticleEmitter Spray(int burst, Between speed) => new(Particles + "drop")
    {
        Burst = burst,
        Direction = (50, 130),
        Speed = speed,
        Gravity = 28,
        Lifetime = 0.8f,
        Size = (0.8f, 1.4f),
        FollowsFlight = true,
        Palette = Blues,
        Order = Depth.Splashes,
    };

    public static Template NoteSplash()
    {
        // The object is built inactive and its emitter plays on enable, so activating a copy is
        // what sets off the burst.
        var spray = Spray(burst: 18, speed: (6, 13));
        (spray.Direction, spray.PlayOnEnable, spray.SortingLayer) = ((0, 180), true, SortingLayer.Front);
        return new(new SceneObject("Note Splash").With(spray).Inactive());
    }

    public static Template WetFinger()
    {
        // This layer must stay the one named by CollidesWith in the cloud's rain emitter, or the
        // streaks would pass through the finger.
        var finger = new SceneObject(Pooled.WetFinger).OnLayer(FingerLayer).Circle(1.5f)
            .With(new AnalyticsClickableObject { sendClicksAutomatically = false }).With(new RainParticlesCollider());
        // A burst of 0 turns Spray's single splash into a steady one: the rate and looping set
        // below feed it instead. The drip has no speed of its own, so gravity alone pulls it down.
        var (splash, drip) = (Spray(burst: 0, speed: (5, 9)), Spray(burst: 0, speed: 0));
        (splash.Rate, splash.Loop, splash.Direction, splash.Lifetime) = (36, true, (15, 165), 0.55f);
        (drip.Rate, drip.Loop, drip.Shape) = (6, true, EmitterShape.Line(0.8f));
        finger.Add("Splash", Vec2.Up).With(splash).With(new AutoDeactivateParticles());
        finger.Add("Drip", -Vec2.Up).With(drip).With(new AutoDeactivateParticles());
        return new(finger);
    }

    public static Template Ripple() => Effect(Pooled.Ripple, new(Particles + "ripple")
    {
        Rate = 5,
        Duration = 0.3f,
        Lifetime = 1,
        SizeOverLife = [0.2f, 1, 1.4f],
        AlphaOverLife = [1, 1, 1, 0],
        Order = Depth.Ripples,
    });

    public static Template VaporCloud() => Effect(Pooled.VaporCloud, new("water/puff#puff")
    {
        Burst = 3,
        Direction = (60, 120),
        Speed = (3, 5.5f),
        Drag = 0.5f,
        Sway = 1,
        Lifetime = (1.8f, 2.4f),
        Size = (1.8f, 2.8f),
        SizeOverLife = [0.2f, 1, 1, 1.1f, 1.2f],
        Order = Depth.Splashes,
    });

    private static Template Effect(string name, ParticleEmitter emitter) =>
        new(new SceneObject(name).With(emitter).With(new AutoDeactivateParticles { playOnEnable = true }));

    /// <summary>It goes back to the pool when the graph's one state has played through.</summary>
    private static Template Face(string name, string art, AnimatorGraph graph, Tween2D travel, SetsOffAfresh start)
    {
        // The timer takes its length from the first state of the first layer, so the caller must
        // have added that state before calling: 3.4 s for a puff, 1.7 s for a raindrop.
        var life = Tweens.Value(graph.Layers[0].States[0].Length).ThenDeactivate();
        // Singing has a layer of its own, so the cue opens the mouth without interrupting the rise
        // or the fall.
        var voice = graph.Layer("Voice");
        voice.Pose("quiet").To(voice.Loop(States.Sing, Faces.Bar).Singing().Delighted()).On(Cues.SingEnter);

        var face = new SceneObject(name);
        face.Add("Rig").Rig(art).AtDepth(Depth.Drops);
        // Both tweens wait for a cue, and SetsOffAfresh starts every tween on the object. Without
        // it the face would neither travel nor be deactivated.
        return new(face.With(new Animator(graph)).With(travel.OnCue()).With(life.OnCue()).With(start));
    }
}

/*
 * Builds the template that the stage's butterflies are copied from, with its rig, looks, touch
 * scripts and animator. Template puts the drawn figure on a child that carries the animator, while
 * movement, touch and colliders sit on the root. Graph holds one base layer for what the butterfly
 * is doing, and additive layers for wings, face and pollen that play on top of it. Scripts steer
 * it through cues and through the StateID number, which tells landed from airborne.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Butterfly;

/// <summary>The butterfly's rig, looks and animator.</summary>
internal static class Flier
{
    public const string Wings = "fore-wing, hind-wing, far-wing", Legs = "leg-1..6", Feelers = "feeler-1, feeler-2";
    public const string Eyes = "eye-1, eye-2";

    private const string Art = "butterfly/butterfly#";
    private const int StrawPictures = 13;
    /// <summary>
    /// A beat lasts about 0.517 seconds, which makes the singing loop of four beats about 2.07
    /// seconds long. The hops keep time with the song only while this matches its tempo.
    /// </summary>
    private const double DrinkSeconds = 3.8, UnrollSeconds = 0.55, BeatOfSong = 60.0 / 116;

    public static Template Template()
    {
        var root = new SceneObject("Butterfly").Tagged(Butterfly.LandingTag);
        var figure = Dress(root.Add("Figure"), order: 5).With(new Animator(Graph()));

        // The halo is drawn at order 4, just behind the figure at 5, and starts out fully faded.
        var halo = root.Add("Picked", new Vec2(0, 2)).Faded(0).Sprite(Art + "halo", SortingLayer.GameElements, 4);
        var butterfly = root.Attach(new Butterfly
        {
            movementBehaviour = Butterfly.MovementBehaviour.Lissajous,
            speed = 0.8f,
            bodyParts = [.. PartNames.Find(figure, Wings).Select(wing => wing.Get<SpriteRenderer>())],
        });
        // The trail is attached to the halo, so the stars come from the halo's place above the
        // root and not from the butterfly's feet.
        return new(root.Box(new(7.5f, 7), at: new(-0.5f, 2)).Circle(1.2f, trigger: true)
            .With(new ButterflyMovementBehaviour { aLissajous = 2.5f, bLissajous = 0.7f, kx = 1, ky = 2 })
            .With(new TouchActions())
            .With(new AnalyticsClickableObject())
            .With(new ButterflyTouch { butterfly = butterfly, selectedParticle = halo.Attach(Bursts.Trail()) }));
    }

    /// <summary>The rig with its nine looks and three x-ray looks.</summary>
    public static SceneObject Dress(SceneObject figure, int order) => figure
        .Rig(Art + "butterfly", SortingLayer.GameElements, order)
        .Looks([
            .. WingLooks.All.Select(look => new Look(look).Suffix("-" + look)),
            .. WingLooks.All.Select(look => WingLooks.XRayOf(look)!).Distinct()
                .Select(look => new Look(look).Suffix("-" + WingLooks.XRay).Suffix("-" + look)),
        ]);

    /// <summary>Seen from the side, a beating wing shortens and leans back.</summary>
    public static AnimatorState Beat(this AnimatorState state, double lowest, int beats = 1, double from = 0)
    {
        // Each beat takes two halves, down and up, so there are 2 × beats + 1 keys, starting and
        // ending with the wing up. The tiny amount taken off keeps the last key just inside the
        // state: for a length of 0.44 the keys fall at 0, 0.21999 and 0.43998.
        var half = (state.Length - from) / beats / 2 - 1e-5;
        Keyframe[] Keys(double up, double down) =>
            [.. Enumerable.Range(0, 2 * beats + 1).Select(i => (Keyframe)(from + i * half, i % 2 == 0 ? up : down))];
        // The lean grows with how far the wing shortens. A lowest of 0.58 gives a depth of 0.42,
        // which turns the fore wing by about 11 degrees and the far wing by about -14.
        var depth = 1 - lowest;
        return state.ScaleY(Wings, Keys(1, lowest)).Turn("fore-wing", Keys(0, 26 * depth)).Turn("far-wing", Keys(0, -34 * depth));
    }

    private static AnimatorGraph Graph()
    {
        var graph = new AnimatorGraph();
        var hovering = graph.Loop(States.Hovering, 2.4).Bob("figure", 0.22).Sway("figure", 3, phase: 0.25).Sway("face", 3);
        var flying = graph.Loop(States.Flying, 0.8).Turn("figure", -11).Bob("figure", 0.15, 2).Turn(Feelers, 22).Turn("face", 8)
            .With(new Departure());
        var perched = graph.Loop(States.Perched, 4).Sway("face", 5).Breathe("chest", 0.04, 2);
        var drinking = Drinking(graph);
        var singing = graph.Loop("singing", 4 * BeatOfSong).Hop("figure", 0.6, 4, squash: 0.06).Sway("figure", 10)
            .Sway("face", 9, 2).Sway(Feelers, 14, 4, lag: 0.2).Sway(Legs, 14, 2, lag: 0.5)
            .Swap("smile", "song-mouth").Chatter("song-mouth", 2);

        // Singing can start from any of the other four base states, but the way out of it is by
        // the Idle cue alone, back to hovering.
        foreach (var state in (AnimatorState[])[hovering, perched, drinking, flying]) state.To(singing).On(Cues.Sing);
        foreach (var state in (AnimatorState[])[hovering, perched, drinking]) state.Ignore(Cues.Idle).To(flying).On(Cues.Walk);
        foreach (var state in (AnimatorState[])[hovering, perched]) state.To(drinking).On(Cues.Drink);
        foreach (var state in (AnimatorState[])[flying, singing]) state.Ignore(Cues.Drink).To(hovering).On(Cues.Idle);
        // Flying leads here as soon as StateID reads Landed. A perched butterfly that is told to
        // walk would therefore drop straight back, did Departure not set the number to Airborne on
        // entering flight.
        foreach (var state in (AnimatorState[])[hovering, flying]) state.To(perched).If(Cues.StateID, Cues.Landed);
        perched.To(hovering).If(Cues.StateID, Cues.Airborne);
        flying.Ignore(Cues.Walk);
        // Drinking needs no cue to end; it plays once and goes back to hovering. If StateID still
        // says landed, hovering then passes on to perched.
        drinking.Then(hovering);

        // The wings and legs go by whether it has landed, whatever else it is doing.
        var wings = graph.Additive("Wings");
        var flutter = wings.Loop("flutter", 0.44).Beat(0.58).Bob("figure", 0.08, phase: 0.75)
            .Turn(Legs, -20).Sway(Legs, 5, lag: 0.1).Sway("belly", 4);
        var fan = wings.Loop("fan", 2.6).Beat(0.78);
        flutter.To(fan).If(Cues.StateID, Cues.Landed);
        fan.To(flutter).If(Cues.StateID, Cues.Airborne);

        graph.Additive("Face").Loop("blink", 3.3).Blink(Eyes).Sway(Feelers, 6, 2, lag: 0.2).Breathe("belly").Pulse("coil", 0.1);
        // This layer has no weight at first, so the pollen stays out of sight until something
        // raises it.
        graph.Layer(Cues.PollenLayer, weight: 0).Loop("pollen", 1.6).Show("pollen-1..6").Pulse("pollen-1..6", 0.08, lag: 0.3);
        return graph;
    }

    private static AnimatorState Drinking(AnimatorGraph graph)
    {
        // The straw unrolls from 0.2 and has rolled up again by 3.6. One picture lasts 0.55 / 13,
        // about 0.042 seconds, so the last of them appears at about 0.71. Rolling up runs through
        // them backwards, from about 3.05 to 3.56, which keeps the key times rising.
        const double start = 0.2, end = DrinkSeconds - 0.2, step = UnrollSeconds / StrawPictures;
        var pictures = Enumerable.Range(0, StrawPictures)
            .Select(i => (Delay: i * step, Picture: Sprite.Named($"{Art}straw-{i}")));
        var drinking = graph.Once(States.Drinking, DrinkSeconds)
            .Swap("coil", "straw", start - 0.1, end + 0.1)
            .Picture("straw", [
                .. pictures.Select(each => (start + each.Delay, each.Picture)),
                .. pictures.Reverse().Select(each => (end - step - each.Delay, each.Picture)),
            ])
            .Turn("face", (0, 0), (0.25, 10), (0.8, -5), (3, -5), (3.4, 6), (DrinkSeconds, 0))
            .ScaleY(Eyes, (0.9, 1), (1.1, 0.55), (2.9, 0.55), (3.1, 1))
            .Scale("belly", (1.4, 1), (3, 1.18), (DrinkSeconds, 1))
            .At(start, () => Clips.Play(Clips.Unroll))
            .At(0.9, (Butterfly butterfly) => { if (butterfly.isAtFlower) Clips.Play(Clips.Sip); });

        // Three drops of nectar climb the straw.
        double[] sips = [0.9, 1.6, 2.3];
        // Each drop takes 0.6 seconds and the next starts 0.7 after the one before, so it has
        // faded out before it jumps back to the tip. The last ends at 2.9, before the straw starts
        // to roll up at about 3.05; a longer or later sip would run into that.
        return drinking
            .Move("nectar", [.. sips.SelectMany(at => (PointKeyframe[])
                [(at, 0.98, -2.41), (at + 0.3, 1.08, -0.8), (at + 0.4, 0.89, -0.3), (at + 0.5, 0.44, -0.01), (at + 0.6, 0, 0)])])
            .Fade("nectar", [.. sips.SelectMany(at => (Keyframe[])[(at, 0), (at + 0.05, 1), (at + 0.55, 1), (at + 0.6, 0)])]);
    }

    /// <summary>A butterfly that has settled on a finger must leave its landed pose when the finger leads it on.</summary>
    private sealed class Departure : StateBehaviour
    {
        public override void Entered(Animator animator, AnimatorState state)
        {
            animator.SetInt(Cues.StateID, Cues.Airborne);
            // The animator sits on the figure and the touch script on the root above it. A rig
            // using this graph without a ButterflyTouch above would fail here on entering flight.
            if (animator.Object.FindAbove<ButterflyTouch>()!.canFollowTouch) Clips.Play(Clips.Flutter);
        }
    }
}

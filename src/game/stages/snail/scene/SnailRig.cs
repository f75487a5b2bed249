/*
 * Draws the snail, gives it three looks and builds the graph of its poses. Add places the rig
 * where the crawler stands and returns the controller, which holds the agent. Poses creates the
 * six states first and then joins them by the triggers in Cues; a sleeping snail has to pass
 * through sleepOut before it can do anything else. Hide ends on the values that Sleep holds and
 * ComeOut starts from, so the numbers of these three must change together.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Snail;

/// <summary>The snail's parts, looks and poses.</summary>
internal static class SnailRig
{
    /// <summary>These share a joint, and lie on either side of the body in the drawing.</summary>
    private const string Head = "head, eyestalks, feelers";

    private const string Stalks = "stalk-far, stalk-near", Eyes = "eye-far, eye-near", Lids = "lid-far, lid-near";
    private const string Sole = "sole-1..4";

    /// <summary>Two bars of the song.</summary>
    private const double SongPhrase = 6 * 60 / 108.0;

    /// <summary>How far the shell sinks when there is no foot under it.</summary>
    private const double Drop = -0.42;

    public static CaracolaController Add(Scene scene, NavigationAgent crawler, AhaController aha)
    {
        var snail = scene.Add("Snail", crawler.Transform.LocalPosition).Rig("snail/snail#snail", SortingLayer.GameElements)
            .Skinned("body, skin-bumps, ripples", $"head, {Sole}")
            .Looks(
                new(LookNames.Normal),
                new Look(LookNames.XRay).From("snail/x-ray").Hide("shadow, cheeks, door").Show("heart, lung, gut"),
                new Look(LookNames.Zoom).Show("close-up, slime, skin-bumps, ripples, growth-lines"))
            .Tagged(CaracolaController.TouchTag).Box(new(4.6f, 3.4f), at: new(0, 1.6f))
            .With(new AnalyticsClickableObject());

        // Letters must not be mirrored; a sleeping snail always faces left.
        for (var i = 1; i <= 3; i++)
            snail.Add($"snore-{i}", new Vec2(-0.9f, 1.5f)).Faded(0).Sprite("snail/garden#snore", SortingLayer.GameElements);
        return snail.With(new Animator(Poses())).Attach(new CaracolaController { myNavMeshAgent = crawler, ahaController = aha });
    }

    private static AnimatorGraph Poses()
    {
        var graph = new AnimatorGraph();
        var (idle, eat, singing) = (Crawl(graph), Eat(graph), Sing(graph));
        var (sleepIn, sleeping, sleepOut) = (Hide(graph), Sleep(graph), ComeOut(graph));

        // Sleeping is the pose that answers WakeUp, so the awake ones ignore it. SleepOut is not
        // listed, so a snail on its way out must reach another pose before it can hide.
        foreach (var pose in new[] { idle, singing, eat }) pose.Ignore(Cues.WakeUp).To(sleepIn).On(Cues.Sleep).Over(0.1);
        // Neither sleepIn nor sleeping is a source here or for singing, so a hidden snail must be
        // woken before it eats or sings.
        foreach (var pose in new[] { idle, sleepOut, singing }) pose.To(eat).On(Cues.Eat).Over(0.2);
        foreach (var pose in new[] { idle, sleepOut, eat }) pose.To(singing).On(Cues.Sing).Over(0.4);
        foreach (var pose in new[] { eat, singing }) pose.To(idle).On(Cues.Idle).Over(0.3);
        sleepIn.Then(sleeping).Over(0.1);
        sleeping.To(sleepOut).On(Cues.WakeUp).Over(0.1);

        // Asked to crawl on, as when a song ends, it must not glide off inside its shell.
        sleeping.To(sleepOut).On(Cues.Idle).Over(0.1);
        // Coming out ends in idle by itself, unless Eat or Sing takes it first; an Idle cue would
        // change nothing, so it is ignored.
        sleepOut.Ignore(Cues.Idle).Then(idle).Over(0.2);
        idle.Ignore(Cues.Idle);

        // This layer runs on top of whichever pose plays, so blinking and heartbeat go on through
        // all of them; three beats in 3.6 seconds make one every 1.2.
        graph.Additive("Life").Loop("life", 3.6).Blink(Eyes).Sway("feeler-far, feeler-near", 12, times: 2, lag: 0.3)
            .Pulse("heart", 0.14, times: 3).Pulse("lung", 0.06).Breathe("rasp", 0.1, times: 3).Drift("bubbles", 0.05)
            .Drift("ripples", 0.06, times: 3);
        return graph;
    }

    private static AnimatorState Crawl(AnimatorGraph graph) => graph.Loop(States.Idle, 3.2)
        .Drift(Sole, 0.09, times: 2, lag: -0.2).Bob(Sole, 0.025, times: 4, lag: -0.3).Drift(Head, 0.09, times: 2, phase: 0.2)
        .Sway(Stalks, 7, lag: 0.3).Sway("house", 2, times: 2).Drift("pupil-far, pupil-near", 0.04);

    /// <summary>
    /// The mouth closes by half twice in each 0.66 seconds, at 0.16 and 0.5, and the head and
    /// cheeks also move twice to stay in time.
    /// </summary>
    private static AnimatorState Eat(AnimatorGraph graph) => graph.Loop(States.Eat, 0.66)
        .Swap("smile", "mouth-oh").Scale("mouth-oh", (0, 1), (0.16, 0.5), (0.33, 1), (0.5, 0.5), (0.66, 1))
        .Swap(Eyes, Lids).Bob(Head, 0.04, times: 2).Pulse("cheeks", 0.12, times: 2).Sway(Stalks, 4, lag: 0.5);

    /// <summary>
    /// The phrase lasts 3.33 seconds; six pulses of the shell and foot make one a beat, 0.56
    /// seconds, and two bobs of the head make one a bar.
    /// </summary>
    private static AnimatorState Sing(AnimatorGraph graph) => graph.Loop(States.Singing, SongPhrase)
        .Swap("smile", "mouth-oh").Chatter("mouth-oh", times: 2).Swap(Eyes, Lids, 1.7, 3)
        .Drift(Head, 0.2).Sway(Head, -8).Bob(Head, 0.06, times: 2).Sway(Stalks, -14, lag: 0.08)
        .Sway("house", 5).Breathe("house", 0.025, times: 6).Bob("sole-4", 0.1, times: 6);

    /// <summary>
    /// The eyes widen first, the body shrinks until 0.55 and is hidden from then on, and the shell
    /// drops from 0.45 to 0.9, so it lands on a body already gone.
    /// </summary>
    private static AnimatorState Hide(AnimatorGraph graph) => graph.Once(States.SleepIn, 0.9).At(0.02, () => Sound(Clips.Hides))
        .Swap("smile", "mouth-oh").Scale(Eyes, (0, 1), (0.12, 1.25), (0.3, 1))
        .Scale(Stalks, (0, 1), (0.12, 1.12), (0.38, 0.3))
        .Scale("soft", (0.2, 1), (0.55, 0.3, Ease.BackIn)).MoveY("soft", (0.2, 0), (0.55, 0.15)).Hide("soft", 0.55, 0.9)
        .MoveY("house", (0.45, 0), (0.9, Drop, Ease.BounceOut)).Fade("door", (0.45, 0), (0.6, 1))
        .ScaleX("shadow", (0.2, 1), (0.6, 0.6)).MoveX("shadow", (0.2, 0), (0.6, 0.45));

    private static AnimatorState Sleep(AnimatorGraph graph) => graph.Loop(States.Sleeping, 6)
        .Hide("soft").Scale("soft", 0.3).Show("door").Swap("dozing", "peeping", 4.4, 5.4)
        .MoveY("house", Drop).Breathe("house", 0.02, times: 2).ScaleX("shadow", 0.6).MoveX("shadow", 0.45)
        .Snore(to: new(-1, 1.5f), grownTo: 1.1, first: 0.3, gap: 0.8);

    private static AnimatorState ComeOut(AnimatorGraph graph) => graph.Once(States.SleepOut, 1.1)
        .At(0.02, () => Sound(Clips.Wakes))
        .Swap("dozing", "peeping").Fade("door", (0.25, 1), (0.4, 0)).Wobble("house", 7)
        .MoveY("house", (0.25, Drop), (0.55, 0, Ease.BackOut))
        .Hide("soft", 0, 0.3).Scale("soft", (0.3, 0.3), (0.7, 1, Ease.BackOut)).Scale(Stalks, (0.5, 0.3), (1, 1, Ease.BackOut))
        .ScaleX("shadow", (0.3, 0.6), (0.7, 1)).MoveX("shadow", (0.3, 0.45), (0.7, 0));

    private static void Sound(string clip) => AudioManager.instance.Play(clip, AudioTags.Effects, 0.7f);
}

/*
 * Builds the banana tree and the template for its peels. Add puts the rig, tap box, animator and
 * tickling together, registers the colour changer with the day and returns the tree's controller.
 * Poses makes the graph behind it: the Idle, Sleep and Dance loops, joined by a yawn on the way to
 * sleep and a stretch on waking. The cues that move between them are those in Cues.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Garden;

/// <summary>The banana plant's rig and poses, and the peels of its song.</summary>
internal static class BananaPlant
{
    public static readonly Vec2 Foot = new(-4.95f, GardenScene.GroundLevel);

    /// <summary>Four bars of the song.</summary>
    public const double SongPhrase = 8 * 60 / 104.0;

    private const string Leaves = "leaf-1..5", LeftLeaves = "leaf-1, leaf-4", RightLeaves = "leaf-2, leaf-5";
    private const string BabyLeaves = "baby-leaf-1, baby-leaf-2";

    public static BananaTreeController Add(Scene scene, DayNightTransition day)
    {
        var plant = scene.Add("Banana Plant", Foot).Rig("garden/banana#banana", SortingLayer.GameElements)
            .Box(new(1.8f, 5), at: new(0, 2.5f))
            .With(new AnalyticsClickableObject())
            .With(new Animator(Poses()))
            .With(new Ticklish(Clips.Giggle));
        day.ColorChangers.Add(plant.Attach(new OsvaroColorChanger()));
        return plant.Attach(new BananaTreeController { DayNight = day });
    }

    public static Template Peel(Rect bounds) => new(new SceneObject("Peel").Sprite("garden/tools#peel", SortingLayer.Front)
        .With(new RigidBody { Mass = 3, GravityScale = 1.3f })
        .With(new DestroyOutsideLimits { LowerThan = bounds.Grown(1).Min, GreaterThan = bounds.Grown(20).Max }));

    private static AnimatorGraph Poses()
    {
        var graph = new AnimatorGraph();
        var (idle, sleep, dance) = (Idle(graph), Sleep(graph), Dance(graph));
        var yawn = graph.Once("Yawn", 1.6).At(0, () => GardenSounds.PlaySoftly(Clips.Yawn))
            .Swap("eyes, smile", "eyes-asleep, mouth-oh").Scale("mouth-oh", (0, 0.5), (0.7, 1.5), (1.6, 0.5))
            .Stretch("body", (0, 1), (0.7, 1.07), (1.6, 0.98));
        var stretch = graph.Once("Stretch", 1.4).At(0, () => GardenSounds.PlaySoftly(Clips.Dawn))
            .Swap("eyes", "eyes-happy").Stretch("body", (0, 0.96), (0.6, 1.09), (1.4, 1))
            .Turn(LeftLeaves, (0, 10), (0.6, -16), (1.4, 0)).Turn(RightLeaves, (0, -10), (0.6, 16), (1.4, 0));

        // Dance and Sleep can interrupt any pose, while the Idle cue acts by pose: a sleeping or
        // yawning tree stretches first, a dancing one goes straight to Idle. Yawn and stretch need
        // no cue to go on, as Then follows when they end.
        graph.AnyTo(dance).On(Cues.Dance).Over(0.25);
        graph.AnyTo(yawn).On(Cues.Sleep).Over(0.3);
        yawn.Then(sleep).Over(0.7);
        foreach (var pose in new[] { sleep, yawn }) pose.To(stretch).On(Cues.Idle).Over(0.4);
        dance.To(idle).On(Cues.Idle).Over(0.4);
        stretch.Then(idle);
        idle.Ignore(Cues.Idle);

        // Lies on top of whatever pose is playing. Its 3.6 s and Idle's 8 s meet again only after
        // 72 s, so the blinks don't seem tied to the swaying.
        graph.Additive("Eyes").Loop("blink", 3.6).Blink("eyes").Blink("baby-eyes", at: 0.7);

        graph.Tickled().Squash("body, baby", 0.1).Wobble(Leaves, 9).Wobble("fruit", 10).Pulse("smile", 0.35, times: 4);
        return graph;
    }

    /// <summary>
    /// The times are per loop, so breathing twice in 8 s makes one breath every 4 s. The pupils are
    /// back at 0 by 5.6 s, which lets the loop join without a jump.
    /// </summary>
    private static AnimatorState Idle(AnimatorGraph graph) => graph.Loop("Idle", 8)
        .Breathe("body, baby", 0.018, times: 2, lag: 0.3).Sway("body", 1).Sway("fruit", 2, times: 2)
        .Sway(Leaves, 3.5, times: 2, lag: 0.17).Sway(BabyLeaves, 6, times: 3, lag: 0.3)
        .Move("pupils", (1, 0, 0), (1.3, 0.04, -0.04), (4, 0.04, -0.04), (4.3, -0.07, -0.05), (5.3, -0.07, -0.05), (5.6, 0, 0));

    private static AnimatorState Sleep(AnimatorGraph graph) => graph.Loop("Sleep", 4)
        .Swap("eyes, smile, baby-eyes", "eyes-asleep, mouth-oh, baby-asleep, nightcap").Hide("brows")
        .Breathe("body, baby", 0.025).Turn("body", 2).Turn("baby", -9).MoveY("face", -0.08)
        .Scale("mouth-oh", (0, 0.35), (2, 0.7), (4, 0.35))
        .Turn(LeftLeaves, 20).Turn(RightLeaves, -16).Sway(Leaves, 2)
        .Snore(to: new(2.2f, 0.9f), grownTo: 1.6, first: 0.2, gap: 0.6, pops: true);

    /// <summary>
    /// Lasts one SongPhrase, and its moves are whole fractions of it: 8 times is about 0.58 s each,
    /// 4 times about 1.15 s. Changing the phrase changes them all together. The right leaves have
    /// the opposite sign, so they mirror the left.
    /// </summary>
    private static AnimatorState Dance(AnimatorGraph graph) => graph.Loop(States.Dance, SongPhrase)
        .Scale("smile", 1.3).Chatter("smile", times: 4).Swap("eyes", "eyes-happy", SongPhrase / 2, SongPhrase)
        .Sway("body", 7, times: 4).Breathe("body", 0.04, times: 8).Drift("face", -0.08, times: 4).Bob("brows", 0.04, times: 8)
        .Sway(LeftLeaves, 14, times: 8).Sway(RightLeaves, -14, times: 8).Sway("leaf-3, fruit", 12, times: 4, phase: -0.15)
        .Sway("baby", 12, times: 4).Breathe("baby", 0.1, times: 8).Sway(BabyLeaves, 18, times: 8, lag: 0.5);
}

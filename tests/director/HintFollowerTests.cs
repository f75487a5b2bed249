/*
 * Shows a HintFollower an animated hint hand and checks the touches that reach the game. Build
 * sets up the scene with a watcher that gathers touches, and Strokes cuts them into one path per
 * press. Each test's Step advances the host a frame and then lets the follower look; the follower
 * is given the same Step, so the frames it spends copying run the same way.
 */
using Tavi.Director;
using Tavi.Game.Furniture;

namespace Tavi.Tests.Director;

public class HintFollowerTests
{
    /// <summary>
    /// In screen pixels, as it is compared with distances between projected points.
    /// </summary>
    private const float Near = 25;

    /// <summary>Each stroke a finger should make: the places, in world units, it presses, passes through and lifts at.</summary>
    public static TheoryData<string, Vec2[][]> Hands => new()
    {
        { "bobbing", [[new(2, 1)]] },
        { "drag between fades", [[new(-3, 1), new(-1, 0), new(1, -1)]] },
        { "two strokes", [[new(-4, 2), new(0, 0)], [new(4, 2), new(0, 0)]] },
        { "loop", [[new(-2, -1), new(1, -1), new(1, 1), new(-2, -1)]] },
        { "shaded", [] },
        { "out of view", [] },
    };

    [Theory]
    [MemberData(nameof(Hands))]
    public void CopiesWhatTheHandShowsAndLeavesAloneWhatCannotBeSeen(string hand, Vec2[][] strokes)
    {
        // Fixes the screen size that the projected points and the Near tolerance are measured in.
        Screen.Resize(1280, 720);
        var touches = new List<Touch>();
        using var host = HeadlessHost.Of(scene => Build(scene, hand, touches));
        // Step captures this variable and the follower's constructor takes Step, so it is declared
        // first and filled in below; Step must not run before that.
        HintFollower follower = null!;
        void Step()
        {
            host.Step();
            follower.See();
        }
        follower = new HintFollower(1, seed: 1, host.Pointer, Step);
        // Gives up after 720 frames, 12 seconds at 60 a second. Hands that cannot be seen must use
        // up all of them without a press.
        for (var frame = 0; frame < 12 * 60 && !follower.CopyIfReady(); frame++) Step();

        var pressed = Strokes(touches);
        // Compared first because Zip would silently ignore surplus strokes on either side.
        Assert.Equal(strokes.Length, pressed.Count);
        foreach (var (path, expected) in pressed.Zip(strokes))
        {
            var screen = expected.Select(Camera.Main.WorldToScreen).ToList();
            Assert.True(Vec2.Distance(path[0], screen[0]) < Near, $"{hand}: pressed at {path[0]}, not {screen[0]}");
            Assert.True(Vec2.Distance(path[^1], screen[^1]) < Near, $"{hand}: lifted at {path[^1]}, not {screen[^1]}");
            // Counts the places reached in order, at most one for each touch. In the loop, which
            // ends where it began, the last place counts only after the two corners between have
            // been passed.
            var next = 0;
            foreach (var point in path)
                if (next < screen.Count && Vec2.Distance(point, screen[next]) < Near) next++;
            // The message is built even when the check passes and next equals the count, so the
            // index is held to the last place.
            Assert.True(next == screen.Count, $"{hand}: the finger missed {expected[Math.Min(next, screen.Count - 1)]}");
        }
    }

    /// <summary>A hand that stays up and shows its tap again and again is copied sooner or later, whatever the first chance said.</summary>
    [Fact]
    public void AHandLetPassIsFollowedOnALaterShowing()
    {
        Screen.Resize(1280, 720);
        for (var seed = 1; seed <= 6; seed++)
        {
            // A fresh list for each seed, or a press from an earlier round could satisfy the check
            // at the end.
            var touches = new List<Touch>();
            using var host = HeadlessHost.Of(scene => Build(scene, "bobbing", touches));
            HintFollower follower = null!;
            void Step()
            {
                host.Step();
                follower.See();
            }
            follower = new HintFollower(0.5, seed, host.Pointer, Step);
            var frame = 0;
            for (; frame < 12 * 60 && !follower.CopyIfReady(); frame++) Step();
            Assert.True(follower.Copies == 1, $"seed {seed}: a tap shown for {frame / 60} s was never copied");
            var tip = Camera.Main.WorldToScreen(new Vec2(2, 1));
            Assert.Contains(touches, touch => touch.Phase == TouchPhase.Began && Vec2.Distance(touch.Position, tip) < Near);
        }
    }

    private static void Build(Scene scene, string hand, List<Touch> touches)
    {
        var camera = Camera.AddMain(scene);
        // Records what the game receives as input, not what the follower claims to have done.
        scene.Add("Touches").With(new Watcher(() => touches.AddRange(Input.Touches)));
        var place = scene.Add("Place", new Vec2(0, 0));
        var shown = place.Add("Hand").Sprite(Hint.Hand);
        // Keys begin with their time in seconds. The drag is faded out from 2.6 until its loop
        // restarts, which hides the jump back to its start; the two strokes are hidden from 1.8 to
        // 2, while the hand jumps from (0, 0) to (4, 2). The loop never fades and closes on its
        // own start.
        shown.With(hand switch
        {
            "bobbing" or "shaded" => Animator.Looping(0.9, point => point.Move("", (0, 2, 1)).Bob("", 0.15)),
            "out of view" => Animator.Looping(0.9, point => point.Move("", (0, 0, -5.2)).Bob("", 0.15)),
            "drag between fades" => Animator.Looping(3, drag => drag
                .Fade("", (0, 0), (0.3, 1), (2.2, 1), (2.6, 0)).Move("", (0.6, -3, 1), (1.9, 1, -1), (3, 1, -1))),
            "two strokes" => Animator.Looping(4, drag => drag
                .Fade("", (0, 0), (0.3, 1), (1.5, 1), (1.8, 0), (2, 0), (2.3, 1), (3.5, 1), (3.8, 0))
                .Move("", (0, -4, 2), (0.5, -4, 2), (1.3, 0, 0), (1.8, 0, 0), (2, 4, 2), (2.5, 4, 2), (3.3, 0, 0), (3.8, 0, 0))),
            _ => Animator.Looping(3, loop => loop.Move("", (0, -2, -1), (1, 1, -1), (2, 1, 1), (3, -2, -1))),
        });
        // The shaded hand moves just like the bobbing one; only this dark sheet over the view sets
        // them apart.
        if (hand == "shaded")
            UiCanvas.On(camera).Add("Shade", UiRect.Filling()).Fill(new Color(0, 0, 0, 0.55f)).Sorted(SortingLayer.GUIFront);
    }

    /// <summary>The path of each press of the first finger, from where it went down to where it was lifted.</summary>
    private static List<List<Vec2>> Strokes(List<Touch> touches)
    {
        // A press opens a new path and later touches extend it. A touch before any press finds no
        // path and throws, which fails the test.
        var strokes = new List<List<Vec2>>();
        foreach (var touch in touches.Where(each => each.Finger == 0))
        {
            if (touch.Phase == TouchPhase.Began) strokes.Add([]);
            strokes[^1].Add(touch.Position);
        }
        return strokes;
    }
}

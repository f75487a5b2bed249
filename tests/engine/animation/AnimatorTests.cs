/*
 * Checks how an animator plays a graph of states on a small figure: tracks, fades, layers,
 * triggers, events and time. Except where copies are spawned from a template, a test first fills
 * the shared graph, then calls Start, which attaches the animator and runs one frame. After that
 * Fire or the host's Step and Wait move time on, at 60 frames a second, and the test reads the
 * arm, the body or the list of what was heard.
 */
namespace Tavi.Tests.Engine;

public sealed class AnimatorTests : IDisposable
{
    private readonly AnimatorGraph graph = new();
    private readonly List<string> heard = [];
    private readonly HeadlessHost host = HeadlessHost.Of(_ => { });
    private readonly SceneObject figure = new("figure");

    /// <summary>
    /// The arm rests at (1, 2, 0), turned by 10 and scaled by 2; the numbers expected below build
    /// on these.
    /// </summary>
    public AnimatorTests() => figure.Add("body").Add("arm", new Vec3(1, 2, 0)).Turned(10).Scaled(2).With(new Dial());

    private Transform Arm => figure.Part("arm").Transform;

    public void Dispose() => host.Dispose();

    [Fact]
    public void TracksAreRelativeToRestAndLetGoOfWhatNoLongerPlays()
    {
        var (idle, wave) = (graph.Pose("idle"), graph.Pose("wave").MoveY("arm", 3).Turn("body/arm", 40).Scale("arm", 1.5));
        idle.To(wave).On("Wave").Over(0);
        wave.To(idle).On("Idle").Over(1);
        var animator = Start();

        // Idle has no tracks, so a move made during it stays and becomes what the next pose adds
        // to: Y is 4 + 3 = 7, the angle 10 + 40 = 50 and the scale 2 * 1.5 = 3.
        Arm.LocalPosition = new Vec3(5, 4, 0);
        Fire(animator, "Wave");
        Assert.Equal((new Vec3(5, 7, 0), 50, 3), (Arm.LocalPosition, Arm.LocalAngle, Arm.LocalScale.X));

        Fire(animator, "Idle");
        host.Wait(0.5f);
        // Half of the one-second fade from 50 back to 10 has passed.
        Assert.Equal(30, Arm.LocalAngle, 0.1f);
        host.Wait(0.6f);
        Assert.Equal((new Vec3(5, 4, 0), 10, 2), (Arm.LocalPosition, Arm.LocalAngle, Arm.LocalScale.X));
    }

    [Fact]
    public void AnInterruptedFadeOutOfASpinNeverJumpsOrUnwinds()
    {
        var spin = graph.Once("spin", 1).Spin("arm");
        spin.Then(graph.Pose("left").Turn("arm", 20)).Over(0.5);
        graph.AnyTo(graph.Pose("right").Turn("arm", -20)).On("Right").Over(0.5);
        var animator = Start();
        host.Until("the spin ends", () => animator.IsIn("left"));

        for (var frame = 0; frame < 60; frame++)
        {
            var before = Arm.LocalAngle;
            // Frame 15 is a quarter of a second in, about half way through the fade to "left", so
            // the new fade must start from a mixed angle.
            if (frame == 15) animator.SetTrigger("Right");
            host.Step();
            // The remainder takes the short way round: a change from 359 to 1 counts as 2, not
            // -358.
            Assert.InRange(MathF.IEEERemainder(Arm.LocalAngle - before, 360), -3, 3);
        }
        // At rest 10, turned by -20, is -10, which reads as 350.
        Assert.Equal(350, Arm.LocalAngle, 0.01f);
    }

    [Fact]
    public void LayersOverrideOrAddByWeight()
    {
        graph.Pose("idle").MoveX("arm", 2).ScaleX("arm", 3);
        graph.Layer("Over", weight: 0).Pose("over").MoveX("arm", 6)
            .Number("arm", "Reading", (Dial dial) => dial.Reading, (dial, value) => dial.Reading = value, 8);
        graph.Additive("Extra").Pose("extra").MoveX("arm", 10).ScaleX("arm", 0.5);
        var animator = Start();
        // The base gives X 1 + 2 = 3 and scale 2 * 3 = 6. "Over" has no weight yet, and "Extra"
        // adds 10 to the place and multiplies the scale by 0.5.
        Assert.Equal((13, 3), (Arm.LocalPosition.X, Arm.LocalScale.X));

        animator.SetLayerWeight("Over", 0.25f);
        host.Step();
        // A quarter of the way from the base's 3 to the override's 7 is 4, plus the additive 10.
        // The reading likewise goes a quarter of the way from 0 to 8.
        Assert.Equal((14, 2), (Arm.LocalPosition.X, Arm.Object.Get<Dial>().Reading));
    }

    [Fact]
    public void ATriggerWaitsForItsTransitionAndIsThenUsedUpByAllLayersTogether()
    {
        var (closed, open) = (graph.Pose("closed"), graph.Pose("open"));
        closed.To(open).On("Go").If("Key", 2);
        open.To(closed).On("Go");
        var face = graph.Layer("Face");
        face.Pose("calm").To(face.Pose("glad")).On("Go").If("Key", 2);
        var animator = Start();

        Fire(animator, "Go");
        host.Wait(1);
        Assert.True(animator.IsIn("Base.closed"));
        animator.SetInt("Key", 2);
        // The second step matters: were the trigger still set after the first, "open" would go
        // straight back to "closed".
        host.Step(2);
        Assert.True(animator.IsIn("open") && animator.IsIn("glad", layer: 1));
    }

    [Fact]
    public void ATriggerForTheCurrentStateDoesNotFireLater()
    {
        var (idle, sing) = (graph.Loop("idle", 1), graph.Loop("sing", 1));
        idle.Ignore("Sleep").To(sing).On("Sing");
        sing.To(graph.Pose("sleep")).On("Sleep");
        graph.AnyTo(idle).On("Idle");
        var animator = Start();

        // "Idle" names the state already playing and "Sleep" is ignored there, so both must be
        // dropped. If either were kept, it would pull the figure out of "sing" during the wait.
        foreach (var trigger in new[] { "Idle", "Sleep", "Sing" }) Fire(animator, trigger);
        host.Wait(1);
        Assert.True(animator.IsIn("sing"));
    }

    [Fact]
    public void EventsComeOnceARoundInOrderAndBeforeTheStateIsLeft()
    {
        // "end" is added first, to show that events come by their time and not by the order they
        // were added in.
        var walk = graph.Loop("walk", 0.1).At(0.1, () => heard.Add("end")).At(0, () => heard.Add("start"));
        var stop = graph.Once("stop", 0.1).At(0.1, () => heard.Add("stopped")).With(new Listener(heard));
        // The first frame past 1.9 rounds falls at 0.2 s, where the second round ends and the
        // third starts. Those two events are therefore heard before "+stop".
        walk.To(stop).After(1.9);
        stop.Then(graph.Pose("still").With(new Listener(heard)));
        Start();
        host.Wait(1);
        Assert.Equal("start end start end start +stop stopped -stop +still", string.Join(' ', heard));
    }

    [Fact]
    public void TimeFollowsSpeedPauseAndRestart()
    {
        graph.Once("grow", 2).SpeedFrom("Rate", initial: 0.5).To(graph.Pose("grown")).On("Skip");
        var animator = Start();
        animator.Speed = 4;
        host.Wait(2);
        // Rate 0.5 times speed 4 doubles time: 2 s of waiting play 4 s of a 2 s state, which
        // counts on past 1.
        Assert.Equal(2, animator.NormalizedTime(), 0.01f);

        Clock.Scale = 0;
        host.Wait(1);
        animator.UsesUnscaledTime = true;
        host.Wait(0.5f);
        // The paused second adds nothing; the half second of unscaled time adds 1 s of play, or
        // 0.5 of the length.
        Assert.Equal(2.5f, animator.NormalizedTime(), 0.01f);

        Fire(animator, "Skip");
        animator.IsEnabled = false;
        animator.IsEnabled = true;
        // Switching off and on goes back to the first state at time zero, although "Skip" was
        // fired just before.
        Assert.Equal(("grow", 0), (animator.State().Name, animator.NormalizedTime()));
    }

    [Fact]
    public void KeysAreMetWithoutOvershootAndALoopComesRound()
    {
        graph.Loop("loop", 2).MoveX("body", (0, 0), (0.5, 4), (1, 4.1), (1.5, 8, Ease.Linear));
        Start();
        List<float> places = [0];
        // Start has already run the first frame, so each place is read before the next step.
        for (var frame = 1; frame <= 120; frame++, host.Step()) places.Add(figure.Part("body").Transform.LocalPosition.X);

        // From 4 to 4.1 the track is almost flat, where a smooth curve could swing past its keys;
        // the places up to 1.5 s must never fall.
        Assert.Equal(places[..91].Order(), places[..91]);
        Assert.Equal([4, 4.1f, 6.05f, 8, 0], new[] { 30, 60, 75, 90, 120 }.Select(frame => MathF.Round(places[frame], 2)));
    }

    [Fact]
    public void CopiesPlayApartAndSendEventsToTheirOwnComponents()
    {
        // The ringing copy rises from 2 to 3 and counts one event on its own Dial; the other stays
        // as it was.
        graph.Pose("idle").To(graph.Once("ring", 1).MoveY("arm", 1).At(0.5, (Dial dial) => dial.Reading++)).On("Ring");
        var template = new Template(figure.With(new Animator(graph)));
        SceneObject[] copies = [template.Spawn(), template.Spawn()];
        copies[1].Get<Animator>().SetTrigger("Ring");
        host.Wait(2);
        Assert.Equal([(2, 0), (3, 1)],
            copies.Select(copy => (copy.Part("arm").Transform.Position.Y, copy.FindBelow<Dial>()!.Reading)));
    }

    [Fact]
    public void WhatIsMissingIsNamed()
    {
        graph.Pose("idle").Sway("arm, tail", 5);
        // A missing part is logged as an error while playing, so the host must be told to go on
        // before Start. Unknown names in calls throw instead.
        host.FailOnError = false;
        var animator = Start();
        Assert.Contains("'tail'", Assert.Single(host.Errors));
        Action[] calls =
            [() => animator.SetTrigger("nope"), () => animator.IsIn("nope"), () => animator.SetLayerWeight("nope", 1)];
        Assert.All(calls, call => Assert.Contains("'nope'", Assert.Throws<InvalidOperationException>(call).Message));
    }

    [Fact]
    public void PlayingAllocatesNothing()
    {
        var hop = graph.Once("hop", 0.3).Hop("body", 1)
            .Number("arm", "Reading", (Dial dial) => dial.Reading, (dial, value) => dial.Reading = value, (0, 0), (0.3, 1));
        var rest = graph.Once("rest", 0.3).Blink("arm").At(0.1, (Dial dial) => dial.Reading++);
        hop.Then(rest);
        rest.Then(hop);
        Start();
        host.Wait(2);
        // The first two seconds take both states, their transitions and the event through several
        // turns, so that costs met only once are not counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Wait(2);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private Animator Start()
    {
        var animator = figure.Attach(new Animator(graph));
        Scenes.Active.Add(figure);
        host.Step();
        return animator;
    }

    private void Fire(Animator animator, string trigger)
    {
        animator.SetTrigger(trigger);
        host.Step();
    }

    private sealed class Dial : Component
    {
        public float Reading;
    }

    /// <summary>
    /// Writes to the same list as the timed events, so that their order relative to entering and
    /// leaving can be compared.
    /// </summary>
    private sealed class Listener(List<string> heard) : StateBehaviour
    {
        public override void Entered(Animator animator, AnimatorState state) => heard.Add($"+{state.Name}");
        public override void Exited(Animator animator, AnimatorState state) => heard.Add($"-{state.Name}");
    }
}

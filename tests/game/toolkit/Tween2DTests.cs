/*
 * Checks the tween component: which property it changes, its easing, repetition, direction,
 * pausing, restarting and behaviour across deactivation or stopped time. Most tests attach a tween
 * to one shared object at (1, 2, 3), let simulated time run and compare position, progress or the
 * order of the four start and end events. Tweens marked on cue wait for an explicit start, while
 * others begin by themselves.
 */
using Tavi.Game.Toolkit;
using static Tavi.Game.Toolkit.Tween2D;

namespace Tavi.Tests.Toolkit;

public sealed class Tween2DTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Of(_ => { });
    /// <summary>
    /// Needs the scene opened by the host, so it must stay below that field: initializers run in
    /// the order they are written.
    /// </summary>
    private readonly SceneObject thing =
        Scenes.Active.Add("Thing", new(1, 2, 3)).Scaled(2).Turned(10).With(new SpriteRenderer());
    private readonly List<string> events = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Halfway along a linear run, an absolute X goes from 1 towards 5 and stands at 3, while a
    /// relative Y adds half of 6 to 2 and stands at 5. The relative angle is 10 - 30 = -20, shown
    /// as 340.
    /// </summary>
    [Theory]
    [InlineData(TargetType.X, TweenMode.Absolute, "(3, 2, 3) (2, 2) 10 1")]
    [InlineData(TargetType.Y, TweenMode.Relative, "(1, 5, 3) (2, 2) 10 1")]
    [InlineData(TargetType.Position, TweenMode.Absolute, "(4, 5, 3) (2, 2) 10 1")]
    [InlineData(TargetType.Width, TweenMode.Absolute, "(1, 2, 3) (3, 2) 10 1")]
    [InlineData(TargetType.Height, TweenMode.Relative, "(1, 2, 3) (2, 5) 10 1")]
    [InlineData(TargetType.Size, TweenMode.Absolute, "(1, 2, 3) (1, 6) 10 1")]
    [InlineData(TargetType.Angle, TweenMode.Relative, "(1, 2, 3) (2, 2) 340 1")]
    [InlineData(TargetType.Opacity, TweenMode.Absolute, "(1, 2, 3) (2, 2) 10 0.6")]
    [InlineData(TargetType.Value, TweenMode.Absolute, "(1, 2, 3) (2, 2) 10 1")]
    public void HalfwayItHasChangedItsOwnPropertyAndNoOther(TargetType target, TweenMode reference, string expected)
    {
        // Set after the add, the way other components make tweens at run time.
        var tween = thing.Attach(new Tween2D());
        (tween.Target, tween.Reference, tween.TweenDuration) = (target, reference, 1);
        (tween.TargetX, tween.TargetY, tween.TargetPosition, tween.TargetAngle) = (5, 6, new(7, 8), -60);
        (tween.TargetWidth, tween.TargetHeight, tween.TargetSize, tween.TargetOpacity) = (4, 6, new(0, 10), 0.2f);
        host.Wait(0.5f);

        var place = thing.Transform;
        Assert.Equal(expected, $"{place.Position} {place.LocalScale.XY} {place.Angle:0.##} {tween.CurrentAlpha:0.##}");
    }

    [Fact]
    public void EveryEasingSelectsTheCurveOfItsName()
    {
        string[] shapes = ["Quad", "Cubic", "Quart", "Quint", "Sin", "Expo", "Circ", "Elastic", "Back", "Bounce"];
        foreach (var easing in Enum.GetValues<EasingFunctionType>().Skip(1))
        {
            // The cast goes by number, so the two enums must keep the same order. Reordering or
            // inserting a member in just one of them makes the names differ here.
            var (name, curve) = (easing.ToString(), ((Ease)easing).ToString());
            Assert.StartsWith(shapes.Single(name.StartsWith), curve);
            Assert.Equal((name.Contains("In"), name.EndsWith("Out")), (curve.Contains("In"), curve.EndsWith("Out")));
        }

        var tween = thing.Attach(Tweens.MoveX(9, 1, Ease.CubicIn));
        host.Wait(0.5f);
        // Cubic easing gives 0.5³ = 0.125, and 0.125 of the 8 units from 1 to 9 puts x at 2.
        Assert.Equal(0.125, tween.Value, 3);
        Assert.Equal(2, thing.Transform.Position.X, 3);
    }

    /// <summary>
    /// At a turn the next leg is announced before the finished one, hence "back end" and "start
    /// home". TimesToPingpong counts turns, so 2 gives three legs, and it has no effect in Normal
    /// mode. The loop has turned four times after 4.5 seconds.
    /// </summary>
    [Theory]
    [InlineData(RepetitionMode.Normal, 5, "start end")]
    [InlineData(RepetitionMode.Pingpong, 0, "start end")]
    [InlineData(RepetitionMode.Pingpong, 1, "start back end home")]
    [InlineData(RepetitionMode.Pingpong, 2, "start back end start home end")]
    [InlineData(RepetitionMode.Loop, 0, "start back end start home back end start home")]
    public void ATurnAroundIsAnnouncedBeforeTheEndThatCausedIt(RepetitionMode mode, int turns, string expected)
    {
        thing.With(Watched(new Tween2D { Mode = mode, TimesToPingpong = turns, TweenDuration = 1 }));
        host.Wait(4.5f);
        Assert.Equal(expected, string.Join(' ', events));
    }

    [Fact]
    public void OnlyAForwardEndDeactivatesOrDestroys()
    {
        var tween = thing.Attach(Tweens.MoveX(5, 0.1f).OnCue().ThenDeactivate().ThenDestroy());
        tween.StartTween(TweenDirection.Reversed);
        host.Wait(0.2f);
        // The run back to the start has finished by now, and neither ending may have been applied.
        Assert.True(thing.IsLive);

        var liveAtEnd = false;
        tween.OnTweenEnd += () => liveAtEnd = thing.IsLive;
        tween.StartTween();
        host.Wait(0.2f);
        // The end handlers still see a live object; it is deactivated and destroyed after them.
        Assert.Equal((true, false, false), (liveAtEnd, thing.Active, thing.Exists));
    }

    [Fact]
    public void PausingHoldsTheRunAndTogglingTurnsItWhereItStands()
    {
        var tween = thing.Attach(Watched(Tweens.MoveX(11, 1)));
        host.Wait(0.5f);
        tween.PauseTween();
        host.Wait(1);
        Assert.Equal((true, false), (tween.IsTweening, tween.IsTweenPlaying));

        // The run was paused at x = 6. Toggling also resumes it, and 0.2 seconds at 10 units a
        // second bring it back to 4.
        tween.ToggleTweenDirection();
        host.Wait(0.2f);
        Assert.Equal(4, thing.Transform.Position.X, 3);

        host.Wait(1);
        // With the run already home, toggling starts a whole new forward run.
        tween.ToggleTweenDirection();
        host.Wait(1.1f);
        tween.ToggleTweenDirection();
        Assert.Equal("start back home start end back", string.Join(' ', events));
    }

    [Fact]
    public void StartingFromCurrentRerecordsTheEndItLeavesFrom()
    {
        var tween = thing.Attach(Tweens.Move(new(9, 9), 1).OnCue());
        thing.Transform.XY = new(5, 6);
        tween.StartTween(TweenDirection.Reversed, TweenFrom.Current);
        host.Wait(1.1f);
        // A reversed start from the current place records that place as the target, in the single
        // coordinates as well as the position, and still returns to the first start, (1, 2).
        Assert.Equal((5, 6, new Vec2(5, 6)), (tween.TargetX, tween.TargetY, tween.TargetPosition));
        Assert.Equal(new(1, 2), thing.Transform.XY);

        thing.Transform.XY = new(-5, 0);
        tween.StartTween(TweenDirection.Normal, TweenFrom.Current, 0.5f);
        // A forward start records the other end instead: halfway from (-5, 0) to (5, 6) is (0, 3),
        // applied at once without a frame.
        Assert.Equal(new(0, 3), thing.Transform.XY);

        tween.StartTween(TweenDirection.Normal, TweenFrom.LastRecorded, 7);
        Assert.EndsWith("Parameter clamped to 1", Assert.Single(host.Warnings));
    }

    [Theory]
    [InlineData(TweenConcurrency.Enforce, 0)]
    [InlineData(TweenConcurrency.Compromise, 1)]
    public void OnlyACompromiseCarriesAForeignMoveAlong(TweenConcurrency concurrency, float carried)
    {
        var tween = thing.Attach(new Tween2D { TargetX = 5, TweenDuration = 1, Concurrency = concurrency });
        host.Wait(0.5f);
        thing.Transform.XY += Vec2.Right;
        host.Wait(1);
        // The object is pushed one unit to the right in mid run. Enforce overwrites the push and
        // ends at 5, whereas Compromise keeps it and ends at 6.
        Assert.Equal(5 + carried, thing.Transform.Position.X, 3);

        // Naming a direction replays the run with the carried shift, but the call without
        // arguments goes back to the start first recorded, x = 1.
        tween.StartTween(TweenDirection.Normal);
        Assert.Equal(1 + carried, thing.Transform.Position.X, 3);
        tween.StartTween();
        Assert.Equal(1, thing.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(TweenDirection.Normal, false, 0, true)]
    [InlineData(TweenDirection.Reversed, false, 0.75, false)]
    [InlineData(TweenDirection.Reversed, true, 0, true)]
    public void ALaterEnableRestartsAllButABackwardRun(TweenDirection direction, bool resets, double progress, bool forward)
    {
        var tween = thing.Attach(new Tween2D { TweenDuration = 1, ResetTweenOnEnable = resets });
        tween.StartTween(direction);
        host.Wait(0.25f);
        thing.Active = false;
        host.Wait(0.25f);
        thing.Active = true;
        // The reversed run went from 1 down to 0.75 before the object was switched off, and it
        // stays there unless ResetTweenOnEnable is set. The time spent inactive does not count.
        Assert.Equal(progress, tween.Progress, 3);
        Assert.Equal(forward, tween.IsTweening);
    }

    [Fact]
    public void WhileTimeStandsStillOnlyUnscaledTweensRun()
    {
        var (instant, unscaled) = (thing.Attach(Tweens.Value(0)), thing.Attach(Tweens.Value(0.1f).Unscaled()));
        Clock.Scale = 0;
        host.Wait(0.2f);
        // Even a tween of zero duration must wait while time stands still. It then completes in a
        // single frame.
        Assert.Equal((0, 1), (instant.Progress, unscaled.Progress));

        Clock.Scale = 1;
        host.Step();
        Assert.Equal((1, false), (instant.Progress, instant.IsTweening));
    }

    [Fact]
    public void AUiElementMovesByItsAnchoredPosition()
    {
        var element = UiCanvas.On(Camera.AddMain(Scenes.Active))
            .Add("Button", UiRect.Anchored(Anchor.TopRight, new(-50, -50), default));
        element.With(Tweens.MoveX(100, 0.1f));
        host.Wait(0.2f);
        Assert.Equal(new(100, -50), element.Rect.AnchoredPosition);
    }

    [Fact]
    public void ATweenStartedBeforeItsObjectWakesKeepsItsTrueStart()
    {
        var sleeper = Scenes.Active.Add("Sleeper", new(4, 0)).Inactive();
        sleeper.Attach(Tweens.MoveX(9, 0.1f).OnCue()).StartTween(TweenDirection.Reversed);
        sleeper.Active = true;
        host.Wait(0.2f);
        // A reversed run ends at the recorded start, so 4 shows that the start was taken before
        // the run moved the sleeper towards 9.
        Assert.Equal(4, sleeper.Transform.Position.X);
    }

    [Fact]
    public void AThousandRunningTweensAllocateNothing()
    {
        for (var i = 0; i < 1000; i++)
            thing.Add("Mote").With(new SpriteRenderer())
                .With(new Tween2D { Target = (TargetType)(i % 9), TweenDuration = 0.2f, Loop = true });
        // A warm-up second, so that first-time allocations are over before the count begins.
        host.Wait(1);

        // Counts this thread alone, so tests running in parallel do not disturb it. The measured
        // second spans several turns of the 0.2-second loops, so turning must not allocate either.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Wait(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(thing.AllBelow<Tween2D>(), tween => Assert.True(tween.IsTweenPlaying));
    }

    /// <summary>
    /// Subscribes before the tween is attached, since one that begins by itself would otherwise
    /// report its start unheard.
    /// </summary>
    private Tween2D Watched(Tween2D tween)
    {
        tween.OnTweenStart += () => events.Add("start");
        tween.OnTweenEnd += () => events.Add("end");
        tween.OnReverseTweenStart += () => events.Add("back");
        tween.OnReverseTweenEnd += () => events.Add("home");
        return tween;
    }
}

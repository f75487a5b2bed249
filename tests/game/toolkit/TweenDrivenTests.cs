/*
 * Checks components that depend on tweens: a group that starts its children's tweens together,
 * button helpers, opacity passed to a mesh and a lens that keeps turning. Two builders at the end
 * supply the group and the button, and both report to one shared list of events. The tests let
 * time pass and compare those events, or the final state, with what the tweens' durations predict.
 */
using Tavi.Game.Toolkit;
using static Tavi.Game.Toolkit.Tween2D;

namespace Tavi.Tests.Toolkit;

public sealed class TweenDrivenTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Of(scene => UiCanvas.On(Camera.AddMain(scene)));
    private readonly List<string> events = [];

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false, 3, 2)]
    [InlineData(true, 0, 3)]
    public void AGroupCollectsItsDirectChildrenOnly(bool multiple, int children, int tweens)
    {
        var group = AddGroup(multiple);
        Assert.Equal((children, tweens), (group.Childs.Count, group.Tween2DChilds.Count));
    }

    [Fact]
    public void AGroupEndsWithItsLastLivingTween()
    {
        var group = AddGroup();
        group.StartGroupTween();
        // Index 1 is the slow child. Paused, it holds back the group's end; once it is destroyed,
        // the remaining finished tween is enough.
        group.Tween2DChilds[1].PauseTween();
        host.Wait(3);
        Assert.Equal(["start"], events);
        Assert.False(group.CompareChildTweenValues(1));

        group.Childs[1].Destroy();
        host.Step(3);
        Assert.Equal(["start", "end"], events);
        Assert.True(group.CompareChildTweenValues(1));
    }

    [Fact]
    public void AGroupReversedInMidRunNeverReportsItsForwardEnd()
    {
        var group = AddGroup();
        group.StartGroupTween(TweenDirection.Normal);
        host.Wait(0.5f);
        // Both tweens are put at half, so the slow one needs one second to get back, within the
        // 1.1 waited.
        group.StartGroupTween(TweenDirection.Reversed, TweenFrom.LastRecorded, 0.5f);
        host.Wait(1.1f);
        Assert.Equal(["start", "back", "home"], events);
    }

    [Fact]
    public void AStartByTagPicksObjectsAndReportsNoEnd()
    {
        var group = AddGroup();
        group.StartTweenByTag("slow");
        host.Wait(3);
        // The tag sits on the object and not on its tween. The quick child therefore stays at 0
        // while the slow one finishes.
        Assert.Equal([0, 1], group.Tween2DChilds.Select(tween => tween.Progress));
        Assert.Equal(["start"], events);
    }

    [Theory]
    [InlineData(0, "note2", 1)]
    [InlineData(1, "note1", 0)]
    public void AButtonChangesItsPictureOutOfSight(int index, string picture, float scale)
    {
        // The first tween is a decoy: the helper has to find the one tagged "swap".
        var button = AddButton().With(Tweens.Value(9).OnCue()).With(Tweens.Scale(0, 0.2f).OnCue().Tagged("swap"));
        button.Attach(new ChangeButtonImageByTween { images = ["furniture/notes#note2"], tweenTag = "swap" })
            .CallChangeToImage(index);
        host.Wait(0.15f);
        // The shrinking takes 0.2 seconds, so at 0.15 the old picture must still be showing.
        Assert.Equal("note1", button.Get<UiImage>().Sprite!.Name);
        host.Wait(0.5f);
        // Index 0 swaps the picture at scale 0 and grows the button back to 1. Index 1 is past the
        // single image, so the picture stays and the button remains shrunk.
        Assert.Equal((picture, scale), (button.Get<UiImage>().Sprite!.Name, button.Transform.LocalScale.X));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void AButtonAnswersOnceItsTweenHasEnded(bool locksAgain, int clicks)
    {
        var button = AddButton().With(Tweens.Value(0.5f), out var show);
        button.With(locksAgain ? new TweenButtonInteractionToggle() : new EnableOnTweenEnd());
        button.Get<UiButton>().Interactable = false;
        host.Tap(Vec2.Zero);
        host.Wait(0.5f);
        host.Tap(Vec2.Zero);
        show.StartTween(TweenDirection.Reversed);
        host.Tap(Vec2.Zero);
        // The first tap comes too early and the second counts. The third, after the tween is
        // reversed, counts just for the component that does not lock again.
        Assert.Equal(clicks, events.Count);
    }

    [Fact]
    public void AMeshTakesItsOpacityFromTheValueTween()
    {
        var mesh = Scenes.Active.Add("Mesh").With(Tweens.MoveX(1, 9)).With(Tweens.Value(1))
            .With(new Tween2DToSkinmold()).Attach(new SpriteRenderer());
        host.Wait(0.5f);
        // The value tween is at 0.5 by now, while the movement listed before it would be at about
        // 0.06, so a mix-up would show.
        Assert.Equal(0.5, mesh.Alpha, 3);
    }

    [Fact]
    public void ALensKeepsTurningWithoutAJump()
    {
        var lens = Scenes.Active.Add("Lens").With(Tweens.Turn(0, 1), out var turn).With(new LensRotation()).Transform;
        turn.OnTweenEnd += () => events.Add("end");
        for (var frame = 0; frame < 1800; frame++)
        {
            var before = lens.Angle;
            host.Step();
            // Compared as a turn, because plain subtraction would show a leap of nearly 360 when
            // the angle wraps round.
            Assert.InRange(Maths.Turn(before, lens.Angle), -24, 24);
        }
        // A lens that stood still would pass the check on jumps, so the finished turns are counted
        // too.
        Assert.InRange(events.Count, 5, 60);
    }

    private SceneObject AddButton() =>
        Scenes.GetObject("Canvas").Add("Button", UiRect.Centered(new(80, 80)))
            .Image("furniture/notes#note1").Button(() => events.Add("click"));

    private Tween2DGroup AddGroup(bool multiple = false)
    {
        var root = Scenes.Active.Add("Group");
        root.Add("Quick").With(Tweens.MoveX(1, 1).OnCue()).With(Tweens.MoveY(1, 1).OnCue());
        root.Add("Slow").Tagged("slow").With(Tweens.MoveX(1, 2).OnCue());
        // The looping grandchild never finishes, so a group that wrongly included it could not
        // report an end.
        root.Add("Bare").Add("Grandchild").With(Tweens.MoveX(1, 1).Looping());
        var group = root.Attach(new Tween2DGroup { UseMultipleTweensPerChild = multiple });
        group.OnGroupTweenStart += () => events.Add("start");
        group.OnGroupTweenEnd += () => events.Add("end");
        group.OnGroupTweenReversedStart += () => events.Add("back");
        group.OnGroupTweenReversedEnd += () => events.Add("home");
        return group;
    }
}

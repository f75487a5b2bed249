/*
 * Checks how strands are caught, lose health, hang from one another and give back silk. The tests
 * spin with the helpers of the base class and set the spider's position, her silk or a strand's
 * damage directly to reach the case they need. A second strand hangs from the first when she is
 * placed on the first before the drag.
 */
using Tavi.Game.Stages.Spider;

namespace Tavi.Tests.Stages;

public sealed class WebTests : SpiderStage
{
    [Fact]
    public void ADragInAnyDirectionCatchesALimb()
    {
        for (var degrees = 0; degrees < 360; degrees += 15)
        {
            // A drag can leave her elsewhere, so she is put back on the perch for each of the 24
            // directions, and her silk is read anew.
            Spider.Transform.XY = Thicket.Perch;
            var silk = Spider.InnerWebRemaining;
            Spin(Thicket.Beyond(degrees));
            Assert.True(Spider.InnerWebRemaining < silk, $"Nothing was caught at {degrees} degrees.");
        }
    }

    [Fact]
    public void ALoneStrandDecaysUntilAnotherHangsFromIt()
    {
        var strand = SpinDown();
        var health = strand.Health;
        // A little may be gone by the time she has walked back. A lone strand loses 0.1 a second,
        // hence 0.5 in the next 5 seconds.
        Assert.InRange(health, 7.9f, 8);
        play.Wait(5);
        Assert.Equal(health - 0.5f, strand.Health, 0.01f);

        Spider.Transform.XY = Thicket.Perch with { Y = -1 };
        Spin(new Vec2(5, -1));
        health = strand.Health;
        play.Wait(5);
        Assert.Equal(health, strand.Health);
    }

    [Fact]
    public void DamageAndCollapsePassToTheStrandsThatHangFromOne()
    {
        var first = SpinDown();
        Spider.Transform.XY = Thicket.Perch with { Y = -1 };
        Spin(new Vec2(5, -1));
        var second = Assert.Single(first.AttachedToThis);
        var health = second.Health;

        Assert.False(first.Damage(1));
        play.Wait(0.3);
        Assert.Equal(health - 1, second.Health);

        Assert.True(first.Damage(20));
        play.Wait(1);
        Assert.Empty(Strands);
        // A collapse has to take the strands' colliders away and hand back the silk, not just
        // remove the strands.
        Assert.Equal(SpiderController.FramePoints, Spider.WebColliders.Select(collider => collider.Name));
        Assert.Equal(99, Spider.InnerWebRemaining);
    }

    [Fact]
    public void WhenTheStrandUnderHerThreadBreaksSheSpinsOnFromTheNearestLimb()
    {
        var first = SpinDown();
        Spider.Transform.XY = Thicket.Perch with { Y = -1 };
        play.Press(Spider);
        play.MoveTo(new Vec2(3, 0));
        Assert.Same(first, Spider.CurrentCobWeb!.AttachedFrom);

        first.Damage(20);
        play.Wait(1);
        Assert.True(Spider.isDragging);
        Assert.Same(Spider.CurrentCobWeb, Assert.Single(Strands));
        Assert.InRange(Spider.OriginPosition.X, 4, 4.4f);
    }

    [Fact]
    public void TheLastOfTheSilkStaysAndNoFurtherDragStarts()
    {
        // One unit is enough for a last strand, but the press after it must start no drag, so the
        // count stays at the one from SpinDown.
        Spider.InnerWebRemaining = 1;
        Assert.True(SpinDown().Attached);

        play.Press(Spider);
        Assert.False(Spider.isDragging);
        Assert.Equal(1, Counted(Keys.DragsStarted));
    }

    [Fact]
    public void ReleasedExactlyOnHerOriginSheHasArrived()
    {
        // Called directly, with no pointer movement between the two, so that the way back has no
        // length.
        Spider.StartDrag();
        Spider.EndDrag();
        play.Step(2);
        Assert.False(Spider.ReturnToOrigin);
        Assert.Empty(Strands);
    }

    [Fact]
    public void WithNothingInReachTheDragEndsAndSheFallsNoFurtherThanTheGround()
    {
        // Without the frame there is no limb to catch a thread, so the drag must be over as soon
        // as the press is made.
        Scenes.GetObject("Frame").Active = false;
        play.Press(Spider);
        Assert.False(Spider.isDragging || Spider.HasCobWeb);
        play.Release();
        play.Wait(2);
        Assert.InRange(Spider.Transform.XY.Y, -4.1f, -3.7f);
    }
}

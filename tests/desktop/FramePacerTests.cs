/*
 * Feeds the pacer invented timestamps in seconds and counts the steps it asks for, so no real time
 * passes.
 */
using Tavi.Desktop;

namespace Tavi.Tests.Desktop;

public class FramePacerTests
{
    [Theory]
    [InlineData(24)]
    [InlineData(59.94)]
    [InlineData(144)]
    public void LogicRunsSixtyTimesASecondOnAnyDisplay(double hertz)
    {
        var pacer = new FramePacer();
        // Covers 100 seconds, or about 6000 steps; at 24 Hz that is 2400 frames.
        var steps = Enumerable.Range(0, (int)(hertz * 100)).Sum(frame => pacer.StepsDue(frame / hertz));
        Assert.InRange(steps, 5995, 6001);
    }

    [Fact]
    public void AStallCountsAsATenthOfASecond()
    {
        var pacer = new FramePacer();
        pacer.StepsDue(0);
        // Five seconds yield 6 steps, a tenth of a second at 60; the zero shows the rest is
        // dropped, not owed.
        Assert.Equal((6, 0), (pacer.StepsDue(5), pacer.StepsDue(5.001)));
    }
}

/*
 * Checks that the hinting hand outlasts a single dab but fades after a stroke, with three seconds
 * allowed after each for any fading to finish.
 */
using Tavi.Director;
using Tavi.Game.Stages.Colours;

namespace Tavi.Tests.Stages.Colours;

public sealed class HintTests : ColoursVisit
{
    [Fact]
    public void ADabLeavesThePaintingHandUpAndOnlyAStrokeTakesItAway()
    {
        var hand = Scenes.GetObject(Hints.PaintHintName);
        play.Tap(new Vec2(-4, 1));
        play.Wait(3);
        Assert.Equal(1, hand.Opacity);

        play.Stroke(0.5, new(-4, 1), new(-1, 0.5f));
        play.Wait(3);
        Assert.Equal(0, hand.Opacity);
    }
}

/*
 * Plays one stage without a window, makes a single find, restarts, and checks that the report
 * still counts it.
 */
using Tavi.Director;

namespace Tavi.Tests.Director;

public class FindsTests
{
    [Fact]
    public void ADiscoveryCountsAfterTheVisitThatFoundItAndTheRestAreNamedAsMissed()
    {
        using var play = new Play("6-Agua");
        var finds = new Finds(play);
        play.LetCurtainOpen();
        play.Tap("Sun Button");
        play.Until("the sun is found", () => finds.Found == 1);

        // Every visit finds the book locked again.
        play.Restart();
        play.LetCurtainOpen();
        play.Wait(1);
        // Only the count and the found name are fixed; the three missed ones may have any names.
        Assert.Matches(@"^found 1 of 4: sun; missed: [\w-]+, [\w-]+, [\w-]+$", finds.ToString());
    }
}

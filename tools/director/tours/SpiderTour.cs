/*
 * Explores the spider stage, where nearly everything depends on the web. The web is spun first,
 * because flies and leaves need something to stick to. Using up the silk and letting the rain tear
 * the web come last, since they undo what the earlier steps rely on. Spider is looked up at each
 * use, and its targets, silk and strand count tell the tour when to go on.
 */
using Tavi.Game.Services;
using Tavi.Game.Stages.Spider;

namespace Tavi.Director;

public sealed class SpiderTour() : StageTour(SpiderScene.Name)
{
    private static SpiderController Spider => Scenes.Get<SpiderController>();

    protected override void Explore()
    {
        play.Wait(3.4);
        play.Picture("hint");
        SpinAWeb();
        CatchAFly();
        DropALeaf();
        LookClosely();
        play.Tap("Song Button");
        HearTheSong();
        SpinAllTheSilk();
        LetItRain();
    }

    private void SpinAWeb()
    {
        play.Press(Spider);
        play.MoveTo(new Vec2(2.5f, -1.5f));
        play.Picture("first-thread");
        play.MoveTo(Thicket.Beyond(-25));
        Discover(Discoveries.MakeWeb);
        // Successive directions lie at least 130 degrees apart, so the threads run across the web
        // and not along its edge.
        foreach (var degrees in new[] { 170, 300, 80, 220, 20 }) play.MoveTo(Thicket.Beyond(degrees), 0.8);
        play.MoveTo(new Vec2(-1.5f, -2));
        play.Picture("spinning");
        play.Release();
        play.Until("she is back on her web", () => !Spider.ReturnToOrigin);
        play.Wait(0.6);
        play.Picture("web");
    }

    private void CatchAFly()
    {
        SendUntilOneSticks("Fly Button");
        play.Until("she wraps the fly", () => Spider.isAttackingTarget);
        play.Wait(0.5);
        play.Picture("wrapping");
        Discover(Discoveries.Capture);
        // Also true when no fly is left. A fly that was still a target would make the next
        // SendUntilOneSticks skip its loop and send no leaf.
        play.Until("the flies are wrapped or gone", () => Scenes.FindAll<FlyController>().TrueForAll(fly => fly.dead));
    }

    private void DropALeaf()
    {
        SendUntilOneSticks("Leaf Button");
        // Checks the target's type as well, since isAttackingTarget alone would also hold for a
        // fly.
        play.Until("she reaches the leaf", () => Spider is { isAttackingTarget: true, Target: LeafController });
        play.Wait(0.15);
        play.Picture("leaf-dropped");
        play.Until("the leaves have gone", () => Scenes.Find<LeafController>() is null, within: 60);
    }

    private void SendUntilOneSticks(string button)
    {
        // Sends one at a time and watches up to 25 frames for a catch before sending the next. It
        // gives up after 100 sent, so bad luck cannot hang the tour.
        for (var sent = 0; Spider.Targets.Count == 0; sent++)
        {
            play.Expect("something sticks sooner or later", sent < 100);
            play.Tap(button);
            for (var frame = 0; frame < 25 && Spider.Targets.Count == 0; frame++) play.Step();
        }
        // "Fly Button" becomes "fly-caught".
        play.Picture(button.ToLowerInvariant().Replace(" button", "-caught"));
    }

    private void LookClosely()
    {
        ToggleAha();
        play.Wait(1);
        play.Picture("aha");
        play.Tap("X-Ray Button");
        Discover(Discoveries.XRay);
        play.Picture("x-ray");
        play.Tap("Magnifier Button");
        Discover(Discoveries.EightFeet);
        play.Wait(2.5);
        play.Picture("eight-legs");
        ToggleAha();
        play.Wait(3);
    }

    private void SpinAllTheSilk()
    {
        play.Press(Spider);
        // Steps of 137 degrees go 0, 137, 274, 411 (that is, 51), so no direction repeats within
        // the 100 strokes. The loop normally ends when the game itself breaks off the drag, and
        // the check below confirms that empty silk was the cause.
        for (var stroke = 0; Spider.isDragging && stroke < 100; stroke++) play.MoveTo(Thicket.Beyond(stroke * 137), 0.7);
        play.Release();
        play.Expect("the silk has run out", Spider.InnerWebRemaining <= 0);
        play.Wait(3.5);
        play.Picture("out-of-silk");
    }

    private void LetItRain()
    {
        play.Tap("Rain Button");
        play.Wait(5.2);
        play.Picture("rain");
        play.Until("half the web is down", () => Spider.StrandCount < 50, within: 120);
        play.Picture("web-breaks");
        // The rain button is not tapped again, so the rain has to end unaided.
        play.Until("the rain stops by itself", () => !Spider.Raining, within: 180);
        play.Wait(2);
        play.Expect("there is silk again", Spider.InnerWebRemaining > 0 && !AudioManager.instance.IsPlaying(SoundTags.Rain));
        play.Picture("after-the-rain");
    }
}

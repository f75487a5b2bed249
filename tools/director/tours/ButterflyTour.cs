/*
 * Tours the butterfly stage: leading the butterfly, the flower, the close-up tools, the pairing
 * game and two life cycles. The first cycle is waited out and fed, the second is hurried on with
 * the dial, and the butterfly that comes of it is then led and landed like the first. Shared
 * gestures come from ButterflyMoves, whose Press waits for the camera before and after a tap. The
 * parts run in a fixed order, since the analytics counts they check add up over the whole visit.
 */
using Tavi.Game.Services;
using Tavi.Game.Stages.Butterfly;
using static Tavi.Director.ButterflyMoves;

namespace Tavi.Director;

public sealed class ButterflyTour() : StageTour(ButterflyScene.Name)
{
    /// <summary>
    /// A new one each time costs nothing that matters, as it keeps no state but play. Own is read
    /// from the level afresh, so after a cycle it means the new butterfly.
    /// </summary>
    private ButterflyMoves Child => new(play);

    protected override void Explore()
    {
        LeadTheButterfly();
        VisitTheFlower();
        LookClosely();
        FindAPair();
        WaitOutACycle();
        SkipThroughACycle();
        LeadTheButterfly();
        Child.Press(Flower);
        play.Until("the new butterfly lands", () => Child.Own.isAtFlower);
        play.Wait(1);
        play.Picture("new-butterfly-landed");
        play.Tap(Child.Own);
        play.Expect("a tap makes it take off", !Child.Own.isAtFlower);
        Child.Press(Song);
        HearTheSong();
    }

    private void LeadTheButterfly()
    {
        var finger = Aim.OnScreen(0.25f, 0.5f);
        play.Press(Aim.OnScreen(0.7f, 0.3f));
        play.MoveTo(finger, 1);
        play.Picture("following");
        play.Wait(1.2);
        // Measured while the finger is still down. The finger is a point on the screen, so it is
        // turned into world units with the camera as it stands now.
        var gap = Vec2.Distance(Child.Own.Transform.XY, Camera.Main.ScreenToWorld(finger.Point));
        play.Expect("it follows the finger", gap < 3.5f);
        play.Release();
    }

    private void VisitTheFlower()
    {
        play.Tap(Flower);
        Discover(Discoveries.Flower);
        play.Expect("it has landed", Child.Own.isAtFlower);
        Child.Press(Proboscis);
        Discover(Discoveries.Proboscis);
    }

    private void LookClosely()
    {
        ToggleAha();
        play.Picture("aha");
        play.Tap(Magnifier);
        Discover(Discoveries.Paw);
        play.Picture("pollen");
        LookThrough(XRay, "x-ray");
        ToggleAha();
    }

    private void FindAPair()
    {
        Child.Press(Cycle);
        play.Wait(1);
        play.Picture("glade");
        ToggleAha();
        LookThrough(XRay, "glade-x-ray");
        LookThrough(Magnifier, "glade-magnified");
        ToggleAha();
        Child.AwaitCamera();
        play.Wait(4);
        play.Picture("a-pair-called");

        var first = Child.Pick(_ => true);
        play.Wait(0.4);
        play.Picture("picked");
        // A mismatch on purpose. The first pick must outlast it, because only its partner is
        // tapped afterwards.
        Child.Pick(each => each.butterflyType != first.butterflyType);
        play.Expect("a wrong pair counts once", Analytics.Snapshot()[Keys.WrongPairs] == 1);
        Child.PickPartnerOf(first);
        Child.AwaitCamera();
        play.Wait(0.2);
        play.Picture("pair");
    }

    /// <summary>
    /// Never touches the dial. Egg, caterpillar and chrysalis are each left and visited again, to
    /// show that the cycle survives the player's absence.
    /// </summary>
    private void WaitOutACycle()
    {
        Child.Await(States.Egg);
        play.Tap(Parts.Egg);
        play.Wait(0.7);
        play.Picture("egg");
        LeaveAndComeBack(Flower);
        Child.Await(States.Crawling);
        play.Wait(0.5);
        play.Picture("caterpillar");
        LeaveAndComeBack(Flower);
        // Feeds from leaves 0, 1 and 2; the check below holds the caterpillar to full height, a
        // scale of 1, after these three.
        for (var leaf = 0; leaf < 3; leaf++) Child.Feed(leaf);
        play.Picture("eating");
        play.Wait(1);
        play.Expect("it has grown", Maths.Near(Child.Level.metamorphosis.Transform.LocalScale.Y, 1));

        Child.Await(States.Cocoon);
        play.Tap(Parts.Cocoon);
        play.Picture("chrysalis");
        LeaveAndComeBack(Flower);
        Child.Await(States.Hatching);
        play.Wait(2.3);
        play.Picture("hatching");
        // The second picture comes 4.35 seconds after Hatching is seen: 2.3 and then 2.05.
        play.Wait(2.05);
        play.Picture("wings-open");
        Discover(Discoveries.Metamorphosis);
    }

    /// <summary>
    /// Taps the dial three times: from egg to caterpillar, from caterpillar to cocoon, and from
    /// cocoon to butterfly. Each time it first leaves and returns by a different button.
    /// </summary>
    private void SkipThroughACycle()
    {
        Child.Press(Cycle);
        Child.PickAPair();
        Child.Await(States.Egg);
        LeaveAndComeBack(Song);
        play.Tap(Dial.Name);
        Child.Await(States.Crawling);
        LeaveAndComeBack(Cycle);
        ToggleAha();
        LookThrough(Magnifier, "caterpillar-magnified");
        LookThrough(XRay, "caterpillar-x-ray");
        ToggleAha();
        play.Tap(Dial.Name);
        Child.Await(States.Cocoon);
        LeaveAndComeBack(Flower);
        ToggleAha();
        play.Tap(XRay);
        play.Wait(0.8);
        play.Picture("inside-the-chrysalis");
        // Tapped with the X-ray still on, so that the hatching itself happens under it.
        play.Tap(Dial.Name);
        Discover(Discoveries.Caterpillar);
        // The count includes the cycle that was waited out, hence 2 and not 1.
        play.Until("the second butterfly is out", () => Analytics.Snapshot()[Keys.Cycles] == 2);
        play.Wait(0.5);
        play.Picture("hatched-under-x-ray");
        play.Wait(1);
        ToggleAha();
        Child.AwaitCamera();
    }

    private void LookThrough(string button, string caption)
    {
        play.Tap(button);
        play.Wait(1.3);
        play.Picture(caption);
    }

    /// <summary>
    /// Cycle works as a toggle, so passing Cycle itself is valid too: the first press leaves and
    /// the second returns. The dial being active proves the return.
    /// </summary>
    private void LeaveAndComeBack(string button)
    {
        Child.Press(button);
        Child.Press(Cycle);
        play.Until("the dial is back", () => Child.Level.biologicalCycleDial.Active);
    }
}

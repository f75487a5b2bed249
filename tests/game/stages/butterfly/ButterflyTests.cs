/*
 * Plays the butterfly stage from free flight through the pairing game to the egg, caterpillar,
 * cocoon and hatching. The gestures go through child, while Own, Level and Young read the state
 * behind them. LayAnEgg leads into the life cycle by opening it, picking a pair and waiting for
 * the egg; from there a test feeds the caterpillar or taps the dial to move on. Several tests
 * leave the cycle and return, because time spent out of sight counts differently from time spent
 * watching.
 */
using Tavi.Director;
using Tavi.Game.Services;
using Tavi.Game.Stages.Butterfly;
using Tavi.Game.Toolkit;
using static Tavi.Director.ButterflyMoves;
using static Tavi.Game.Stages.Butterfly.ButterflyGameManager;

namespace Tavi.Tests.Stages;

public sealed class ButterflyTests : StageVisit
{
    /// <summary>
    /// Not read-only, because a test that begins the play again needs a new driver for it.
    /// </summary>
    private ButterflyMoves child;

    public ButterflyTests() : base(ButterflyScene.Name)
    {
        child = new(play);
        play.LetCurtainOpen();
        child.AwaitCamera();
    }

    /// <summary>
    /// Read through child on each use: after a hatching this is the new butterfly, so a test that
    /// needs the parent must keep it beforehand.
    /// </summary>
    private Butterfly Own => child.Own;
    private ButterflyGameManager Level => child.Level;
    private Transform Young => Level.metamorphosis.Transform;

    [Fact]
    public void TheButterflyStaysInViewAndNeitherANearTouchNorAButtonSteersIt()
    {
        play.Wait(10);
        // Growing the view by -5 shrinks it, so the butterfly must be well inside and not merely
        // at the edge.
        Assert.True(Camera.Main.View.Grown(-5).Contains(Own.Transform.XY));
        play.Tap(Own.Transform.XY + Vec2.Up * 2);
        play.Tap(Proboscis);
        Assert.True(Own.move);
        Assert.True(Own.myAnimator.IsIn(States.Drinking));
        Assert.False(IsFound(Discoveries.Proboscis));
    }

    [Fact]
    public void ItSettlesOnAHeldFingerAndFliesAgainWhenThatMoves()
    {
        play.Press(Aim.OnScreen(0.2f, 0.5f));
        play.Wait(2);
        Assert.True(Own.myAnimator.IsIn(States.Perched));
        // A negative X scale mirrors the butterfly, so this checks which way it faces on the
        // finger.
        Assert.True(Own.Transform.LocalScale.X < 0);
        play.MoveTo(Aim.OnScreen(0.8f, 0.5f), 0.3);
        play.Wait(0.1);
        Assert.True(Own.myAnimator.IsIn(States.Flying));
    }

    [Theory]
    [InlineData(15, 12), InlineData(1, -13.8), InlineData(27, -11), InlineData(4, -18), InlineData(23, -5)]
    public void TheFlowerButtonLandsItFromAnySideAndThenLiftsItOffUnlessItDrinks(float x, float y)
    {
        (Own.move, Own.Transform.XY) = (false, new(x, y));
        child.Press(Flower);
        play.Wait(2);
        Assert.True(Own.isAtFlower && Own.hasPollen);

        // Drinking holds the butterfly: the Flower press straight after the proboscis must leave
        // it landed and the toggle on. Three seconds later the same press lifts it off.
        child.Press(Proboscis);
        child.Press(Flower);
        Assert.True(Own.isAtFlower && Level.FlowerToggle.isToggleOn);
        play.Wait(3);
        var perch = Own.Transform.XY;
        child.Press(Flower);
        Assert.False(Own.isAtFlower || Level.FlowerToggle.isToggleOn);
        Assert.InRange(Own.Transform.XY.Y - perch.Y, 3.5f, 4);
    }

    [Fact]
    public void ThreeDifferentPairsAreDealtOnceAndKeptInViewEvenOnAnUndefinedCurve()
    {
        child.Press(Cycle);
        var guests = Level.getPickButterflyList().ConvertAll(each => each.Get<Butterfly>());
        // Six guests fall into three looks of two each, which is what makes three different pairs.
        Assert.Equal([2, 2, 2], guests.CountBy(each => each.characterMap).Select(pair => pair.Value));

        // A hypotrochoid divides by its minor radius, so a radius of 0 gives no usable position.
        // The guest must stay in view all the same.
        var curve = guests[0].Get<ButterflyMovementBehaviour>();
        (guests[0].movementBehaviour, curve.rMajor, curve.rMinor) = (Butterfly.MovementBehaviour.Hypotrochoid, 1, 0);
        for (var frame = 0; frame < 1200; frame++, play.Step())
            Assert.All(guests, each => Assert.True(Camera.Main.View.Contains(each.Transform.XY)));

        // Closing and opening the cycle again must deal no new guests: the seven are the child's
        // own butterfly and the first six.
        child.Press(Cycle);
        child.Press(Cycle);
        Assert.Equal(7, Scenes.FindAll<Butterfly>().Count);
    }

    [Fact]
    public void AWrongPairCountsOnceAndSendsOnlyTheSecondPickAway()
    {
        child.Press(Cycle);
        var first = child.Pick(_ => true);
        var wrong = child.Pick(each => each.butterflyType != first.butterflyType);
        play.Wait(2);
        // The first pick is still chosen, so touching it again must not count as another wrong
        // pair. Its partner then completes the match.
        child.Pick(each => each == first);
        Assert.Equal(1, Counted(Keys.WrongPairs));
        Assert.False(Camera.Main.View.Contains(wrong.Transform.XY));
        Assert.Equal(StageStage.PickButterfly, Level.stageState);

        child.PickPartnerOf(first);
        Assert.Equal(1, Counted(Keys.PairsOf(first.characterMap)));
    }

    [Theory]
    [InlineData(1, 960), InlineData(2, 1280), InlineData(3, 1680), InlineData(4, 960), InlineData(5, 1680)]
    public void ACalledPairIsFoundInTwoTapsCopiedFromTheHand(int seed, int width)
    {
        BeginAgain(new PlayOptions { Seed = seed, Size = new(width, 720) });
        (child = new(play)).Press(Cycle);
        play.CopyTheHand();
        Assert.NotNull(Level.selectedButterfly_1);
        play.CopyTheHand();
        Assert.Equal((StageStage.BiologicalCycle, 0), (Level.stageState, Counted(Keys.WrongPairs)));
    }

    /// <summary>
    /// The other values come from the running level, which accepted them, so the refusal must be
    /// due to the spawn points: [..5] keeps five, one fewer than the six guests dealt.
    /// </summary>
    [Fact]
    public void TooFewPointsAreRefusedAsTheSceneIsBuilt() => Assert.Throws<ArgumentException>(() => new ButterflyGameManager
    {
        activeButterfly = Own,
        butterflyPrefab = Level.butterflyPrefab,
        metamorphosis = Level.metamorphosis,
        pollenHitParticles = Level.pollenHitParticles,
        matchParticles = Level.matchParticles,
        initialPosition = Level.initialPosition,
        layEggPostions = Level.layEggPostions,
        outsidePositions = Level.outsidePositions,
        spawnButterflyPositions = Level.spawnButterflyPositions[..5],
    });

    [Theory]
    [InlineData("egg-lagarta"), InlineData(States.Crawling)]
    public void ACycleHeldBeforeOrDuringTheWalkStandsStillAndThenGoesOn(string heldIn)
    {
        // Leaving by the Flower button puts the cycle on hold, whether the egg is just turning
        // into a caterpillar or the caterpillar is already walking. The position is taken after 3
        // seconds and must be the same 30 seconds later.
        LayAnEgg();
        child.Await(heldIn);
        play.Wait(0.5);
        child.Press(Flower);
        play.Wait(3);
        var held = Young.XY;
        play.Wait(30);
        Assert.Equal(held, Young.XY);

        child.Press(Cycle);
        child.Await(States.Crawling);
        FeedItsFill();
        child.Await(States.Cocoon);
    }

    [Fact]
    public void LeftByItsOwnButtonTheCycleRunsOnAndTheDialKeepsUp()
    {
        LayAnEgg();
        child.Await(States.Crawling);
        FeedItsFill();
        // Leaving by the Cycle button does not hold the cycle as the Flower button does, so the
        // fed caterpillar reaches its cocoon out of sight.
        child.Press(Cycle);
        child.Await(States.Cocoon);
        child.Press(Cycle);
        play.Wait(1);
        // The dial shows the current stage at its top, so the picture with the greatest Y must be
        // the chrysalis.
        var top = Level.biologicalCycleDial.Transform.Children.MaxBy(picture => picture.XY.Y)!;
        Assert.Equal("Dial chrysalis", top.Name);
    }

    [Fact]
    public void AHungryCaterpillarWaitsShortOfTheEndOfTheBranchUntilItHasEatenThreeLeaves()
    {
        LayAnEgg();
        child.Await(States.Crawling);
        play.Wait(15);
        var walked = Vec2.Distance(Nest, Young.XY);
        // Fifteen seconds are enough to reach the waiting place. Two leaves must not move the
        // caterpillar from there; the third sends it on.
        Assert.InRange(walked, 5, 6.5f);

        child.Feed(0);
        child.Feed(1);
        play.Wait(3);
        Assert.Equal(walked, Vec2.Distance(Nest, Young.XY), 0.01f);
        child.Feed(2);
        play.Until("it spins its cocoon", () => Level.biologicalCycleState == BiologicalCycleState.Cocoon, within: 6);
    }

    [Fact]
    public void AnUnfedCaterpillarGoesOnOnceItHasWaitedHalfAMinuteInSight()
    {
        LayAnEgg();
        child.Await(States.Crawling);
        child.Press(Flower);
        // This minute out of sight must not count as waiting. The 40 seconds that follow include
        // the rest of the walk, so the half minute is not quite over until some time in the last
        // 8.
        play.Wait(60);
        child.Press(Cycle);
        play.Wait(40);
        Assert.Equal(BiologicalCycleState.Caterpillar, Level.biologicalCycleState);
        play.Until("it spins its cocoon", () => Level.biologicalCycleState == BiologicalCycleState.Cocoon, within: 8);
    }

    [Fact]
    public void TheCocoonKeepsWhileUnseenAndWhileAChildLooksCloselyUntilTheXRayShowsTheCaterpillarInside()
    {
        LayAnEgg();
        // Each tap on the dial moves the cycle on by one stage, here from the egg to the
        // caterpillar and on to the cocoon.
        play.Tap(Dial.Name);
        play.Tap(Dial.Name);
        child.Await(States.Cocoon);
        child.Press(Cycle);
        play.Wait(30);
        child.Press(Cycle);
        Assert.True(child.Young.IsIn(States.Cocoon));
        // Under the magnifier the cocoon outlasts another 30 seconds, and even a tap on the dial
        // does not hurry it. Only the X-ray, by showing the caterpillar inside, lets it hatch.
        play.ToggleAha();
        play.Wait(30);
        Assert.Equal(BiologicalCycleState.Cocoon, Level.biologicalCycleState);
        play.Tap(Dial.Name);
        play.Wait(10);
        Assert.True(child.Young.IsIn(States.Cocoon));

        child.Press(XRay);
        Assert.True(IsFound(Discoveries.Caterpillar));
        play.Until("it hatches", () => Level.biologicalCycleState == BiologicalCycleState.Butterfly, within: 16);
    }

    [Fact]
    public void ThreeLeavesGrowItFullyAndTheHatchlingTakesItsSizeAndItsParentsLook()
    {
        // A tuple is evaluated from left to right, so old is the parent, read before the pairing
        // and the hatching replace it.
        var (old, look) = (Own, LayAnEgg());
        play.Tap(Dial.Name);
        child.Await(States.Crawling);
        // The fourth leaf is eaten and counted but must add no size: the hatchling's scale below
        // is 1, with X mirrored.
        foreach (var leaf in (int[])[0, 1, 2, 0]) child.Feed(leaf);
        Assert.Equal(4, Counted(Keys.LeavesEaten));

        SkipToTheHatching();
        Assert.Equal(new Vec2(-1, 1), Own.Transform.LocalScale.XY);
        Assert.Equal($"fore-wing-{look}", WingOf(Own).Sprite!.Name);
        play.Wait(0.9);
        Assert.True(Camera.Main.View.Contains(Own.Transform.XY));
        play.Wait(5);
        Assert.False(old.Exists);

        // The empty cocoon has fallen past a leaf, and must not have eaten it.
        Assert.Equal(4, Counted(Keys.LeavesEaten));
        // Once the hatchling is gone, the caterpillar must be back at its nest and at its newborn
        // size, ready for the next egg.
        Assert.Equal(NewbornSize, Level.metamorphosis.FindTween(TweenTags.Growth)!.TargetSize);
        Assert.Equal(Nest, Young.XY);
    }

    [Fact]
    public void ALeafLetGoOnTheCaterpillarsBodyIsEatenAndOneLetGoElsewhereGoesHome()
    {
        LayAnEgg();
        play.Tap(Dial.Name);
        child.Await(States.Crawling);
        var (leaves, body) = (Scenes.FindAll<BushLeaf>(), Level.metamorphosis.Part(Parts.Body).Get<Collider>().Bounds);
        var mouth = Level.metamorphosis.Part(Parts.Mouth).Transform.XY;
        // This point lies 1.5 beyond the middle of the body, on the side away from the mouth.
        // Being more than 3 from the mouth, it shows that the body takes the leaf too.
        var tail = body.Center + (body.Center - mouth).Normalized * 1.5f;
        Assert.True(Vec2.Distance(tail, mouth) > 3);

        play.Drag(leaves[0], tail);
        play.Wait(0.2);
        Assert.Equal(1, Counted(Keys.LeavesEaten));

        var home = leaves[1].Transform.Parent!.XY;
        play.Drag(leaves[1], mouth + new Vec2(2, 6));
        play.Wait(0.2);
        Assert.Equal(home, leaves[1].Transform.XY);
        Assert.Equal(1, Counted(Keys.LeavesEaten));
    }

    [Fact]
    public void APairFoundRightAfterAHatchingStillLaysItsEgg()
    {
        LayAnEgg();
        play.Tap(Dial.Name);
        SkipToTheHatching();
        child.Press(Cycle);
        Assert.Equal(Level.sceneModifier.pickButterflyCameraPosition, Camera.Main.Transform.XY);

        // The picks are set and compared directly, without taps or waits, so the match follows as
        // closely as it can on the hatching.
        var guests = Level.getPickButterflyList();
        (Level.selectedButterfly_1, Level.selectedButterfly_2) = (guests[0], guests[1]);
        Level.CompareButterflies();
        child.Await(States.Crawling);
        play.Wait(1);
        // A second of crawling must have taken it off the nest, but by no more than 1, so it
        // started from there and not from where the last one ended.
        Assert.InRange(Vec2.Distance(Nest, Young.XY), 0.1f, 1);
    }

    [Fact]
    public void TheMagnifierEndsTheXRayAndShowsNoPollenBeforeAVisitToTheFlower()
    {
        child.Press(Song);
        child.Press("Aha Button");
        Assert.False(Level.isDancing);
        // Stopping the song for the magnifier must leave one looping clip, neither silence nor two
        // tunes at once.
        Assert.Single(AudioManager.instance.PlayingClips, each => each.audioSrc.Loop);

        child.Press(XRay);
        // The X-ray changes both the sprite and the sorting layer, so the magnifier has to put
        // both back.
        Assert.Equal(("fore-wing-1xray", SortingLayer.Front), (WingOf(Own).Sprite!.Name, WingOf(Own).SortingLayer));
        child.Press(Magnifier);
        play.Wait(2);
        Assert.Equal(("fore-wing-1pink", SortingLayer.GameElements), (WingOf(Own).Sprite!.Name, WingOf(Own).SortingLayer));
        Assert.Equal(0, Own.Object.Part("pollen-1").Opacity);
        Assert.False(IsFound(Discoveries.Paw));
    }

    [Fact]
    public void AnEggLaidUnderTheXRayIsSeenThrough()
    {
        child.Press(Cycle);
        child.PickAPair();
        play.Tap(Play.AhaButton);
        play.Tap(XRay);
        // The X-ray is switched on while there is no egg to change, so the egg must take on the
        // X-ray look when it appears.
        Assert.False(Level.metamorphosis.Active);
        child.Await(States.Egg);
        Assert.Equal("egg-cup-xray", Level.metamorphosis.Part("egg-cup").Get<SpriteRenderer>().Sprite!.Name);
    }

    private static SpriteRenderer WingOf(Butterfly butterfly) => butterfly.Object.Part("fore-wing").Get<SpriteRenderer>();

    private static bool IsFound(string name) => Scenes.Get<AchievmentManager>().IsFound(name);

    /// <summary>
    /// Returns the look of the chosen pair, which the sprite names of the hatchling carry.
    /// </summary>
    private string LayAnEgg()
    {
        child.Press(Cycle);
        child.PickAPair();
        child.Await(States.Egg);
        return Level.getSelectedButterflyMap()!;
    }

    private void FeedItsFill()
    {
        for (var leaf = 0; leaf < 3; leaf++) child.Feed(leaf);
    }

    /// <summary>
    /// Expects the cycle to be at the caterpillar already: one tap leads to the cocoon and the next
    /// to the butterfly. From the egg, one tap is needed first.
    /// </summary>
    private void SkipToTheHatching()
    {
        play.Tap(Dial.Name);
        play.Tap(Dial.Name);
        play.Until("it has hatched", () => Level.biologicalCycleState == BiologicalCycleState.Butterfly);
    }
}

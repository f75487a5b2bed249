/*
 * Checks the counting of ingredients and what happens to things dropped, refused or interrupted
 * while the dough is assembled. Some tests use the baker's gestures, where the place of release
 * matters; others call Add, where only the amounts do. Results are read from the baker's counts,
 * the analytics counters and the positions of the objects.
 */
using Tavi.Director;
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Stages.Bread;
using static Tavi.Game.Stages.Bread.BreadLevelController;

namespace Tavi.Tests.Game.Stages.Bread;

public class RecipeTests : BreadFixture
{
    public static TheoryData<float, float> EdgesOfTheBowl => new() { { 0, 1.2f }, { -2.1f, -1 }, { 2.1f, -3 }, { 0, -5.4f } };

    [Theory]
    [MemberData(nameof(EdgesOfTheBowl))]
    public void AnEggThatBreaksIsCountedWhereverItWasLetGo(float x, float y)
    {
        baker.Crack(level.firstEgg, new(x, y));

        Assert.False(level.firstEgg.Active);
        Assert.Equal(1, baker.Count(Ingredient.Egg));
        // One egg fills the first mark only; the second waits for the other egg.
        Assert.Equal([true, false], level.recipeBoard.eggMarks.Select(mark => mark.Active));
    }

    [Theory]
    [InlineData(-0.7f, 0.9f)]
    [InlineData(-2.7f, -1)]
    [InlineData(1.3f, -4)]
    public void EachSpoonfulThatHitsCountsOnce(float x, float y)
    {
        for (var spoonfuls = 1; spoonfuls <= 3; spoonfuls++)
        {
            baker.Spoon(level.flourController, new(x, y));
            // Counting after every spoonful shows which one was missed or counted twice, where a
            // total at the end could hide one error behind another.
            Assert.Equal(spoonfuls, baker.Count(Ingredient.Flour));
        }
        Assert.Equal(0, Counted(Keys.Spills));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheShellsFlyApartMirroredForAFlippedEgg(bool flipped)
    {
        var at = new Vec3(8, 0, 0);
        var egg = level.firstEgg.Get<DraggableEgg>().breakableEgg.Spawn(at).Get<BreakableEgg>();
        egg.BreakIt(flipped);
        play.Wait(0.3);

        // Multiplying by side turns a flipped egg's distances round, so the same two limits serve
        // both cases: the top shell lies more than 0.5 to the right, or to the left when flipped.
        var side = flipped ? -1 : 1;
        Assert.True((egg.topShell.Transform.XY.X - at.X) * side > 0.5f);
        Assert.True((egg.bottomShell.Transform.XY.X - at.X) * side < -0.5f);
    }

    [Fact]
    public void WhatIsLetGoBesideTheBowlSpillsOrFliesHome()
    {
        var home = level.firstEgg.Transform.XY;
        baker.Crack(level.firstEgg, new(5, 0));
        // The handle is over the bowl, but not the spoon's own bowl.
        baker.Spoon(level.sugarController, new(2.5f, -1));

        Assert.Equal(home, level.firstEgg.Transform.XY);
        Assert.Equal((0, 0, 1), (baker.Count(Ingredient.Egg), baker.Count(Ingredient.Sugar), Counted(Keys.Spills)));
        Assert.Equal(Ingredient.None, level.spoon.Content);
    }

    [Fact]
    public void TheYeastIsRefusedUntilItIsAllThatIsMissing()
    {
        // Everything but the water is in, so the yeast must be refused and the level must stay in
        // Assembling.
        Add(Ingredient.Egg, 2);
        Add(Ingredient.Sugar, 2);
        Add(Ingredient.Flour, 4);
        Add(Ingredient.Yeast);
        Assert.Equal((0, State.Assembling), (baker.Count(Ingredient.Yeast), level.GetState()));

        Add(Ingredient.Water, 2);
        play.Hold(new Vec2(6, -1), 0.1);
        // A single hold of 0.1 seconds gives about seven misclicks, so they mount up while the
        // finger is down and not once per touch.
        Assert.Equal(7, Counted(Keys.YeastMisclicks), 1f);

        // Even with nothing else missing, a tap on the yeast button does nothing while the camera
        // is at the bed. Only back at the main view does the yeast go in.
        baker.GoTo(CamFocus.Bed);
        play.Tap(Baker.YeastButton);
        play.Wait(2.5);
        Assert.Equal(State.Assembling, level.GetState());

        baker.GoTo(CamFocus.Main);
        baker.AddYeast();
        play.Wait(1.1);
        Assert.Equal(0, level.fadePanel.Alpha);
    }

    [Fact]
    public void AContainerComesBackAfterASpoonfulTooMany()
    {
        var home = level.sugarController.Transform.XY;
        // Two spoonfuls are what the recipe takes, so the third below is the one too many. The
        // restart must still bring the container back to where it stood.
        Add(Ingredient.Sugar, 2);
        play.Wait(1);
        Add(Ingredient.Sugar);
        SkipToKneading();
        level.Restart();
        play.Wait(1);

        Assert.Equal(home, level.sugarController.Transform.XY);
    }

    [Fact]
    public void TheSongPutsDownTheJugAndKeepsItThere()
    {
        play.Press(level.waterController);
        play.MoveTo(new Vec2(1.4f, -0.6f));
        Assert.True(AudioManager.instance.IsPlaying(Clips.Pouring));
        // A second finger starts the song while the first still holds the pouring jug. The sound
        // must stop although the first finger has not been lifted, and the egg must then refuse to
        // be grabbed.
        play.Press("Song Button", finger: 1);
        play.Release(finger: 1);
        play.Release();
        play.Drag(level.firstEgg, Baker.OverBowl);

        Assert.False(AudioManager.instance.IsPlaying(Clips.Pouring));
        Assert.Equal(0, Counted(Keys.EggGrabs));
    }

    [Theory]
    [InlineData(StageSet.PauseButtonName)]
    [InlineData(ToggleMenuButton.BookButtonName)]
    public void NothingIsPickedUpThroughAMenu(string menu)
    {
        play.Tap(menu);
        play.Wait(0.8);
        play.Press(level.firstEgg);

        Assert.Equal(0, Counted(Keys.EggGrabs));
    }
}

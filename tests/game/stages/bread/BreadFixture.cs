/*
 * Opens the bread stage for its tests: the constructor waits half a second past the curtain before
 * it builds the Baker, and the helpers call the level directly, so they add ingredients or reach
 * kneading without any gestures.
 */
using Tavi.Director;
using Tavi.Game.Stages.Bread;
using static Tavi.Game.Stages.Bread.BreadLevelController;

namespace Tavi.Tests.Game.Stages.Bread;

/// <summary>The bread stage with its curtain open.</summary>
public abstract class BreadFixture : StageVisit
{
    protected BreadFixture() : base(BreadScene.Name)
    {
        play.LetCurtainOpen();
        play.Wait(0.5);
        baker = new Baker(play);
    }

    protected Baker baker { get; }
    protected BreadLevelController level => baker.Level;

    protected void SkipToKneading()
    {
        level.OnDoughReady();
        play.Wait(1.1);
    }

    protected void Add(Ingredient ingredient, int times = 1)
    {
        while (times-- > 0) level.AddIngredient(ingredient);
    }
}

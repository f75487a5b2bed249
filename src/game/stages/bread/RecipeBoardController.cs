/*
 * Shows one picture at a time, chosen by the level controller as the recipe moves on, and ticks
 * off ingredients on the recipe. The picture itself is the board's only state: a tap counts only
 * while the redo sign is up, and then it restarts the stage, which in turn puts the recipe back.
 */
using Tavi.Game.Services;
using Ingredient = Tavi.Game.Stages.Bread.BreadLevelController.Ingredient;

namespace Tavi.Game.Stages.Bread;

/// <summary>The board on the wall: the recipe with its ticks, then each step's picture, and last the redo sign.</summary>
public sealed class RecipeBoardController : Component, IPointerClickHandler
{
    public required Sprite recipeSprite, mixingSprite, kneadingSprite, ovenSprite, redoSprite;

    /// <summary>In the order they are ticked.</summary>
    public required List<SceneObject> eggMarks, sugarMarks, flourMarks, waterMarks, yeastMarks;

    private SpriteRenderer renderer = null!;
    private BreadLevelController levelController = null!;
    private AnalyticsClickableObject? clickObj;

    public bool ShowsRedo => renderer.Sprite == redoSprite;

    public void ShowRecipe() => Show(recipeSprite);
    public void ShowMixingInstructions() => Show(mixingSprite);
    public void ShowKneadingInstructions() => Show(kneadingSprite);
    public void ShowOvenInstructions() => Show(ovenSprite);
    public void ShowRedoOption() => Show(redoSprite);

    /// <summary>
    /// Switches on the first mark of the ingredient that is still off. With two egg marks, the
    /// first egg lights the first, the second egg the other, and a third changes nothing.
    /// </summary>
    public void MarkIngredient(Ingredient ingredient)
    {
        var marks = ingredient switch
        {
            Ingredient.Egg => eggMarks,
            Ingredient.Sugar => sugarMarks,
            Ingredient.Flour => flourMarks,
            Ingredient.Water => waterMarks,
            Ingredient.Yeast => yeastMarks,
            _ => null,
        };
        if (marks is null) Log.Error("Oops! Trying to add an unknown/unexpected ingredient to the recipe board.");
        else marks.Find(mark => !mark.Active)?.Active = true;
    }

    public void PointerClick(PointerEvent pointer)
    {
        if (!ShowsRedo || levelController.IsMusicPlaying) return;
        HudSounds.Click();
        // Restart calls ShowRecipe on this board, so ShowsRedo turns false and a second tap is
        // ignored.
        levelController.Restart();
        clickObj?.SendUsefulClick();
    }

    protected override void Wake()
    {
        (levelController, renderer) = (BreadLevelController.InScene(), Get<SpriteRenderer>());
        // Needs the renderer, so it has to follow the assignment above.
        ShowRecipe();
    }

    protected override void Start() => clickObj = Find<AnalyticsClickableObject>();

    private void Show(Sprite picture)
    {
        renderer.Sprite = picture;
        // Ticks belong to the recipe alone, so each change of picture clears them, and a new
        // recipe starts without any.
        foreach (var mark in eggMarks.Concat(sugarMarks).Concat(flourMarks).Concat(waterMarks).Concat(yeastMarks))
            mark.Active = false;
    }
}

/*
 * Counts what has landed in the bowl and compares it with the recipe. AddIngredient filters and
 * counts an arrival, updates the bowl and the board, hides the sugar or flour once there is
 * enough, and starts the mixing when HasAllIngredients holds. Counts are capped at the recipe's
 * amounts, and the exact comparison in HasAllBaseIngredients depends on that.
 */
namespace Tavi.Game.Stages.Bread;

public sealed partial class BreadLevelController
{
    private readonly Dictionary<Ingredient, int> ingredients = [];

    private readonly Dictionary<Ingredient, int> recipe = new()
    {
        [Ingredient.Egg] = 2,
        [Ingredient.Sugar] = 2,
        [Ingredient.Flour] = 4,
        [Ingredient.Water] = 1,
        [Ingredient.Yeast] = 1,
    };

    public enum Ingredient { None, Egg, Sugar, Flour, Water, Yeast }

    public int RecipeQuantity(Ingredient ingredient) => recipe[ingredient];

    /// <summary>
    /// False, with a quantity of 0, until the first one has been counted.
    /// </summary>
    public bool HasIngredient(Ingredient ingredient, out int quantity) => ingredients.TryGetValue(ingredient, out quantity);

    /// <summary>Everything but the yeast.</summary>
    public bool HasAllBaseIngredients()
    {
        foreach (var (ingredient, quantity) in recipe)
            if (ingredient != Ingredient.Yeast && ingredients.GetValueOrDefault(ingredient) != quantity) return false;
        return true;
    }

    public bool HasAllIngredients() => HasAllBaseIngredients() && ingredients.ContainsKey(Ingredient.Yeast);

    /// <summary>Counts an arrival at the bowl. The yeast is refused until it is the last thing missing.</summary>
    public void AddIngredient(Ingredient ingredient)
    {
        if (state != State.Assembling || (ingredient == Ingredient.Yeast && !HasAllBaseIngredients())) return;
        var count = 0;
        // A third egg leaves the count at 2: Min(2 + 1, 2).
        if (recipe.TryGetValue(ingredient, out var needed))
            count = ingredients[ingredient] = Math.Min(ingredients.GetValueOrDefault(ingredient) + 1, needed);

        // The first egg raises the layer FirstEgg, the second the layer after it.
        if (ingredient == Ingredient.Egg) bowlAnimator.SetLayerWeight(BowlLayers.FirstEgg + count - 1, 1);
        else if (ingredient != Ingredient.Yeast) bowlAnimator.SetTrigger(Cues.AddIngredient);
        recipeBoard.MarkIngredient(ingredient);

        if (count == needed && ingredient == Ingredient.Sugar) sugarController.Hide();
        if (count == needed && ingredient == Ingredient.Flour) flourController.Hide();
        // Yeast is counted only when the rest is complete, so the first one accepted starts the
        // mixing.
        if (HasAllIngredients()) BeginMixing();
    }
}

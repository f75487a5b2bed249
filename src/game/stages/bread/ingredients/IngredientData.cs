using Ingredient = Tavi.Game.Stages.Bread.BreadLevelController.Ingredient;

namespace Tavi.Game.Stages.Bread;

/// <summary>Says what its object, or its particles, bring to the bowl.</summary>
public sealed class IngredientData : Component
{
    public Ingredient ingredient;
}

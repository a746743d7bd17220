/*
 * Holds the recipes available to a derived manager, in a list that starts empty.
 */
namespace Norvane.Loot;

public abstract partial class RecipeManager
{
    public List<CraftingRecipe> availableRecipes = [];
}

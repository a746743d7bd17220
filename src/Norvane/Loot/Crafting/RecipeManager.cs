/*
 * Holds the recipes of one item and offers short ways to add common kinds. The base class keeps
 * the list, and the two subclasses build recipes for crafting from materials and for vending
 * against energy. An item has one manager, so the subclass created first decides which kind of
 * table it can be.
 */
namespace Norvane.Loot;

/// <summary>The recipes an item carries. They are not saved: the item's factory gives them to it again.</summary>
public abstract class RecipeManager
{
    public List<CraftingRecipe> availableRecipes = [];

    /// <summary>
    /// Returns the base type, so the subclass methods call it and then return themselves to keep
    /// their own methods in the chain.
    /// </summary>
    public RecipeManager AddRecipe(CraftingRecipe recipe)
    {
        availableRecipes.Add(recipe);
        return this;
    }
}

public sealed class CraftingRecipeManager : RecipeManager
{
    public CraftingRecipeManager AddRecipe(string output, string material, int materialAmount) =>
        AddRecipe(output, outputAmount: 1, material, materialAmount);

    public CraftingRecipeManager AddRecipe(string output, int outputAmount, string material, int materialAmount)
    {
        AddRecipe(
            new CraftingRecipe()
                .AddMaterialIdentifier(material, materialAmount)
                .SetCraftingConstantFunc(output, outputAmount)
        );
        return this;
    }

    public CraftingRecipeManager AddRecipe(string output, CraftingFilter material, params CraftingFilter[] further) =>
        AddRecipe(output, outputAmount: 1, material, further);

    /// <summary>
    /// The separate first parameter makes at least one material compulsory. The filters keep their
    /// order, and each brings its own amount.
    /// </summary>
    public CraftingRecipeManager AddRecipe(
        string output,
        int outputAmount,
        CraftingFilter material,
        params CraftingFilter[] further
    )
    {
        AddRecipe(
            new CraftingRecipe { requiredMaterials = [material, .. further] }.SetCraftingConstantFunc(
                output,
                outputAmount
            )
        );
        return this;
    }
}

public sealed class VendingRecipeManager : RecipeManager
{
    /// <summary>
    /// The price must be held by a single power source: two with 30 do not pay for 50. No material
    /// is asked for, and a stock of 3 allows three purchases.
    /// </summary>
    public VendingRecipeManager AddVendingAnyEnergy(
        int energy,
        string output,
        int outputAmount = 1,
        int stock = CraftingRecipe.Unlimited
    )
    {
        AddRecipe(
            new CraftingRecipe()
                .AddToolTag("Any Battery", energy, "power_source_item")
                .SetCraftingConstantFunc(output, outputAmount)
                .SetRemainingCraftAmount(stock)
        );
        return this;
    }
}

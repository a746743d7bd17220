/*
 * Lets a recipe be put together in one chain of calls: each public method adds to the recipe or
 * sets part of it, then returns the same instance. The shorter overloads build a filter and end in
 * the AddTool or AddMaterial that takes a CraftingFilter. Overloads without a number leave the
 * filter at Present, so the item must be there but nothing is taken from it. The order of adding
 * is kept, and it is the order in which needs are matched, listed and used up.
 */
using static Norvane.Loot.Assembling;

namespace Norvane.Loot;

public sealed partial class CraftingRecipe
{
    public CraftingRecipe AddTool(CraftingFilter filter)
    {
        requiredTools.Add(filter);
        return this;
    }

    public CraftingRecipe AddTool(string displayName, Func<GameItem, bool> filter) =>
        AddTool(new CraftingCustomFilter(displayName, filter));

    /// <summary>
    /// The energy has to come from one source, as VerifyTools looks for a single item holding the
    /// whole amount: a need of 50 is not met by two sources of 30. A need of 0 passes even with no
    /// matching item.
    /// </summary>
    public CraftingRecipe AddTool(string displayName, int powerAmount, Func<GameItem, bool> filter) =>
        AddTool(new CraftingCustomFilter(displayName, powerAmount, filter));

    public CraftingRecipe AddToolIdentifier(string identifier, int powerAmount) =>
        AddToolIdentifier(NameOf(identifier), powerAmount, identifier);

    public CraftingRecipe AddToolIdentifier(string displayName, string identifier, params string[] additional) =>
        AddTool(new CraftingIdentifierFilter(displayName, identifier, additional));

    public CraftingRecipe AddToolIdentifier(
        string displayName,
        int powerAmount,
        string identifier,
        params string[] additional
    ) => AddTool(new CraftingIdentifierFilter(displayName, powerAmount, identifier, additional));

    public CraftingRecipe AddToolTag(string displayName, string tag, params string[] additional) =>
        AddTool(new CraftingTagsFilter(displayName, tag, additional));

    public CraftingRecipe AddToolTag(string displayName, int powerAmount, string tag, params string[] additional) =>
        AddTool(new CraftingTagsFilter(displayName, powerAmount, tag, additional));

    public CraftingRecipe AddMaterial(CraftingFilter filter)
    {
        requiredMaterials.Add(filter);
        return this;
    }

    /// <summary>
    /// At least one unit must be at hand, since Threshold is 1 for Present, and Consume then takes
    /// none of it.
    /// </summary>
    public CraftingRecipe AddMaterial(string displayName, Func<GameItem, bool> filter) =>
        AddMaterial(new CraftingCustomFilter(displayName, filter));

    /// <summary>
    /// The amount may be spread over stacks: a need of 5 with stacks of 3 and 4 uses up the first
    /// and leaves 2 in the second.
    /// </summary>
    public CraftingRecipe AddMaterial(string displayName, int amount, Func<GameItem, bool> filter) =>
        AddMaterial(new CraftingCustomFilter(displayName, amount, filter));

    public CraftingRecipe AddMaterialIdentifier(string identifier, int amount) =>
        AddMaterialIdentifier(NameOf(identifier), amount, identifier);

    public CraftingRecipe AddMaterialIdentifier(string displayName, string identifier, params string[] additional) =>
        AddMaterial(new CraftingIdentifierFilter(displayName, identifier, additional));

    public CraftingRecipe AddMaterialIdentifier(
        string displayName,
        int amount,
        string identifier,
        params string[] additional
    ) => AddMaterial(new CraftingIdentifierFilter(displayName, amount, identifier, additional));

    public CraftingRecipe AddMaterialTag(string displayName, string tag, params string[] additional) =>
        AddMaterial(new CraftingTagsFilter(displayName, tag, additional));

    public CraftingRecipe AddMaterialTag(string displayName, int amount, string tag, params string[] additional) =>
        AddMaterial(new CraftingTagsFilter(displayName, amount, tag, additional));

    public CraftingRecipe SetDescription(string text) => SetDescription(new RichTextBuilder(TextWidth).Add(text));

    public CraftingRecipe SetDescription(RichTextBuilder builder)
    {
        description = builder;
        return this;
    }

    /// <summary>
    /// The function must cope with empty lists, because CraftWithoutMaterials calls it with two of
    /// them to get previews. A null function or a null result counts as no outputs.
    /// </summary>
    public CraftingRecipe SetCraftingFunc(Func<List<GameItem>, List<GameItem>, List<GameItem>?>? func)
    {
        craftFunc = func;
        return this;
    }

    public CraftingRecipe SetCraftingConstantFunc(string identifier, int amount)
    {
        // An unknown identifier is reported while the recipe is being built, not at the first
        // craft, and the recipe is still set up.
        if (!DirectoryMaster.Has<GameItem>(identifier))
            Debug.LogWarning(
                $"Crafting output identifier '{Norvane.Mods.ModLoader.OneLine(identifier)}' is not in item directory."
            );
        // The item is made inside the function, so each craft and each preview gets its own
        // instance and destroying a preview leaves later outputs alone.
        return SetCraftingFunc((_, _) => [Owned(identifier).SetAmount(amount)]);
    }

    /// <summary>
    /// A negative amount means no limit, 0 blocks crafting, and a positive one drops by one with
    /// each craft.
    /// </summary>
    public CraftingRecipe SetRemainingCraftAmount(int amount)
    {
        remainingCraftAmount = amount;
        return this;
    }

    /// <summary>
    /// The name can only be read from an item, so a sample is made and destroyed at once; its name
    /// stays readable afterwards.
    /// </summary>
    private static string NameOf(string identifier)
    {
        var sample = Owned(identifier);
        sample.Destroy();
        return string.IsNullOrEmpty(sample.name) ? "Unknown" : sample.name;
    }
}

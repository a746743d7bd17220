namespace Norvane.Loot;

/// <summary>Makes an item a place where recipes are used. Each answers null if the item has recipes of the other kind.</summary>
public static class CraftingHelper
{
    public enum CraftingTags
    {
        Table,
        Blueprint,
    }

    public static CraftingRecipeManager? InitCraftingTable(GameItem item) =>
        InitTable<CraftingRecipeManager>(
            item,
            new GameGridInventory(10, 16),
            new CraftingStation.Wording("Choose", "Craft", "Craft: ", (recipe, items) =>
                recipe.GetCraftingDetails(items)
            )
        );

    public static VendingRecipeManager? InitVendingTable(GameItem item) =>
        InitTable<VendingRecipeManager>(
            item,
            new GameSlotInventory().SetBackgroundFadeSprite(Sheet.Atlas, "energy_credit"),
            new CraftingStation.Wording("Select", "Purchase", "Vend: ", (recipe, items) =>
                recipe.GetVendingDetails(items)
            )
        );

    /// <summary>A blueprint has no window: it lends its recipes to the table it is laid on.</summary>
    public static CraftingRecipeManager? InitCraftingBlueprint(GameItem item)
    {
        var manager = ManagerOf<CraftingRecipeManager>(item);
        if (manager != null)
            item.EnableTag(CraftingTags.Blueprint);
        return manager;
    }

    private static T? InitTable<T>(GameItem item, DrawnInventory inputInventory, CraftingStation.Wording wording)
        where T : RecipeManager, new()
    {
        item.EnableTag(CraftingTags.Table);
        var station = new CraftingStation(item, inputInventory, wording);
        var manager = ManagerOf<T>(item);
        if (manager != null)
            station.Connect();
        return manager;
    }

    private static T? ManagerOf<T>(GameItem item)
        where T : RecipeManager, new() => (item.recipeManager ??= new T()) as T;
}

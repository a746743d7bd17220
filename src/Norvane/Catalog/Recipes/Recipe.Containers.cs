namespace Norvane.Catalog;

// Things with an inside, and things that stay put.
public static partial class Recipe
{
    /// <summary>Gives the item a grid of its own.</summary>
    /// <param name="rules">Applied in order, which matters: a single-tag rule replaces those before it.</param>
    public static GameItem Holding(
        this GameItem item,
        int columns,
        int rows,
        params ReadOnlySpan<Action<GameInventory, GameItem>> rules
    ) => item.Holding(DirectoryUtils.CreateInventoryWindow(columns, rows), rules);

    public static GameItem Holding(
        this GameItem item,
        (PixelWindow Window, GameInventory Inventory) inside,
        params ReadOnlySpan<Action<GameInventory, GameItem>> rules
    )
    {
        item.SetContentWindow(inside.Window);
        foreach (var rule in rules)
            rule(inside.Inventory, item);
        return item;
    }

    /// <summary>The usual rule: the player's own goods, but no machines or other containers.</summary>
    public static void OwnGoods(GameInventory inside, GameItem container) =>
        ContainerHelper.InitContainerItem(inside, container);

    public static Action<GameInventory, GameItem> Only(
        string tag,
        bool ownedOnly = false,
        bool excludeContainers = false
    ) => (inside, _) => ContainerHelper.AllowOnlyTaggedItem(inside, tag, ownedOnly, excludeContainers);

    /// <summary>What a character's backpack slot asks for.</summary>
    public static GameItem EquippableBack(this GameItem item) => item.Tagged("backpack", "equippable");

    /// <summary>Its wearer can still reach into it during a fight.</summary>
    public static GameItem ReachableInCombat(this GameItem item) => item.With(self => self.isCombatBackpack = true);

    /// <summary>It never leaves the inventory it is put in.</summary>
    public static GameItem Immovable(this GameItem item) =>
        item.With(self => self.mayInventoryRemoveItemFunc = (_, _) => false);
}

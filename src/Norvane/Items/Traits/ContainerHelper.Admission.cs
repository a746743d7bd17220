using static Norvane.Items.GeneralHelper;

namespace Norvane.Items;

// What an inventory takes. One rule's yes is enough, so the rules that replace the list narrow it and the two that
// are appended widen it.
public static partial class ContainerHelper
{
    public static void AllowOnlyTaggedItem(
        GameInventory itemInventory,
        string tag,
        bool ownedOnly = false,
        bool excludeContainer = false
    ) =>
        itemInventory.mayInventoryAddItemFunc = (item, _) =>
            item.IsTag(tag) && (!ownedOnly || IsItemOwned(item)) && !(excludeContainer && item.IsTag(CONTAINER_TAG));

    /// <summary>Takes tagged items of the same owner as <paramref name="invItem"/>, be that the player or a client.</summary>
    public static void AllowOnlyTaggedItemOwn(
        GameInventory itemInventory,
        GameItem? invItem,
        string tag,
        bool excludeContainer = false
    ) =>
        itemInventory.mayInventoryAddItemFunc = (item, _) =>
            item.IsTag(tag) && !(excludeContainer && item.IsTag(CONTAINER_TAG)) && CanAddItemToInv(item, invItem);

    public static void AllowOnlyOwnedItems(GameInventory itemInventory) =>
        itemInventory.mayInventoryAddItemFunc = static (item, _) => IsItemOwned(item);

    public static void AllowOnlyOwnedItemsExcludeContainers(GameInventory itemInventory) =>
        itemInventory.mayInventoryAddItemFunc = static (item, _) => IsItemOwned(item) && !item.IsTag(CONTAINER_TAG);

    /// <summary>Also takes items with any of the tags.</summary>
    public static void AllowOnlyTaggedItemsOr(
        GameInventory itemInventory,
        IReadOnlyList<string> tags,
        bool ownedOnly = false
    )
    {
        itemInventory.mayInventoryAddItemFunc += (item, _) =>
            item.IsOneOfTags(tags) && (!ownedOnly || IsItemOwned(item));

        // Hoppers may go almost anywhere, but not into a module bay.
        if (tags.Any(ModuleHelper.IsModuleTypeTag))
            itemInventory.EnableTag(HopperHelper.NO_HOPPER_INVENTORY_TAG);
    }

    /// <summary>Also takes items with all of the tags.</summary>
    public static void AllowOnlyTaggedItemsAnd(GameInventory itemInventory, IReadOnlyList<string> tags) =>
        itemInventory.mayInventoryAddItemFunc += (item, _) => tags.All(item.IsTag);

    public static bool IsNestableDevice(GameItem item) => item.IsTag(NESTABLE_DEVICE_TAG);

    public static bool IsStorablePackage(GameItem item) =>
        item.IsTag(STORABLE_PACKAGE_TAG) && !item.IsTag(BACKPACK_TAG);

    public static bool IsNestingAllowed(GameItem addedItem, GameItem? parentItem) =>
        IsNestableDevice(addedItem)
        || (IsStorablePackage(addedItem) && parentItem?.IsGameItemType(TypeHelper.STORAGE) == true);

    /// <summary>The rule of a machine's input tray: the player's loose goods, and no machine of any size.</summary>
    public static bool CanContainerStoredItem(GameItem addedItem, GameInventory inv) =>
        IsPlayersToStore(addedItem, inv)
        && (!IsContainer(addedItem) || IsNestableDevice(addedItem))
        && !addedItem.IsGameItemType(TypeHelper.MACHINE);

    static bool IsContainer(GameItem item) => item.IsTag(BACKPACK_TAG) || item.IsTag(CONTAINER_TAG);

    static bool IsPlayersToStore(GameItem item, GameInventory inventory) =>
        IsItemOwned(item) && (inventory.GetParentItem() is not { } owner || IsItemOwned(owner));
}

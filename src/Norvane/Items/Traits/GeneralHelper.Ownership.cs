namespace Norvane.Items;

// Whose an item is, and what follows from lying in somebody else's container.
public static partial class GeneralHelper
{
    public static void SetItemOwned(GameItem item, bool own) => item.SetEnableDisableTag(IS_OWNED_TAG, own);

    public static bool IsItemOwned(GameItem item) => item.IsTag(IS_OWNED_TAG);

    public static bool IsItemOwned(GameItem item1, GameItem item2) => IsItemOwned(item1) && IsItemOwned(item2);

    /// <summary>The item is the player's, and so is everything it lies in.</summary>
    public static bool IsItemEffectivelyOwned(GameItem item) =>
        IsItemOwned(item)
        && (ContainerOf(item.parentInventory) is not { } container || IsItemEffectivelyOwned(container));

    public static bool CanAddItemToInv(GameItem gameItem, GameItem? invItem) =>
        invItem == null || IsItemOwned(gameItem) == IsItemOwned(invItem);

    /// <summary>A client's gun left for servicing is the one thing of theirs that the player may add to.</summary>
    public static bool MayPlayerInsertInto(GameItem? containerItem) =>
        containerItem == null || IsItemOwned(containerItem) || GunHelper.IsServiceGun(containerItem);

    public static bool MayPlayerInsertInto(GameInventory? targetInventory) =>
        MayPlayerInsertInto(ContainerOf(targetInventory));

    public static bool MayOwnershipAcceptItem(GameItem item, GameInventory? inventory) =>
        !IsItemOwned(item) || MayPlayerInsertInto(inventory);

    /// <summary>The player's own parts in a gun being serviced do not count: they may be taken back.</summary>
    public static bool IsInsideNonOwnedContainer(GameItem? item)
    {
        if (item == null || ContainerOf(item.parentInventory) is not { } container || IsItemOwned(container))
            return false;

        return !(GunHelper.IsServiceGun(container) && IsItemOwned(item));
    }

    /// <summary>Anyone's papers may be read, but not their lottery ticket scratched.</summary>
    public static bool MayInteractNonOwnedActivate(GameItem item) =>
        item.IsTag(TypeHelper.DOCUMENT) && !item.IsGameItemType(TypeHelper.LOTTERY);

    public static void CreateGeneralItemTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!IsItemEffectivelyOwned(item))
            builder.Add(LocHelper.GetLocalizedMechanic("mech_tooltip_not_owned"), ColorPalette.LightRed);
        // A client lays their goods among whatever lies on the front counter already, and the morning's gifts there
        // were taken for a seller's: saying nothing of whose a thing is said nothing there.
        else if (IsOnTheFrontCounter(item))
            builder.Add(LocHelper.GetLocalizedMechanic("mech_tooltip_owned_on_counter"), ColorPalette.LightGreen);
    }

    static bool IsOnTheFrontCounter(GameItem item) =>
        NorvaneEntry.InstanceOrNull?.frontInvinvElement is { } counter && item.parentInventory == counter;

    static GameItem? ContainerOf(GameInventory? inventory) => GraphUtils.FindParentType<GameItem>(inventory);
}

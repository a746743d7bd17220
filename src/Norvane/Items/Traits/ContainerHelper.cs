namespace Norvane.Items;

/// <summary>Sets up bags, boxes and bays.</summary>
public static partial class ContainerHelper
{
    public const string CONTAINER_TAG = "CONTAINER_TAG";
    public const string BACKPACK_TAG = "BACKPACK_TAG";
    public const string POUCH_TAG = "POUCH_TAG";

    /// <summary>The item opens like a container without being one.</summary>
    public const string CONTAINER_TOOLTIP_TAG = "CONTAINER_TOOLTIP_TAG";

    /// <summary>A device small enough to go into containers, although it is a container or a machine itself.</summary>
    public const string NESTABLE_DEVICE_TAG = "NESTABLE_DEVICE_TAG";

    /// <summary>A package that may go into storage, although it is a container itself.</summary>
    public const string STORABLE_PACKAGE_TAG = "STORABLE_PACKAGE_TAG";
    public const string TRACK_OPENED_TAG = "TRACK_OPENED_TAG";
    public const string OPENED_TAG = "OPENED_TAG";
    public const string SAFE_TAG = "SAFE_TAG";
    public const string ITEM_MEDICAL_TAG = "ITEM_MEDICAL_TAG";
    public const string PRE_CONTAINER_TAG = "PRE_CONTAINER_TAG";

    static readonly HashSet<string> TooBigToSmuggle =
    [
        "makeshift_storage_bay",
        "storage_bay",
        "storage_bay_large",
        "storage_bay_gun",
        "storage_bay_chem",
        "hypertech_bay",
        "machine_bay",
        "machine_bay_ext",
        "smuggler_bay",
        "smuggler_bay_mod",
        "smuggler_bay_mini",
    ];

    /// <summary>A container for the player's goods: for any, or only for those of these tags and identifiers.</summary>
    public static void InitContainerItem(
        GameInventory itemInventory,
        GameItem item,
        IReadOnlyList<string>? allowedTags = null,
        IReadOnlyList<string>? allowedId = null
    )
    {
        InitContainerItemTagOnly(item);
        itemInventory.mayInventoryAddItemFunc += (added, inventory) =>
            IsPlayersToStore(added, inventory)
            && (!IsContainer(added) || IsNestingAllowed(added, inventory.GetParentItem()))
            && (!added.IsGameItemType(TypeHelper.MACHINE) || IsNestableDevice(added))
            && (allowedTags == null || added.IsOneOfTags(allowedTags) || allowedId?.Contains(added.identifier) == true);
    }

    public static void InitSmugglerBay(GameInventory itemInventory, GameItem item)
    {
        InitContainerItemTagOnly(item);
        itemInventory.mayInventoryAddItemFunc += static (added, inventory) =>
            IsPlayersToStore(added, inventory)
            && !TooBigToSmuggle.Contains(added.identifier)
            && !added.IsTag(BACKPACK_TAG)
            && !added.IsTag(AnimalCage.CAGE_TAG);
    }

    public static void InitContainerItemIncludeContainer(GameInventory itemInventory, GameItem item)
    {
        InitContainerItemTagOnly(item);
        itemInventory.mayInventoryAddItemFunc += static (added, _) =>
            GeneralHelper.IsItemOwned(added) && !added.IsID("machine_bay");
    }

    public static void InitContainerItemTagOnly(GameInventory itemInventory, GameItem item) =>
        InitContainerItemTagOnly(item);

    public static void InitContainerItemTagOnly(GameItem item)
    {
        item.EnableTag(GeneralHelper.IMPORTANT_TAG);
        item.EnableTag(CONTAINER_TAG);
    }

    public static void InitBackpackItem(GameInventory itemInventory, GameItem item)
    {
        InitContainerItem(itemInventory, item);
        item.SetType(BACKPACK_TAG);
    }

    public static void InitPouchItem(GameItem item)
    {
        item.SetType(POUCH_TAG);
        item.shortDescription = "Can be attached to a Modular Backpack to expand its storage capacity.";
    }

    // Appended after the bag's own words, and standing alone where it has none, without a blank before it.
    public static void InitModularBackpack(GameItem item) =>
        item.shortDescription = (
            item.shortDescription
            + " This backpack allows attaching additional Modular Pouches to expand its storage capacity."
        ).TrimStart();

    /// <summary>The box is worth more by the value of whatever is in it.</summary>
    public static void SetBasicContainerValueChangeRule(GameItem box, GameInventory itemInventory) =>
        FollowContentValue(itemInventory, change => box.unitValue += change);

    public static void SetLateContainerValueChangeRule(GameItem box, GameInventory itemInventory) =>
        FollowContentValue(itemInventory, change => box.lateUnitValue += change);

    public static void AddContainerTooltipTag(GameItem item) => item.EnableTag(CONTAINER_TOOLTIP_TAG);

    public static void RemoveContainerTooltipTag(GameItem item) => item.DisableTag(CONTAINER_TOOLTIP_TAG);

    // A bag carried home and put away with its finds still inside looked as empty as a new one.
    public static void CreateContainerTooltip(RichTextBuilder builder, GameItem item)
    {
        if (
            !(item.IsTag(CONTAINER_TAG) || item.IsTag(CONTAINER_TOOLTIP_TAG))
            || item.IsTag(ScratcherHelper.SCRATCHER_TAG)
        )
            return;
        var held = item.IsTag(CONTAINER_TAG) ? GraphUtils.FindChildrenType<GameItem>(item) : [];
        builder.AddLine(
            held.Count switch
            {
                0 => LocHelper.GetLocalizedMechanic("mech_container_tooltip"),
                <= NamedWhenHolding => LocHelper.GetLocalizedMechanic(
                    "mech_container_tooltip_naming",
                    held.Count,
                    StoreShutterButton.NamedTogether(held)
                ),
                _ => LocHelper.GetLocalizedMechanic("mech_container_tooltip_holding", held.Count),
            },
            color: ColorPalette.LightBlue
        );
    }

    // The Papers Tray said "2 things inside" to a keeper who had put one in, the deed having lain there from the start:
    // a few things are named, so that what is inside need not be guessed.
    private const int NamedWhenHolding = 3;

    public static void CreateArmorItemTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(BACKPACK_TAG))
            return;

        var key = item.isCombatBackpack ? "mech_backpack_in_reach" : "mech_backpack_out_of_reach";
        builder.AddLine(
            LocHelper.GetLocalizedMechanic(key),
            color: item.isCombatBackpack ? ColorPalette.LightGreen : ColorPalette.LightRed
        );
    }

    static void FollowContentValue(GameInventory inventory, Action<long> change)
    {
        inventory.onSlotAddItemFunc += (added, _, _) => change(added.unitValue);
        inventory.onSlotRemoveItemFunc += (removed, _, _) => change(-removed.unitValue);
    }
}

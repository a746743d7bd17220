namespace Norvane.Items;

/// <summary>The flags that every part of the game asks of an item.</summary>
public static partial class GeneralHelper
{
    // Good news, bad news and warnings, in the night log and elsewhere.
    public const string COLOR_GREEN = "5c6f46";
    public const string COLOR_RED = "9c3738";
    public const string COLOR_ORANGE = "cc7755";

    /// <summary>In grams.</summary>
    public const string WEIGHT_TAG = "WEIGHT_TAG";

    /// <summary>Never repossessed, and never drawn as a random item of the store.</summary>
    public const string IMPORTANT_TAG = "IMPORTANT_TAG";
    public const string REPO_ELIGIBLE_OVERRIDE_TAG = "REPO_ELIGIBLE_OVERRIDE_TAG";
    public const string IS_OWNED_TAG = "IS_OWNED_TAG";
    public const string JUST_SOLD_TAG = "JUST_SOLD_TAG";

    /// <summary>Held in place, as by a machine at work on it; out of reach of inspectors and bailiffs too.</summary>
    public const string LOCKED_TAG = "LOCKED_TAG";
    public const string IS_UNLOAD_DISABLED_TAG = "IS_UNLOAD_DISABLED_TAG";

    /// <summary>On a vending machine's core: the unique id of the machine it unlocked.</summary>
    public const string PARENT_ITEM_ID = "PARENT_ITEM_ID";
    public const string CUSTOM_NAME_TAG = "CUSTOM_NAME_TAG";
    public const string CUSTOM_NAME_MODE_TAG = "CUSTOM_NAME_MODE_TAG";
    public const string IS_ITEM_TOGGLE_ON_TAG = "IS_ITEM_TOGGLE_ON_TAG";
    public const string IS_TOOLTIP_DISABLED_TAG = "IS_TOOLTIP_DISABLED_TAG";
    public const string CAN_USE_ON_NON_OWNED_TAG = "CAN_USE_ON_NON_OWNED_TAG";

    /// <summary>Dropped on something it can be used on, it is used and stays where it lay, rather than going inside.</summary>
    public const string USED_BEFORE_STORED_TAG = "USED_BEFORE_STORED_TAG";
    public const string HAZARDOUS_WASTE_TAG = "HAZARDOUS_WASTE_TAG";
    public const string DISPLAY_ONLY_TAG = "DISPLAY_ONLY_TAG";
    public const string BOUGHT_PRICE_TAG = "BOUGHT_PRICE_TAG";

    public static void SetDisplayOnly(GameItem gameItem)
    {
        gameItem.EnableTag(DISPLAY_ONLY_TAG);
        HoldInPlace(gameItem);
    }

    public static bool IsDisplayOnly(GameItem? gameItem) => gameItem != null && gameItem.IsTag(DISPLAY_ONLY_TAG);

    public static void LockItem(GameItem gameItem)
    {
        gameItem.EnableTag(LOCKED_TAG);
        HoldInPlace(gameItem);
    }

    public static void UnlockItem(GameItem gameItem)
    {
        gameItem.DisableTag(LOCKED_TAG);
        gameItem.mayInventoryRemoveItemFunc = static (_, _) => true;
    }

    public static bool IsItemLocked(GameItem gameItem) => gameItem.IsTag(LOCKED_TAG);

    public static bool IsHazardousWaste(GameItem? item) => item != null && item.IsTag(HAZARDOUS_WASTE_TAG);

    public static int GetWeight(GameItem item) => item.GetTagInt(WEIGHT_TAG);

    public static void SetItemWeight(GameItem item, int weight) => SetItemWeightFake(item, weight, weight);

    public static void InitWeight(GameItem item, int weight) => SetItemWeight(item, weight);

    /// <summary>The scale shows the actual weight, while the price goes by the claimed one.</summary>
    public static void SetItemWeightFake(GameItem item, int fakeWeight, int actualWeight)
    {
        item.SetTag(WEIGHT_TAG, actualWeight);
        PriceHelper.HandleWeightPrice(item, fakeWeight);
    }

    public static void InitWeightFake(GameItem item, int fakeWeight, int actualWeight) =>
        SetItemWeightFake(item, fakeWeight, actualWeight);

    public static void TrackBuyPrice(GameItem gameItem, int boughtPrice) =>
        gameItem.SetTag(BOUGHT_PRICE_TAG, boughtPrice);

    public static void SetParentItem(GameItem vendingMachineCore, GameItem parentItem) =>
        vendingMachineCore.ModifyTag(PARENT_ITEM_ID, tag => tag.SetInt(parentItem.GetUniqueID()));

    public static GameItem? GetParentItem(GameItem vendingMachineCore) =>
        NorvaneEntry.InstanceOrNull?.FindItemByUniqueID(vendingMachineCore.GetTagInt(PARENT_ITEM_ID));

    public static string CreditIcon(bool spaced = false) => (spaced ? " " : "") + "<sprite name=\"c\" tint=1 >";

    /// <summary>From last to first, so the list may be an inventory's own.</summary>
    public static void DestroyGameItems(IReadOnlyList<GameItem?>? items)
    {
        foreach (var item in items?.Reverse() ?? [])
            item?.Destroy();
    }

    static void HoldInPlace(GameItem item) => item.mayInventoryRemoveItemFunc = static (_, _) => false;
}

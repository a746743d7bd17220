/*
 * Turns an open ammo box into a sealed one and back. Package picks the round that the box mostly
 * holds, labels and prices the box after it, records it in tags and locks the container. Unpackage
 * clears those tags, lifts the lock and hands over to InitOpenBox, which restores the plain look
 * and the rule for what may go in. The buyers' checks later compare the contents with the tags
 * written at sealing.
 */
namespace Norvane.Equipment;

/// <summary>A sealed box sells as six of whatever round it mostly holds. Nothing says that it must hold six.</summary>
public static partial class AmmoBoxHelper
{
    public const string AMMO_BOX_TAG = "AMMO_BOX_TAG";
    public const string AMMO_BOX_PACKAGED_TAG = "AMMO_BOX_PACKAGED_TAG";
    public const string AMMO_BOX_CONTENT_TAG = "AMMO_BOX_CONTENT_TAG";
    public const string AMMO_BOX_CONTENT_CALIBER_TAG = "AMMO_BOX_CONTENT_CALIBER_TAG";
    public const string AMMO_BOX_CONTENT_UNIT_VALUE_TAG = "AMMO_BOX_CONTENT_UNIT_VALUE_TAG";
    public const string AMMO_BOX_EXPOSE_REASON_TAG = "AMMO_BOX_EXPOSE_REASON_TAG";
    public const string AMMO_TYPE_TAG = "AMMO_TYPE_TAG";
    public const string NORMAL_AMMO = "NORMAL_AMMO";
    public const string ARMOR_PIERCING_AMMO = "ARMOR_PIERCING_AMMO";
    public const string NON_LETHAL_AMMO = "NON_LETHAL_AMMO";

    /// <summary>
    /// Sets the label and the price alone; the counts that clients insist on are separate numbers
    /// in IsBoxAccepted and don't follow a change here.
    /// </summary>
    public const int AMMO_BOX_SIZE = 6;
    public const int BASE_PRICE_22 = 20;
    public const int BASE_PRICE_22_AP = 26;
    public const int BASE_PRICE_22_NL = 14;
    public const int BASE_PRICE_10MM = 30;
    public const int BASE_PRICE_10MM_AP = 36;
    public const int BASE_PRICE_10MM_NL = 24;

    public static bool IsAmmoBox(GameItem item) => item.IsTag(AMMO_BOX_TAG) && item.IsTag(AMMO_BOX_PACKAGED_TAG);

    /// <summary>Of two kinds that tie, the one that got there first.</summary>
    public static GameItem? FindMostNumerousItem(IEnumerable<GameItem> items) =>
        items
            .Index()
            .GroupBy(entry => entry.Item.identifier)
            .MaxBy(kind => (kind.Count(), -kind.Last().Index))
            ?.First()
            .Item;

    public static void Package(GameItem item)
    {
        // An empty box has no such round and stays open. On a tie the kind whose last round comes
        // earlier wins: in the order A, B, B, A both have two, but B is complete at the third
        // place and A at the fourth, so B names the box.
        if (FindMostNumerousItem(item.FindAllChildItems()) is not { } round)
            return;

        var name = round.GetDisplayName(preferCustomName: false);
        var sprite = round.GetTagString(AMMO_TYPE_TAG) switch
        {
            ARMOR_PIERCING_AMMO => "ap_ammo_box_packed",
            NON_LETHAL_AMMO => "nl_ammo_box_packed",
            _ => "ammo_box_packed",
        };
        Print(
            item,
            sprite,
            $"Ammo Box (x{AMMO_BOX_SIZE} {name})",
            $"The label says it's packed full of {name}.",
            flavour: "",
            round.unitValue * AMMO_BOX_SIZE
        );
        // Identifier, caliber and unit value are noted from the chosen round, because the buyers'
        // checks measure the contents against the label. The box also takes on the round's item
        // type until Unpackage removes it.
        item.Tagged(AMMO_BOX_PACKAGED_TAG, LockHelper.LOCKED_CONTAINER_TAG)
            .SetTag(LockHelper.LOCK_ID, "AMMO_BOX_LOCK")
            .SetTag(LockHelper.LOCK_STATUS, true)
            .SetTag(AMMO_BOX_CONTENT_TAG, round.identifier)
            .SetTag(AMMO_BOX_CONTENT_CALIBER_TAG, round.GetTagInt(GunHelper.GUN_CALIBER_TAG))
            .SetTag(AMMO_BOX_CONTENT_UNIT_VALUE_TAG, (int)round.unitValue)
            .TransferGameItemTypeFrom(round, overwrite: true);
        Debug.Log($"Caliber: {item.GetTagInt(AMMO_BOX_CONTENT_CALIBER_TAG)}");
        LockHelper.LockUpContainer(item);
    }

    public static void Unpackage(GameItem item)
    {
        item.SetTag(LockHelper.LOCK_STATUS, false)
            .SetTag(AMMO_BOX_CONTENT_TAG, "")
            .SetTag(AMMO_BOX_CONTENT_CALIBER_TAG, 0)
            .SetTag(AMMO_BOX_CONTENT_UNIT_VALUE_TAG, 0)
            .RemoveAllGameItemType();
        // The lock goes altogether, or a load would take the box for an opened crate.
        string[] ofTheSeal =
        [
            AMMO_BOX_PACKAGED_TAG,
            AMMO_BOX_CONTENT_TAG,
            AMMO_BOX_CONTENT_CALIBER_TAG,
            AMMO_BOX_CONTENT_UNIT_VALUE_TAG,
            LockHelper.LOCKED_CONTAINER_TAG,
            LockHelper.LOCK_ID,
        ];
        foreach (var tag in ofTheSeal)
            item.DisableTag(tag);
        LockHelper.DisableChildBehindLock(item);
        InitOpenBox(item);
    }

    /// <summary>The box as it comes, and as it is again once the seal is broken.</summary>
    public static void InitOpenBox(GameItem item)
    {
        Print(
            item,
            "ammo_box",
            "Ammo Box (Unpackaged)",
            "Fill this box with ammunition and package it.",
            "A paper box used to store ammunition. This one is unpackaged.",
            value: 1
        );
        // A box without a content window skips this assignment.
        item.contentWindow?.isLocked = false;
        // The rule asks for owned ammunition but not for one kind or caliber, so a mixed box can
        // be filled and sealed under its commonest round.
        foreach (var inside in GraphUtils.FindChildrenType<GameInventory>(item))
            inside.mayInventoryAddItemFunc = (round, _) =>
                GeneralHelper.IsItemOwned(round) && round.IsGameItemType("AMMUNITION");
    }

    /// <summary>
    /// The chained calls run first and the value is assigned last, on the object that the chain
    /// returns. Sealed and open boxes both pass through here with a full set of texts, so neither
    /// keeps a line of the other.
    /// </summary>
    private static void Print(
        GameItem box,
        string sprite,
        string name,
        string description,
        string flavour,
        long value
    ) =>
        box.SetSprite(Sheet.Security, sprite).SetName(name).DescribedAs(description).FlavouredAs(flavour).unitValue =
            value;
}

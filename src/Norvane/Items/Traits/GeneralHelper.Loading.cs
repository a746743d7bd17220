/*
 * Restores on a loaded item what its tags or its identifier call for: the hook that keeps a locked
 * item in place, and two flags that depend on the kind of item.
 */
namespace Norvane.Items;

// Repairs after loading: hooks are not saved, and older saves hold tags that the catalogue has since changed.
public static partial class GeneralHelper
{
    static readonly HashSet<string> nonOwnedCapableToolIds =
    [
        "magnifier",
        "xray_scanner",
        "chem_scanner",
        "water_test_strip",
        "aquascan",
        "plant_analyser",
        "gun_part",
    ];
    static readonly HashSet<string> nonOwnedTagRevokedIds = ["uv_filter"];
    static readonly HashSet<string> hazardousWasteIds = ["nuclear_waste"];

    /// <summary>
    /// The lock is read from its tag, so only the hook that refuses removal has to be set again.
    /// </summary>
    public static void LoadLockItem(GameItem gameItem)
    {
        if (IsItemLocked(gameItem))
            HoldInPlace(gameItem);
    }

    /// <summary>
    /// An identifier in neither set keeps the tag just as it was loaded.
    /// </summary>
    public static void LoadNonOwnedToolTag(GameItem item)
    {
        if (nonOwnedCapableToolIds.Contains(item.identifier))
            item.EnableTag(CAN_USE_ON_NON_OWNED_TAG);
        else if (nonOwnedTagRevokedIds.Contains(item.identifier))
            item.DisableTag(CAN_USE_ON_NON_OWNED_TAG);
    }

    public static void LoadHazardousWasteTag(GameItem item)
    {
        if (hazardousWasteIds.Contains(item.identifier))
            item.EnableTag(HAZARDOUS_WASTE_TAG);
    }
}

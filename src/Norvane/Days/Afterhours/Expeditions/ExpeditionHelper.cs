/*
 * Makes, finds and moves the equipment box that belongs to each hireling. No reference to a box is
 * kept: it carries its owner's id in a tag, and every lookup searches for that tag. A box starts
 * in the hidden hirelingInv, goes to the front counter when asked for, and is fetched back when
 * its owner is sent out.
 */
namespace Norvane.Days;

/// <summary>Each hireling's equipment box, which waits in a hidden grid while its owner is away from the counter.</summary>
public static class ExpeditionHelper
{
    public const string HIRELING_EQUIPMENT_OWNER = "HIRELING_EQUIPMENT_OWNER";

    /// <summary>The box's storages run primary, secondary, two pockets, then the backpack.</summary>
    private const int BackpackStorage = 4;

    private static NorvaneEntry Entry => NorvaneEntry.Instance;

    public static void MintHirelingEquipment(string hirelingId)
    {
        var box = DirectoryMaster.Item("expedition_box", isOwned: true);
        box.SetTag(HIRELING_EQUIPMENT_OWNER, hirelingId);
        GraphUtils.TryAcceptOnce(Entry.hirelingInv, box);
    }

    public static GameItem? GetHirelingEquipment(string hirelingId) =>
        Entry.hirelingInv.childItems.Find(item => IsOwnedBy(item, hirelingId));

    /// <summary>
    /// Returns the item lying in the fifth storage, not the storage itself. A missing box, fewer
    /// than five storages or an empty slot all give null.
    /// </summary>
    public static GameItem? GetExpeditionBackpack(string hirelingId) =>
        GetHirelingEquipment(hirelingId) is { } box
            ? GraphUtils
                .FindChildrenType<GameInventory>(box)
                .ElementAtOrDefault(BackpackStorage)
                ?.childItems.FirstOrDefault()
            : null;

    /// <summary>
    /// Looks only in the hidden grid, so a box already elsewhere is left where it is.
    /// </summary>
    public static void SetHirelingEquipmentOnCounter(string hirelingId)
    {
        if (GetHirelingEquipment(hirelingId) is { } box)
            GraphUtils.TryAcceptAll(Entry.frontInvinvElement, box);
    }

    /// <summary>
    /// Searches the store's items, since the player may have moved the box off the counter. Its
    /// window is hidden too, or it could stay open over a box that has left.
    /// </summary>
    public static void RemoveHirelingEquipmentFromStore(string hirelingId)
    {
        if (
            Entry.GetAllItems().Find(item => item.identifier == "expedition_box" && IsOwnedBy(item, hirelingId))
            is not { } box
        )
            return;
        GraphUtils.TryAcceptAll(Entry.hirelingInv, box);
        box.contentWindow?.Hide();
    }

    private static bool IsOwnedBy(GameItem box, string hirelingId) =>
        box.GetTagString(HIRELING_EQUIPMENT_OWNER) == hirelingId;
}

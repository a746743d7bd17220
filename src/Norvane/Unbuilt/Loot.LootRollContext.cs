/*
 * Carries the table, optional group and item ids of a loot roll as mutable fields.
 */
namespace Norvane.Loot;

public partial class LootRollContext
{
    public string tableId = "";
    public string? groupId;
    public string itemId = "";
}

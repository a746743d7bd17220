/*
 * Answers a roll on any loot table with null, so callers must handle no result.
 */
namespace Norvane.Loot;

public partial class TableMaster
{
    public static string? Roll(string tableId) => null;
}

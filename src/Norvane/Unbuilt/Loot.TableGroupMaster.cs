/*
 * Answers a roll on any loot group with null, so callers must handle no result.
 */
namespace Norvane.Loot;

public partial class TableGroupMaster
{
    public static string? Roll(string groupId) => null;
}

namespace Norvane.Loot;

/// <summary>A roll as mods see it. Whatever they leave in <see cref="itemId"/> is its result.</summary>
public sealed class LootRollContext(string tableId, string? groupId, string? itemId)
{
    public string tableId = tableId;

    /// <summary>Null when the table was rolled directly.</summary>
    public string? groupId = groupId;

    public string? itemId = itemId;
}

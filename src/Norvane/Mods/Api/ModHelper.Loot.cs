/*
 * Passes a mod's loot edits, and anyone's lookups and rolls, on to LootRegistry and ItemSpawner;
 * no loot state is held here. Each edit first runs the mod id through OwnId, which throws
 * UnauthorizedAccessException when a mod's code names another mod's id, so a refused edit never
 * reaches the registry. Reading, rolling and spawning take no mod id and are open to whoever
 * calls.
 */
namespace Norvane.Mods;

// A mod's edits of the loot tables. They are kept in order and laid over the game's tables whenever these are read.
public static partial class ModHelper
{
    /// <summary>
    /// The id is checked before the entries are enumerated, and the spread then runs the whole
    /// sequence within this call, so a lazy one does its work, or throws, before the registry is
    /// reached.
    /// </summary>
    public static void RegisterLootTable(
        string modId,
        string tableId,
        IEnumerable<(string itemId, float weight)> entries
    ) => LootRegistry.RegisterTable(OwnId(modId, "the loot edits"), tableId, [.. entries]);

    public static void AddLootEntry(string modId, string tableId, string itemId, float weight) =>
        LootRegistry.AddEntry(OwnId(modId, "the loot edits"), tableId, itemId, weight);

    public static void RemoveLootEntry(string modId, string tableId, string itemId) =>
        LootRegistry.RemoveEntry(OwnId(modId, "the loot edits"), tableId, itemId);

    public static void SetLootWeight(string modId, string tableId, string itemId, float weight) =>
        LootRegistry.SetWeight(OwnId(modId, "the loot edits"), tableId, itemId, weight);

    public static void ClearLootTable(string modId, string tableId) =>
        LootRegistry.ClearTable(OwnId(modId, "the loot edits"), tableId);

    public static void RegisterLootGroup(
        string modId,
        string groupId,
        IEnumerable<(string tableId, float weight)> entries
    ) => LootRegistry.RegisterGroup(OwnId(modId, "the loot edits"), groupId, [.. entries]);

    /// <summary>
    /// A group's entries weigh tables, not items. Both ids are strings, so swapping them still
    /// compiles: the group comes first, then the table.
    /// </summary>
    public static void AddLootGroupEntry(string modId, string groupId, string tableId, float weight) =>
        LootRegistry.AddGroupEntry(OwnId(modId, "the loot edits"), groupId, tableId, weight);

    public static void RemoveLootGroupEntry(string modId, string groupId, string tableId) =>
        LootRegistry.RemoveGroupEntry(OwnId(modId, "the loot edits"), groupId, tableId);

    public static void SetLootGroupWeight(string modId, string groupId, string tableId, float weight) =>
        LootRegistry.SetGroupWeight(OwnId(modId, "the loot edits"), groupId, tableId, weight);

    public static void ClearLootGroup(string modId, string groupId) =>
        LootRegistry.ClearGroup(OwnId(modId, "the loot edits"), groupId);

    /// <returns>Copies: changing them changes nothing.</returns>
    public static List<LootEntry> GetLootEntries(string tableId) => LootRegistry.GetTableEntries(tableId);

    /// <returns>Copies: changing them changes nothing.</returns>
    public static List<LootEntry> GetLootGroupEntries(string groupId) => LootRegistry.GetGroupEntries(groupId);

    /// <summary>
    /// The result can be null, so a caller must be ready for a roll that names nothing.
    /// </summary>
    public static string? RollLootTable(string tableId) => LootRegistry.Roll(tableId);

    public static string? RollLootGroup(string groupId) => LootRegistry.RollGroup(groupId);

    public static GameItem SpawnFromLootTable(string tableId) => ItemSpawner.SpawnFromTable(tableId);

    public static GameItem SpawnFromLootGroup(string groupId) => ItemSpawner.SpawnFromTableGroup(groupId);
}

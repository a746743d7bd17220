namespace Norvane.Loot;

/// <summary>
/// Answers what a named table or group of tables yields. The lists it rolls are always the game's own with every
/// mod's edits replayed over them, so it makes no difference whether a mod or the game scene loads first.
/// </summary>
public static partial class LootRegistry
{
    public enum ListKind
    {
        Table,
        Group,
    }

    /// <summary>What each of the game's own lists adds up to, so that a mod's weight of 10 is about one percent.</summary>
    public const float VANILLA_TOTAL_WEIGHT = 1000;

    private const string LOG = "[LootRegistry] ";

    private static readonly Dictionary<string, List<LootEntry>> tables = [];
    private static readonly Dictionary<string, List<LootEntry>> groups = [];
    private static readonly HashSet<string> warned = [];

    public static IReadOnlyList<string> TableIds => [.. Live(ListKind.Table).Keys];

    public static IReadOnlyList<string> GroupIds => [.. Live(ListKind.Group).Keys];

    public static bool HasTable(string? tableId) => tableId != null && Live(ListKind.Table).ContainsKey(tableId);

    public static bool HasGroup(string? groupId) => groupId != null && Live(ListKind.Group).ContainsKey(groupId);

    public static List<LootEntry> GetTableEntries(string? tableId) => Snapshot(Live(ListKind.Table), tableId);

    public static List<LootEntry> GetGroupEntries(string? groupId) => Snapshot(Live(ListKind.Group), groupId);

    public static string? Roll(string? tableId) => RollInternal(tableId, groupId: null);

    public static string? RollGroup(string? groupId) => RollGroup(groupId, weightScale: null);

    /// <param name="weightScale">Gives each table of the group a factor on its weight, for this roll only.</param>
    public static string? RollGroup(string? groupId, Func<string, float>? weightScale) =>
        PickFrom(ListKind.Group, groupId, weightScale) is { } tableId ? RollInternal(tableId, groupId) : null;

    internal static string Heading(ListKind kind) => kind == ListKind.Table ? "Loot table" : "Table group";

    private static string? RollInternal(string? tableId, string? groupId)
    {
        if (PickFrom(ListKind.Table, tableId, weightScale: null) is not { } itemId)
            return null;
        var context = new LootRollContext(tableId!, groupId, itemId);
        ModHook.FireOnLootRolled(context);
        return context.itemId;
    }

    private static string? PickFrom(ListKind kind, string? listId, Func<string, float>? weightScale)
    {
        if (listId == null || !Live(kind).TryGetValue(listId, out var list))
        {
            Warn($"{Heading(kind)} '{Said(listId)}' not found.");
            return null;
        }

        if (weightScale != null)
            list = list.ConvertAll(entry => new LootEntry(entry.id, entry.weight * Math.Max(0, weightScale(entry.id))));
        var picked = Pick(list);
        if (picked == null)
            WarnOnce(
                $"emptyroll:{kind.ToString().ToLowerInvariant()}:{listId}",
                $"{Heading(kind)} '{Said(listId)}' has no entry with a positive weight."
            );
        return picked;
    }

    private static string? Pick(List<LootEntry> list) => WeightedPick.From(list, entry => entry.weight)?.id;

    private static Dictionary<string, List<LootEntry>> Live(ListKind kind)
    {
        RebuildIfDirty();
        return kind == ListKind.Table ? tables : groups;
    }

    private static List<LootEntry> Snapshot(Dictionary<string, List<LootEntry>> lists, string? id) =>
        id != null && lists.TryGetValue(id, out var list) ? Clones(list) : [];

    private static List<LootEntry> Clones(List<LootEntry> list) => list.ConvertAll(entry => entry.Clone());

    private static void Warn(string message) => Debug.LogWarning(LOG + message);

    // An id as the log quotes it: a mod chooses its lists' and entries' ids, line breaks and length and all.
    private static string Said(string? id) => Mods.ModLoader.OneLine(id);

    /// <summary>For complaints that every rebuild would repeat.</summary>
    private static void WarnOnce(string key, string message)
    {
        if (warned.Add(key))
            Warn(message);
    }
}

using System.Text;
using static System.FormattableString;
using ListKind = Norvane.Loot.LootRegistry.ListKind;

namespace Norvane.Loot;

/// <summary>Console commands that show the loot tables as mods have left them, and try their odds.</summary>
public static class LootDebug
{
    private const int MostRolls = 100_000;

    private static StringComparer Alphabet => StringComparer.InvariantCulture;

    [ConsoleCommand(
        "loot-list",
        "Lists every loot table and table group, or the entries of one with their effective odds and the mod that added them"
    )]
    public static string List(string? id = null)
    {
        var result = new StringBuilder();
        if (string.IsNullOrEmpty(id))
        {
            AppendSummaries(result, "Loot tables:", LootRegistry.TableIds, LootRegistry.GetTableEntries);
            AppendSummaries(result, "Table groups:", LootRegistry.GroupIds, LootRegistry.GetGroupEntries);
        }
        if (LootRegistry.HasTable(id))
            AppendEntries(result, ListKind.Table, id!, LootRegistry.GetTableEntries(id));
        if (LootRegistry.HasGroup(id))
            AppendEntries(result, ListKind.Group, id!, LootRegistry.GetGroupEntries(id));
        return result.Length > 0 ? result.ToString() : NoSuchList(id);
    }

    [ConsoleCommand("loot-roll", "Rolls a loot table or table group a number of times and tallies the results")]
    public static string Roll(string id, int count = 1)
    {
        var isGroup = LootRegistry.HasGroup(id);
        if (isGroup == LootRegistry.HasTable(id))
            return isGroup ? $"'{id}' is both a loot table and a table group; rename one of them." : NoSuchList(id);

        count = Math.Clamp(count, 1, MostRolls);
        var tallies = Enumerable
            .Range(0, count)
            .CountBy(_ => (isGroup ? LootRegistry.RollGroup(id) : LootRegistry.Roll(id)) ?? "(null)")
            .OrderByDescending(tally => tally.Value)
            .ThenBy(tally => tally.Key, Alphabet);

        var kind = LootRegistry.Heading(isGroup ? ListKind.Group : ListKind.Table);
        var result = new StringBuilder().AppendLine($"{kind} '{id}', {count} roll(s):");
        foreach (var (item, tally) in tallies)
            result.AppendLine(Invariant($"  {item, -32} {tally, 7}  {tally * 100.0 / count, 6:0.00}%"));
        return result.ToString();
    }

    private static string NoSuchList(string? id) => $"No loot table or table group named '{id}'.";

    private static double TotalWeight(List<LootEntry> entries) => WeightedPick.Total(entries, entry => entry.weight);

    private static void AppendSummaries(
        StringBuilder result,
        string heading,
        IEnumerable<string> ids,
        Func<string, List<LootEntry>> entriesOf
    )
    {
        result.AppendLine(heading);
        foreach (var id in ids.Order(Alphabet))
            result.AppendLine("  " + Summary(id, entriesOf(id)));
    }

    private static string Summary(string id, List<LootEntry> entries)
    {
        var touched = entries.Count(entry => !string.IsNullOrEmpty(entry.modifiedByModId ?? entry.sourceModId));
        var suffix = touched > 0 ? $", {touched} touched by mods" : "";
        return Invariant($"{id, -32} {entries.Count, 3} entries, total weight {TotalWeight(entries):0.##}{suffix}");
    }

    private static void AppendEntries(StringBuilder result, ListKind kind, string id, List<LootEntry> entries)
    {
        var total = TotalWeight(entries);
        result.Append(
            Invariant($"{LootRegistry.Heading(kind)} '{id}': {entries.Count} entries, total weight {total:0.##}")
        );
        result.AppendLine(Invariant($" (vanilla tables sum to {LootRegistry.VANILLA_TOTAL_WEIGHT:0})"));
        foreach (var entry in entries.OrderByDescending(entry => entry.weight).ThenBy(entry => entry.id, Alphabet))
        {
            var share = entry.weight > 0 ? entry.weight * 100.0 / total : 0;
            var note = Note(entry, isGroup: kind == ListKind.Group);
            result.AppendLine(
                Invariant($"  {entry.id, -32} weight {entry.weight, 9:0.###}  {share, 7:0.000}%  {note}")
            );
        }
    }

    private static string Note(LootEntry entry, bool isGroup)
    {
        List<string> remarks = [];
        if (!string.IsNullOrEmpty(entry.sourceModId))
            remarks.Add("added by " + entry.sourceModId);
        if (!string.IsNullOrEmpty(entry.modifiedByModId))
            remarks.Add("weight set by " + entry.modifiedByModId);
        if (isGroup && !LootRegistry.HasTable(entry.id))
            remarks.Add("no loot table with this id");
        if (!isGroup && !ItemSpawner.Knows(entry.id))
            remarks.Add("not an item id");
        return remarks.Count > 0 ? $"({string.Join(", ", remarks)})" : "";
    }
}

using System.Globalization;

namespace Norvane.Loot;

/// <summary>Reads the tables and groups of <c>content/loot</c>: one list to a file, one "weight identifier" to a line.</summary>
public static class LootFiles
{
    public static void CreateMasters()
    {
        var tables = ReadFolder("tables", item => item)
            .ToDictionary(file => file.Name, file => new LootTable(file.Name, file.List));
        var groups = ReadFolder<LootTable>("groups", tables.GetValueOrDefault);

        new Node("Loot tables").Add(
            new TableMaster { tableEntries = [.. tables.Values.Select(table => new TableEntry(table.name, table))] }
        );
        new Node("Loot table groups").Add(
            new TableGroupMaster
            {
                tableGroupEntries =
                [
                    .. groups.Select(file => new TableGroupEntry(file.Name, new TableGroup(file.List))),
                ],
            }
        );
    }

    /// <summary>A line that makes no sense is reported and left out; the rest of its list still counts.</summary>
    public static ProbabilityList<T> Parse<T>(string name, IEnumerable<string> lines, Func<string, T?> valueOf)
        where T : class
    {
        var list = new ProbabilityList<T>();
        foreach (var (index, line) in lines.Index())
        {
            var words = line.Split('#')[0].Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (words is [_, _] or [_, _, "off"] && TryReadWeight(words[0], out var weight))
                list.Items.Add(new(valueOf(words[1]), weight, Enabled: words.Length == 2));
            else if (words.Length > 0)
                Debug.LogError($"[LootFiles] {name}, line {index + 1}: expected a weight and an identifier.");
        }
        return list;
    }

    private static bool TryReadWeight(string word, out float weight) =>
        float.TryParse(word, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out weight)
        && float.IsFinite(weight);

    private static IEnumerable<(string Name, ProbabilityList<T> List)> ReadFolder<T>(
        string folder,
        Func<string, T?> valueOf
    )
        where T : class =>
        from path in Directory
            .GetFiles(Path.Combine(Folders.Content, "loot", folder), "*.txt")
            .Order(StringComparer.Ordinal)
        let name = Path.GetFileNameWithoutExtension(path)
        select (name, Parse(name, File.ReadLines(path), valueOf));
}

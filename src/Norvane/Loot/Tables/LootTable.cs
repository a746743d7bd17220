namespace Norvane.Loot;

/// <summary>Item identifiers and their odds. The game rolls these through <see cref="LootRegistry"/>, where mods count.</summary>
public sealed class LootTable(string name, ProbabilityList<string>? table)
{
    public readonly string name = name;
    public readonly ProbabilityList<string>? table = table;

    public string? Roll() => table?.Pick();
}

public readonly record struct TableEntry(string? tableId, LootTable? lootTable);

public sealed class LevelListLoot;

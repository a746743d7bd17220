namespace Norvane.Loot;

/// <summary>Item identifiers and their odds. The game rolls these through <see cref="LootRegistry"/>, where mods count.</summary>
public sealed class LootTable(string name, ProbabilityList<string>? table)
{
    public readonly string name = name;
    public readonly ProbabilityList<string>? table = table;

    public string? Roll() => table?.Pick();

    // Whose code made the table (none: the game's), so that a table put into one of the game's own groups, the group
    // itself left as it was, is loaded as its maker's and not as the game's.
    internal readonly string? madeBy = Mods.ModLoader.ActingModId();
}

public readonly record struct TableEntry(string? tableId, LootTable? lootTable)
{
    readonly string? id = tableId;
    readonly LootTable? table = lootTable;

    public string? tableId
    {
        get => id;
        init => (id, madeBy) = (value, Mods.ModLoader.ActingModId());
    }

    public LootTable? lootTable
    {
        get => table;
        init => (table, madeBy) = (value, Mods.ModLoader.ActingModId());
    }

    /// <summary>
    /// The mod whose code made this entry or changed it (none: the game), so that an entry a mod's code puts in the
    /// scene's own list is loaded as that mod's when the scene starts, not as the game's.
    /// </summary>
    internal readonly string? madeBy = Mods.ModLoader.ActingModId();
}

public sealed class LevelListLoot;

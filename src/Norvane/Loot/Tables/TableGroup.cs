namespace Norvane.Loot;

/// <summary>Loot tables, and the odds of each being the one that is rolled.</summary>
public sealed class TableGroup(ProbabilityList<LootTable>? tableGroup)
{
    public readonly ProbabilityList<LootTable>? tableGroup = tableGroup;

    public string? Roll() => tableGroup?.Pick()?.Roll();
}

public readonly record struct TableGroupEntry(string? tableGroupId, TableGroup? tableGroup)
{
    readonly string? id = tableGroupId;
    readonly TableGroup? group = tableGroup;

    public string? tableGroupId
    {
        get => id;
        init => (id, madeBy) = (value, Mods.ModLoader.ActingModId());
    }

    public TableGroup? tableGroup
    {
        get => group;
        init => (group, madeBy) = (value, Mods.ModLoader.ActingModId());
    }

    /// <summary>The mod whose code made this entry or changed it (none: the game), as of a table's entry.</summary>
    internal readonly string? madeBy = Mods.ModLoader.ActingModId();
}

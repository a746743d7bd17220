namespace Norvane.Loot;

/// <summary>Loot tables, and the odds of each being the one that is rolled.</summary>
public sealed class TableGroup(ProbabilityList<LootTable>? tableGroup)
{
    public readonly ProbabilityList<LootTable>? tableGroup = tableGroup;

    public string? Roll() => tableGroup?.Pick()?.Roll();
}

public readonly record struct TableGroupEntry(string? tableGroupId, TableGroup? tableGroup);

namespace Norvane.Loot;

/// <summary>Holds the game scene's loot tables, and hands them to the registry as the scene starts.</summary>
public sealed class TableMaster : SceneService<TableMaster>
{
    public const string junkTable = nameof(junkTable);
    public const string accessCardTable = nameof(accessCardTable);
    public const string allModuleTable = nameof(allModuleTable);
    public const string makeshiftWeaponTable = nameof(makeshiftWeaponTable);
    public const string materialTable = nameof(materialTable);
    public const string householdTable = nameof(householdTable);
    public const string packedFoodTable = nameof(packedFoodTable);
    public const string t1moduleTable = nameof(t1moduleTable);
    public const string t2moduleTable = nameof(t2moduleTable);
    public const string toolTable = nameof(toolTable);
    public const string medicalTable = nameof(medicalTable);

    /// <summary>The one table that holds places to search instead of items.</summary>
    public const string POI_dumpingGround = nameof(POI_dumpingGround);

    /// <summary>Ahead of the run, whose starting items may be rolled.</summary>
    internal const int LoadOrder = -200;

    public List<TableEntry> tableEntries = [];

    public override int ExecutionOrder => LoadOrder;

    public static string? Roll(string? tableId) => LootRegistry.Roll(tableId);

    public string? GetTableId(LootTable? asset) =>
        asset == null
            ? null
            : tableEntries.Find(entry => entry.lootTable == asset && !string.IsNullOrEmpty(entry.tableId)).tableId;

    protected override void Start() => LootRegistry.LoadVanillaTables(tableEntries);
}

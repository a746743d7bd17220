namespace Norvane.Loot;

/// <summary>Holds the game scene's groups of loot tables, and hands them to the registry as the scene starts.</summary>
public sealed class TableGroupMaster : SceneService<TableGroupMaster>
{
    public const string dumpingGroundTG = nameof(dumpingGroundTG);
    public const string dumpingGroundFreshTG = nameof(dumpingGroundFreshTG);

    public List<TableGroupEntry> tableGroupEntries = [];

    public override int ExecutionOrder => TableMaster.LoadOrder;

    public static string? Roll(string? groupId) => LootRegistry.RollGroup(groupId);

    protected override void Start() => LootRegistry.LoadVanillaGroups(tableGroupEntries);
}

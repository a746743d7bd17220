namespace Norvane.Items;

/// <summary>Makes an item for the player, be it a plain one or a ready-filled box or crate.</summary>
public static class ItemSpawner
{
    public static GameItem Spawn(string? itemID) =>
        itemID != null && PreBuiltItemHelper.preBuiltItems.TryGetValue(itemID, out var build)
            ? build()
            : DirectoryMaster.Item(itemID, isOwned: true);

    public static bool Knows(string itemID) =>
        PreBuiltItemHelper.preBuiltItems.ContainsKey(itemID) || DirectoryMaster.Has<GameItem>(itemID);

    public static GameItem SpawnFromTable(string tableID) => Spawn(TableMaster.Roll(tableID));

    public static GameItem SpawnFromTableGroup(string tableGroupID) => Spawn(TableGroupMaster.Roll(tableGroupID));
}

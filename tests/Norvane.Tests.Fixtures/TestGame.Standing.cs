namespace Norvane.Tests;

public sealed partial class TestGame
{
    /// <summary>Stands a client at the counter without the walk or the greeting.</summary>
    public StoreClient PlaceAtCounter(StoreClient client)
    {
        Store.currentClientInstance = StoreClientInstance.CreateClientInstance(client);
        return client;
    }

    /// <summary>Adds starting perks to the running run, leaving out what they do as a run begins.</summary>
    public void GivePerks(string ids) =>
        Store.startingPerks.AddRange(
            ids.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(id => new StartingPerk { id = id })
        );

    public StoreReputation Faction(string id) => StoreReputation.GetStoreReputation(id)!;

    /// <param name="level">Its contraband level, or 0 for legal goods.</param>
    /// <param name="heat">How hotly it is sought as stolen, or null for honest goods.</param>
    public GameItem StockShady(
        int level,
        int value = 40,
        int? heat = null,
        string? type = null,
        GraphNodeStorage? into = null
    )
    {
        var item = Stock(SampleGoods.Token, into).SetValue(value);
        if (level > 0)
            ContrabandHelper.InitContrabandItem(item, level);
        if (heat is not null)
            StolenHelper.SetHeat(item, heat.Value);
        if (type is not null)
            item.SetGameItemType(type);
        return item;
    }

    public bool NightLogHas(string key) =>
        Store.nightLogs.Exists(line => line.Contains(LocHelper.GetLocalizedMechanic(key)));
}

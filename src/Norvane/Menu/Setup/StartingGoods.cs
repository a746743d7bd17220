namespace Norvane.Menu;

/// <summary>The words in which kits and perks hand out goods.</summary>
internal static class StartingGoods
{
    public static GameItem Item(string id) => DirectoryMaster.Item(id, isOwned: true);

    public static GameItem Shabby(string id) => Shabby(Item(id));

    public static GameItem Shabby(GameItem item) => ItemFeatureHelper.SetShabby(item);

    public static void Give(GameItem? item) => GraphUtils.NorvaneTryAdd(NorvaneEntry.Instance.invElement, item);

    public static void Give(string id, int times = 1) => Give(() => Item(id), times);

    public static void Give(Func<GameItem> make, int times)
    {
        for (var i = 0; i < times; i++)
            Give(make());
    }

    /// <summary>The introduction brings the shop's signs with it, so only a run without one needs them at once.</summary>
    public static void GiveSign(string id)
    {
        if (PlayerStore.Instance.skipIntro)
            Give(id);
    }

    public static GameItem Prepared(string id, Action<GameItem> prepare)
    {
        var item = Item(id);
        prepare(item);
        return item;
    }
}

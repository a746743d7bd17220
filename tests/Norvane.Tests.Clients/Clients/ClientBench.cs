namespace Norvane.Tests.Clients;

internal static class ClientBench
{
    /// <summary>An empty store on the morning of this day.</summary>
    public static TestGame Morning(int day, bool skipIntro = true)
    {
        var game = TestGame.OpenStore();
        (game.Store.skipIntro, game.Store.enableStoryClient) = (skipIntro, !skipIntro);
        StoreStation.Instance.dayCounter = day;
        return game;
    }

    public static StoreClient Someone(string identifier = "someone") => new() { identifier = identifier };

    public static GameItem Goods(this TestGame game, string type, int value = 10, GraphNodeStorage? into = null)
    {
        var item = game.Stock(SampleGoods.Cheese, into);
        item.RemoveAllGameItemType();
        item.SetGameItemType(type);
        item.EnableTag(type);
        return item.SetValue(value);
    }

    /// <summary>Puts something in the display case that counts only by its identifier.</summary>
    public static GameItem Display(this TestGame game, string identifier)
    {
        var item = game.Stock(SampleGoods.Token, game.Showcase);
        item.RemoveAllGameItemType();
        item.identifier = identifier;
        return item;
    }

    /// <summary>The identifiers of those whom a step of the morning queues.</summary>
    public static List<string> Queued(Action<StoreClientManager> step)
    {
        var manager = StoreClientManager.Current;
        manager.DismissClientStack();
        step(manager);
        return manager.clientStack.ConvertAll(client => client.identifier);
    }

    /// <summary>The days on which a step brings this client, the days being played in order.</summary>
    public static List<int> DaysOf(string identifier, Action<StoreClientManager> step, int from, int to) =>
        [
            .. Enumerable
                .Range(from, to - from + 1)
                .Where(day =>
                {
                    StoreStation.Instance.dayCounter = day;
                    return Queued(step).Contains(identifier);
                }),
        ];

    public static string Text(string key) => LocHelper.GetLocalizedDialogue(key);

    /// <summary>The water's class as a label written in another language names it.</summary>
    public static void NameInGerman(ref ItemCondition? grade, string name)
    {
        grade = Json.Read<ItemCondition>(Json.Write(grade!))!;
        grade.identifier = grade.display = name;
    }
}

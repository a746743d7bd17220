namespace Norvane.Tests.Store;

/// <summary>A new run in an emptied store, with goods, clients and dice that do as the test says.</summary>
public abstract class StoreTest : IDisposable
{
    protected StoreTest()
    {
        GraphUtils.TryDestroyAll([.. Entry.invElement.childItems, .. Entry.GetCountersItems()]);
        Store.nightLogs.Clear();

        // The clients made here have no faces, and none of these tests looks at one.
    }

    protected TestGame Game { get; } = TestGame.OpenStore(seed: 1);

    protected static PlayerStore Store => PlayerStore.Instance;

    protected static NorvaneEntry Entry => NorvaneEntry.Instance;

    protected static int Day
    {
        get => StoreStation.Instance.dayCounter;
        set => StoreStation.Instance.dayCounter = value;
    }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The item itself after a save and a reload, found again by its number.</summary>
    protected T Reloaded<T>(T item)
        where T : GameItem
    {
        Game.SaveAndReload();
        return (T)Entry.FindItemByUniqueID(item.uniqueId)!;
    }

    /// <summary>The store's only item of a kind after a save and a reload.</summary>
    protected GameItem Reloaded(string identifier)
    {
        Game.SaveAndReload();
        return Entry.GetAllItems().Single(item => item.IsID(identifier));
    }

    /// <summary>Something two cells large that belongs to the player and lies nowhere yet.</summary>
    protected static GameItemElement Goods(int value = 20, string type = "FOOD")
    {
        var item = new GameItemElement("goods", "Items/items_food", "cheese") { name = $"Goods{value}" };
        item.SetValue(value).SetGameItemType(type);
        GeneralHelper.SetItemOwned(item, own: true);
        return item;
    }

    /// <summary>What the item's tooltip reads, without its markup.</summary>
    protected static string Tooltip(GameItemElement item) =>
        System.Text.RegularExpressions.Regex.Replace(item.GetTooltip().nakedText, "<.*?>", "");

    /// <summary>Sets an item down in the stock, or in another inventory.</summary>
    protected static GameItemElement Put(GameItemElement item, GraphNodeStorage? place = null)
    {
        Assert.Equal(0, GraphUtils.TryAcceptAll(place ?? Entry.invElement, item));
        return item;
    }

    /// <summary>Has a client stand at the counter, without the walk or the talk.</summary>
    protected static StoreClient Seat(ClientIntent intent, string faction = "FACTION_LOWER_LEVEL")
    {
        var client = new StoreClient
        {
            identifier = "client",
            displayName = "Client",
            clientIntent = intent,
            clientFaction = faction,
            acceptRetailMarkup = false,
            clientBuyingTagList = ["FOOD"],
        };
        Store.currentClientInstance = StoreClientInstance.CreateClientInstance(client);
        return client;
    }

    protected static StoreService Offer(string id, bool isUsing)
    {
        var service = StoreService.FindServiceByID(id)!;
        (service.unlocked, service.isUsing) = (true, isUsing);
        return service;
    }

    protected static NetworkUpgrade Unlock(string id)
    {
        Store.networkUpgrade[id].state = 2;
        return Store.networkUpgrade[id];
    }

    protected static void GrantPerk(string id) => StoreReputation.GetPerkByID(id)!.isAlwaysActive = true;

    /// <summary>From now on every percent roll comes up with this number, and succeeds below a higher chance.</summary>
    internal static void LoadDice(int roll) => Dice.Source = new LoadedDice(roll);

    protected static bool Reported(string key, params object[] arguments) =>
        Store.nightLogs.Exists(line => line.Contains(LocHelper.GetLocalizedMechanic(key, arguments)));

    protected static void Sleep()
    {
        Store.nightLogs.Clear();
        Store.EndNight();
        Store.BeginDay();
    }

    /// <summary>Ends the day as a player does, shutter and bed, and puts the morning report away.</summary>
    protected void SleepInBed()
    {
        if (Game.CanClick("Start the day"))
            Game.Click("Start the day");
        if (Store.storeState == PlayerStore.StoreState.MORNING)
            Game.OpenShutter(keepQueue: false);
        if (Store.storeState == PlayerStore.StoreState.OPEN)
            Game.CloseShutter();
        Store.nightLogs.Clear();
        Game.Sleep();
        Game.Click("Start the day");
    }

    private sealed class LoadedDice(int roll) : Random(1)
    {
        public override int Next(int minValue, int maxValue) =>
            (minValue, maxValue) == (0, 100) ? roll : base.Next(minValue, maxValue);
    }
}

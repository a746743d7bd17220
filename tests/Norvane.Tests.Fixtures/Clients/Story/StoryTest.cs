namespace Norvane.Tests.Clients;

/// <summary>Plays a story from visit to visit, at the counter, and sleeps on each by way of the saved game.</summary>
public abstract class StoryTest : IDisposable
{
    protected TestGame Game { get; } = TestGame.OpenStore();

    protected static PlayerStore Store => PlayerStore.Instance;

    protected static StoreClientData Story => Store.storeClientData;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Saves, loads, opens on that day, and sends everyone home but the client asked for.</summary>
    protected StoreClient? ArrivalOn(int day, string identifier)
    {
        StoreStation.Instance.dayCounter = day;
        Store.storeState = PlayerStore.StoreState.MORNING;
        Game.SaveAndReload();
        Game.OpenShutter();
        var queue = Store.storeClientManager.clientStack;
        var client = queue.Find(waiting => waiting.identifier == identifier);
        queue.Clear();
        return client;
    }

    protected StoreClient MeetOn(int day, string identifier)
    {
        var client = ArrivalOn(day, identifier);
        Assert.NotNull(client);
        return Meet(client);
    }

    protected StoreClient Meet(StoreClient client)
    {
        Game.Serve(client);
        Listen();
        return client;
    }

    /// <summary>Until the conversation is over, or waits for an answer.</summary>
    protected void Listen() =>
        Game.HurryUntil(() =>
            Game.Conversation.dialogChoiceBubbles.Exists(bubble => bubble.Node.ActiveSelf)
            || Game.Conversation is { currentDialog: null, scheduledEndActionLines.Count: 0 }
        );

    protected void SeeOut() =>
        Game.HurryUntil(() => Store is { CurrentClient: null, lockNextBellFlag: 0, isClientBeingArrested: false });

    protected void Answer(string key, params object[] arguments)
    {
        Game.Wait(0.5f);
        Game.Click(LocHelper.GetLocalizedDialogue(key, arguments));
        SeeOut();
    }

    protected GameItem[] OnOffer() => [.. Game.FrontCounter.childItems.Where(item => !GeneralHelper.IsItemOwned(item))];

    protected int Owned(string identifier) =>
        Game.Entry.GetAllItems().Count(item => item.identifier == identifier && GeneralHelper.IsItemOwned(item));

    protected void FillTheFrontCounter()
    {
        while (GraphUtils.TryAcceptAll(Game.FrontCounter, DirectoryMaster.Item("scav_token", isOwned: true)) == 0) { }
    }
}

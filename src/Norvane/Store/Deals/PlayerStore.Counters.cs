namespace Norvane.Store;

// Putting things on the two counters and clearing them. The front one is the client's side, the back one the player's.
public sealed partial class PlayerStore
{
    private const string FrontCounterFull = "front counter full";

    private static GameGridInventory FrontCounter => Entry.frontInvinvElement;

    private static GameGridInventory BackCounter => Entry.backInvinvElement;

    /// <summary>Leaves something on the front counter for the player to keep.</summary>
    public void Deliver(GameItem? item) => AddDirectSellingItemToTable(item, isOwend: true);

    public void AddDirectSellingItemToTable(
        string identifier,
        bool isOwend = false,
        bool isStolen = false,
        bool ignorePerk = false,
        int forcedHeat = 0
    ) => TryAddDirectSellingItemToTable(identifier, isOwend, isStolen, ignorePerk, forcedHeat);

    public void AddDirectSellingItemToTable(
        GameItem? gameItem,
        bool isOwend = false,
        bool isStolen = false,
        bool ignorePerk = false,
        int forcedHeat = 0
    ) => TryAddDirectSellingItemToTable(gameItem, isOwend, isStolen, ignorePerk, forcedHeat);

    public bool TryAddDirectSellingItemToTable(
        string identifier,
        bool isOwend = false,
        bool isStolen = false,
        bool ignorePerk = false,
        int forcedHeat = 0
    )
    {
        // What is the player's is lost to a full counter; a client's good is laid once the player's leftovers have made
        // room for it, and stays in their bag when there are none to make room.
        if (
            NorvaneEntry.Exists
            && !FrontCounter.CanTakeAnything()
            && (isOwend || !FrontCounter.childItems.Exists(GeneralHelper.IsItemOwned))
        )
        {
            if (isOwend)
                GraphUtils.ReportUnplaced(identifier, count: 1, "front counter full, offer skipped");
            return false;
        }

        var item = DirectoryMaster.Item(identifier, isOwned: true);
        return TryAddDirectSellingItemToTable(item, isOwend, isStolen, ignorePerk, forcedHeat);
    }

    /// <summary>
    /// The way nearly every offer, reward and letter reaches the player. What of the player's is not placed is lost;
    /// what of the client's is not placed stays with the client.
    /// </summary>
    /// <param name="ignorePerk">Offers contraband even when the client's faction distrusts the player.</param>
    public bool TryAddDirectSellingItemToTable(
        GameItem? gameItem,
        bool isOwend = false,
        bool isStolen = false,
        bool ignorePerk = false,
        int forcedHeat = 0
    )
    {
        if (gameItem is null)
        {
            Debug.LogWarning(
                "AddDirectSellingItemToTable called with null item (identifier not registered in this build variant?)"
            );
            return false;
        }
        if (!ignorePerk && IsDistrustedByClient() && ContrabandHelper.IsContraband(gameItem))
        {
            // The client keeps it back, as the faction's distrust says. Nothing is lost, so nothing is reported.
            if (gameItem.parentInventory is null)
                gameItem.Destroy();
            return false;
        }

        GeneralHelper.SetItemOwned(gameItem, isOwend);
        if (isStolen && isStolenItemIntroduced)
            StolenHelper.InitStolenItem(gameItem, forcedHeat);
        if (!PlaceOnFrontCounter(gameItem, isOwend, GraphUtils.TryAcceptAll))
            return false;

        StartingPerkContent.HandleGamblingAddictionItemAdded(gameItem);
        return true;
    }

    public void AddDirectSellingItemToTableMiddle(GameItem gameItem, bool isOwend = false)
    {
        GeneralHelper.SetItemOwned(gameItem, isOwend);
        PlaceOnFrontCounter(gameItem, isOwend, GraphUtils.TryAcceptAllMid);
    }

    /// <summary>True when the whole stack went down.</summary>
    private static bool PlaceOnFrontCounter(
        GameItem item,
        bool isOwned,
        Func<GameGridInventory, GameItem, int, int> place
    )
    {
        place(FrontCounter, item, GraphUtils.WholeStack);
        if (!isOwned && item.parentInventory == null && Instance.StockLeftoversFor(item, place))
            return true;
        if (isOwned || item.parentInventory != null)
            return GraphUtils.DestroyIfUnplaced(item, FrontCounterFull);

        // The client takes back what found no room: it was never the player's, so nothing is lost or reported.
        if (!(item is GameItemElement element && element.IsDestroyed()))
            item.Destroy();
        Instance.SayWhatAClientKeptBack();
        return false;
    }

    /// <summary>
    /// Puts the player's own things on the front counter into stock, one by one, until a client's good fits there: a
    /// seller's bottles found no room behind the keeper's leftovers, and the counter and the tablet showed nothing of
    /// them, nor said why.
    /// </summary>
    private bool StockLeftoversFor(GameItem good, Func<GameGridInventory, GameItem, int, int> place)
    {
        if (currentClientInstance is not { } client)
            return false;
        var stocked = false;
        foreach (var leftover in FrontCounter.childItems.Where(GeneralHelper.IsItemOwned).ToList())
        {
            stocked |= GraphUtils.TryAcceptAll(Entry.invElement, leftover) == 0;
            if (!stocked || place(FrontCounter, good, GraphUtils.WholeStack) > 0 || good.parentInventory == null)
                continue;
            SayWhileTheyTalk(
                client,
                LocHelper.GetLocalizedUIWithName(
                    "inte_counter_leftovers_stocked",
                    client.GetClientBlueprint().displayName
                )
            );
            return true;
        }
        return false;
    }

    // Whatever the stock had no room for either stays on the counter, and the client keeps their good. A client who
    // brings more than the counter holds keeps the rest without a word, as there is nothing the keeper could do.
    private void SayWhatAClientKeptBack()
    {
        if (currentClientInstance is { } client && FrontCounter.childItems.Exists(GeneralHelper.IsItemOwned))
            SayWhileTheyTalk(
                client,
                LocHelper.GetLocalizedUIWithName(
                    "inte_counter_full_for_client",
                    client.GetClientBlueprint().displayName
                )
            );
    }

    private static void SayWhileTheyTalk(StoreClientInstance client, string word) =>
        ReputationUIManager.InstanceOrNull?.NotifyWhile(
            word,
            holds: () =>
                Instance.currentClientInstance == client
                && DialogUIManager.InstanceOrNull?.GetCurrentDialog() is not null,
            thenItsTime: true
        );

    public void AddDirectToWeightedTable(GameItem gameItem, bool isOwend = false)
    {
        GeneralHelper.SetItemOwned(gameItem, isOwend);
        GraphUtils.TryAcceptAllOrDestroy(BackCounter, gameItem, "back counter full");
    }

    // Clients lay out their own goods as they talk, and take them back when dismissed. Mods can patch these.
    public void AddClientSellingItemToTable() { }

    public void RemoveClientSellingItemFromTable() { }

    public void RemoveNotOwnedItemFromTable()
    {
        Entry.DeselectDragItem(nonOwnedOnly: true);
        TakeBackFrom(FrontCounter);
        TakeBackFrom(BackCounter);

        static void TakeBackFrom(GameInventory counter)
        {
            foreach (var item in Enumerable.Reverse(counter.childItems))
            {
                if (GeneralHelper.IsItemOwned(item))
                    continue;

                GunHelper.ReturnPlayerParts(item);
                item.Destroy();
            }
        }
    }

    /// <summary>Prices everything on the counters afresh, for a new day, a new client or a change of mood.</summary>
    public void RefreshCounterItem() => Entry.GetCountersItems().ForEach(Reprice);

    private static void Reprice(GameItem item)
    {
        item.RemoveFeatureRelatedToEvent();
        ItemFeatureList.RemovePerfumeFeatures(item);
        item.OnAddedToWeightedArea(ignoreOnItemAddedToWeighted: true);
    }

    private bool IsDistrustedByClient() =>
        CurrentClient?.clientFaction switch
        {
            "FACTION_LOWER_LEVEL" => StoreReputation.IsPerkUnlocked("LLDISTRUSTED"),
            "FACTION_BLACK_MARKET" => StoreReputation.IsPerkUnlocked("BM_DISTRUSTED"),
            _ => false,
        };
}

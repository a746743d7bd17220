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
        if (NorvaneEntry.Exists && !FrontCounter.CanTakeAnything())
        {
            // A client's own good stays in their bag; only what was the player's is lost.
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
        if (isOwned || item.parentInventory != null)
            return GraphUtils.DestroyIfUnplaced(item, FrontCounterFull);

        // The client takes back what found no room: it was never the player's, so nothing is lost or reported.
        if (!(item is GameItemElement element && element.IsDestroyed()))
            item.Destroy();
        return false;
    }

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

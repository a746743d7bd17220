namespace Norvane.Behaviours;

/// <summary>
/// Ruv's "present": a dummy charge hidden at night in the deepest of the player's own containers, with Ruv first at the
/// counter the next morning to say so. Found and switched off, or left until the night after, it shows itself a fake.
/// </summary>
public static class RuvBombHelper
{
    public const string BOMB_ID = "ruv_bomb";
    public const string BOMB_ARMED_TAG = "RUV_BOMB_ARMED_TAG";
    public const int RUV_BOMB_DELAY = 2;

    private static StoreClientData Story => PlayerStore.Instance.storeClientData;

    public static GameItem CreateBomb() =>
        Recipe
            .Plain(LocHelper.GetLocalizedItem("item_ruv_bomb_armed_name"), Sheet.Atlas, "c4")
            .DescribedAs(LocHelper.GetLocalizedItem("item_ruv_bomb_armed_desc"))
            .Important()
            .Tagged(BOMB_ARMED_TAG)
            .With(bomb => bomb.soundActivate = AudioHelper.MODDING_PLASTIC1)
            .Activated(IsLiveAndOurs, Disarm)
            .OnLoaded(bomb =>
            {
                if (!IsArmed(bomb))
                    ShowAsFake(bomb);
            });

    public static bool IsArmed(GameItem item) => item.IsTag(BOMB_ARMED_TAG);

    public static void Disarm(GameItem bomb)
    {
        if (!IsArmed(bomb))
            return;
        bomb.DisableTag(BOMB_ARMED_TAG);
        ShowAsFake(bomb);
    }

    private static void ShowAsFake(GameItem bomb)
    {
        bomb.SetName(LocHelper.GetLocalizedItem("item_ruv_bomb_fake_name"));
        bomb.shortDescription = LocHelper.GetLocalizedItem("item_ruv_bomb_fake_desc");
    }

    /// <summary>Last night's bomb goes quiet first, so tonight's stays live through tomorrow.</summary>
    public static void OnNight()
    {
        foreach (var item in NorvaneEntry.Instance.GetAllItems())
            if (item.IsID(BOMB_ID))
                Disarm(item);

        var morning = Story.ruvMorningDay;
        if (
            morning >= 0
            && !Story.isRuvBombPlaced
            && StoreStation.Instance.dayCounter >= morning + StoreClientData.RuvDelay(RUV_BOMB_DELAY) - 1
        )
            PlantBomb();
    }

    public static void PlantBomb()
    {
        Story.isRuvBombPlaced = true;
        Story.isRuvBombVisitPending = true;
        var bomb = DirectoryMaster.Item(BOMB_ID, isOwned: true);
        if (!TryHide(bomb))
            GraphUtils.NorvaneTryAdd(NorvaneEntry.Instance.invElement, bomb);
    }

    /// <summary>Into one of the most deeply nested of the player's containers that has room, picked at random.</summary>
    public static bool TryHide(GameItem bomb)
    {
        var depths = FindOwnedContainers(NorvaneEntry.Instance.invElement)
            .GroupBy(found => found.Depth)
            .OrderByDescending(group => group.Key);
        foreach (var group in depths)
        {
            var shuffled = group
                .Select(found => (found.Container, Key: RNG.GetRandomInt(0, 10000)))
                .ToList()
                .OrderBy(pick => pick.Key);
            foreach (var (container, _) in shuffled)
                if (GraphUtils.TryAcceptAll(container, bomb) == 0 && bomb.parentInventory != null)
                    return true;
        }
        return false;
    }

    /// <summary>The player's own containers below <paramref name="root"/>, nearest first, each with its nesting depth.</summary>
    public static List<(GameItem Container, int Depth)> FindOwnedContainers(GraphNodeStorage root)
    {
        var found = new List<(GameItem, int)>();
        var visited = new HashSet<GraphNodeStorage>();
        var queue = new Queue<(GraphNodeStorage Node, int Depth)>();
        queue.Enqueue((root, 0));
        while (queue.TryDequeue(out var next))
        {
            if (!visited.Add(next.Node))
                continue;
            foreach (var child in next.Node.children)
            {
                var depth = child is GameItem ? next.Depth + 1 : next.Depth;
                if (
                    child is GameItem item
                    && item.contentWindow != null
                    && GeneralHelper.IsItemOwned(item)
                    && !item.IsGameItemType(TypeHelper.MACHINE)
                )
                    found.Add((item, depth));
                queue.Enqueue((child, depth));
            }
        }
        return found;
    }

    public static void QueueVisit(StoreClientManager manager)
    {
        if (Story.isRuvBombVisitPending)
            manager.AddNextClient(StoreClientListWanted.CreateRuvBombVisit());
    }

    private static bool IsLiveAndOurs(GameItem bomb) => GeneralHelper.IsItemOwned(bomb) && IsArmed(bomb);
}

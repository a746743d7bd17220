/*
 * Stock is read here in two ways: by walking the storage places for items, and by totalling item
 * types. The type questions share Ranked, which sums an amount per type; counting passes 1 for
 * each type met, while value and market queries pass prices or percentages. The attractiveness and
 * visitor figures stand apart and are worked out from store state and upgrades. Nothing here
 * changes the stock.
 */
namespace Norvane.Store;

// What the store holds, and whom that draws in.
public sealed partial class PlayerStore
{
    /// <summary>Every item in the store, at any depth. Machines run at night in this order.</summary>
    public List<GameItem> FindAllItem(bool isOwn = true)
    {
        GraphNodeStorage[] places =
        [
            Entry.frontInvWindow,
            Entry.backInvWindow,
            Entry.backInvinvElementCounter,
            Entry.invWindow,
            Entry.showcaseWindow,
            Entry.trashInvWindow,
            Entry.docInvWindow,
            Entry.hiddenWindow,
            Entry.afterhourWindow,
            Entry.vendingFountainWindow,
            Entry.vendingMachineWindow,
        ];
        var items = places.SelectMany(place => GraphUtils.FindAllChildrenType<GameItem>(place));
        // An item that can be reached from two places is listed once, where it was first met. With
        // isOwn false, goods that are not the player's stay in the list.
        return [.. items.Where(item => !isOwn || GeneralHelper.IsItemOwned(item)).Distinct()];
    }

    public bool IsPlayerOwnThisItem(string id) => FindAllItem().Exists(item => item.identifier == id);

    public bool IsPlayerHaveMachine()
    {
        int count = Entry.GetAllOwnedItemsByTag("STANDARD_MACHINE_TAG").Count;
        Debug.Log($"Player have {count} standard machines.");
        return count > 0;
    }

    /// <summary>
    /// Items tagged as important are never picked, and the result is null when no others are left.
    /// </summary>
    public GameItem? GetRandomItem() =>
        RandomOf(
            Entry
                .GetAllOwnedItems(isBurglary: false, includeAfterhour: true)
                .FindAll(item => !item.IsTag(GeneralHelper.IMPORTANT_TAG))
        );

    public int GetCurrentStoreAttractiveness() =>
        baseStoreAttractiveness + projectorAttractivenessBonus - GetTrashAttPenalty();

    public int GetTrashAttPenalty()
    {
        const int noticedAt = 3;
        const int percentPerLevel = 5;
        // Levels 0 to 2 cost nothing. From 3 on each level counts 5 percent of the base, rounded
        // down: a base of 50 at level 3 loses 7.5, so 7. The projector bonus is not part of the
        // sum.
        return garbageLevel < noticedAt ? 0 : (int)(baseStoreAttractiveness * (garbageLevel * percentPerLevel / 100.0));
    }

    public int GetShowcaseTypeVisitorCount()
    {
        int visitors = StoreService.GetBuyReferalService() is { isUsing: true } ? 2 : 1;
        // Vandalism takes one visitor but leaves at least one, and returns before the enlargements
        // are counted. Without it, the referral service and both enlargements make 4.
        if (isVandalized)
            return Math.Max(1, visitors - 1);

        string[] enlargements = ["SHOWCASE_I", "SHOWCASE_II"];
        return visitors + enlargements.Count(NetworkUpgrade.IsUnlocked);
    }

    /// <summary>
    /// Documents are left out of this count, and an empty inventory gives an empty string.
    /// </summary>
    public string CheckMostStockTypeMainInv() =>
        Commonest(TypesIn(Entry.invElement).Where(type => type != "DOCUMENT")) ?? "";

    public string CheckMostStockTypeShowcase() => Commonest(TypesIn(Entry.showcaseElement)) ?? "";

    /// <summary>
    /// Both inventories are pooled before counting, documents included, so the answer can differ
    /// from both single counts. It is null when there are no types at all.
    /// </summary>
    public string? CheckMostStockType() => Commonest(TypesIn(Entry.invElement).Concat(TypesIn(Entry.showcaseElement)));

    /// <summary>The value held in each listed type, largest first. Water rations always count as water.</summary>
    public List<(string type, int amount)> GetTypesByValue(List<GameItem> items, List<string> typesToInclude)
    {
        List<(string, int)> values = [];
        foreach (var item in items)
        {
            int value = PriceOf(item);
            // An item of several listed types adds its full price to each, so the totals can
            // exceed what the stock is worth.
            foreach (string type in item.GetGameItemType())
            {
                if (typesToInclude.Contains(type))
                    values.Add((type, value));
                // Added even when WATER is not listed. If WATER_RATION is listed, the ration shows
                // up under both types.
                if (type == "WATER_RATION")
                    values.Add(("WATER", value));
            }
        }
        return Ranked(values);
    }

    /// <summary>How far today's events push the price of each listed type, in percent, highest first.</summary>
    public List<(string type, int amount)> GetMarketModifierType(List<string> typesToInclude) =>
        Ranked(
            StoreStation
                .Instance.storeEventManager.GetActiveEvents()
                .SelectMany(active => active.negociationDatas)
                .Where(modifier => typesToInclude.Contains(modifier.itemType))
                .Select(modifier => (modifier.itemType, modifier.value))
        );

    private static GameItem? RandomOf(List<GameItem> items) => items.Count > 0 ? RNG.GetRandomElement(items) : null;

    private static IEnumerable<string> TypesIn(GameInventory inventory) =>
        inventory.childItems.SelectMany(item => item.GetGameItemType());

    /// <summary>
    /// With nothing to rank, FirstOrDefault gives a default tuple whose type is null, which callers
    /// turn into "" or pass on.
    /// </summary>
    private static string? Commonest(IEnumerable<string> types) =>
        Ranked(types.Select(type => (type, 1))).FirstOrDefault().type;

    /// <summary>Totals by type, largest first. A tie goes to the type met first.</summary>
    private static List<(string type, int amount)> Ranked(IEnumerable<(string type, int amount)> entries) =>
        [
            .. entries
                .GroupBy(entry => entry.type)
                .Select(group => (type: group.Key, amount: group.Sum(entry => entry.amount)))
                .OrderByDescending(total => total.amount),
        ];
}

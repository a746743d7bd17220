/*
 * Walks the store's inventories and filters what lies in them by owner, tag or id. The deep
 * queries go through GatherAllItems or AllBelow and reach into containers, while the shallow ones
 * read an inventory's childItems and see only its top level. Owned and NotOwned then split by
 * GeneralHelper.IsItemOwned and keep the order they were given. Nothing is cached: each call walks
 * the inventories again, so a kept result does not follow later moves.
 */
namespace Norvane.Run;

// What the store holds. Every answer is a new list. The three big queries differ in what they cover and in their
// order, and the order decides which machine works first at night.
public sealed partial class NorvaneEntry
{
    /// <summary>Everything at any depth, whoever owns it. The drain, the faucet and the cassette player are left out.</summary>
    public List<GameItem> GetAllItems()
    {
        var items = new List<GameItem>();
        GatherAllItems(items);
        return items;
    }

    /// <summary>What <see cref="GetAllItems"/> answers, into a list that the clock of items keeps.</summary>
    private void GatherAllItems(List<GameItem> items)
    {
        // Items are appended and nothing is cleared first, so a caller that reuses its list has to
        // empty it before the call. The order of these lines is the order of the answer.
        GraphUtils.GatherAllChildrenType(invElement, items);
        GraphUtils.GatherAllChildrenType(backInvinvElement, items);
        GraphUtils.GatherAllChildrenType(frontInvinvElement, items);
        GraphUtils.GatherAllChildrenType(docInvElement, items);
        GraphUtils.GatherAllChildrenType(showcaseElement, items);
        GraphUtils.GatherAllChildrenType(trashInvElement, items);
        GraphUtils.GatherAllChildrenType(hiddenElement, items);
        GraphUtils.GatherAllChildrenType(afterhourWindow, items);
        GraphUtils.GatherAllChildrenType(vendingFountainElement, items);
        GraphUtils.GatherAllChildrenType(vendingMachineElement, items);
    }

    /// <param name="isBurglary">Burglars never find the hidden stock.</param>
    public List<GameItem> GetAllOwnedItems(bool isBurglary = false, bool includeAfterhour = true) =>
        Owned(
            AllBelow([
                .. InPlainSight,
                vendingFountainElement,
                vendingMachineElement,
                includeAfterhour ? afterhourWindow : null,
                isBurglary ? null : hiddenElement,
            ])
        );

    /// <summary>
    /// Top level only: an owned bag holding three owned items gives one entry here but four in
    /// GetAllOwnedItems. The vending inventories and the after-hour window are not looked at.
    /// </summary>
    public List<GameItem> GetAllOwnedItemsShallow(bool isBurglary = false) =>
        Owned([
            .. InPlainSight.SelectMany(inventory => inventory.childItems),
            .. isBurglary ? [] : hiddenElement.childItems,
        ]);

    /// <summary>
    /// The defaults apply, so the hidden stock and the after-hour window are searched too.
    /// </summary>
    public List<GameItem> GetAllOwnedItemsByTag(string tag) => GetAllOwnedItems().FindAll(item => item.IsTag(tag));

    /// <summary>
    /// Back comes before front here, the reverse of GetCountersItems.
    /// </summary>
    public List<GameItem> GetAllNonOwnedItem() =>
        NotOwned([.. backInvinvElement.childItems, .. frontInvinvElement.childItems]);

    public int GetAllNonOwendItemCount() => GetAllNonOwnedItem().Count;

    public List<GameItem> GetNonOwnedItemsBack() => NotOwned(backInvinvElement.childItems);

    public List<GameItem> GetOwnedItemsBack() => Owned(backInvinvElement.childItems);

    public List<GameItem> GetBackInvItems() => [.. backInvinvElement.childItems];

    public List<GameItem> GetInvItems() => [.. invElement.childItems];

    public List<GameItem> GetCountersItems() => [.. frontInvinvElement.childItems, .. backInvinvElement.childItems];

    /// <summary>
    /// Searches at any depth, the hidden stock included.
    /// </summary>
    public bool HaveItem(string identifier, bool ownedOnly = false) =>
        GetAllItems().Exists(item => item.identifier == identifier && (!ownedOnly || GeneralHelper.IsItemOwned(item)));

    public bool IsBackInvContainItem(string identifier) =>
        backInvinvElement.childItems.Exists(item => item.identifier == identifier);

    /// <summary>
    /// A count of zero or less answers false; without the first test it would be true even for an
    /// empty inventory. With a count of 2, one tagged item gives 1 &gt;= 2, so false.
    /// </summary>
    public bool IsBackInvContainItemTag(string tag, int count = 1) =>
        count > 0 && backInvinvElement.childItems.Count(item => item.IsTag(tag)) >= count;

    /// <summary>A stack counts once.</summary>
    public int GetItemCountById(string id) => GetAllItems().Count(item => item.identifier == id);

    public GameItem? FindItemByUniqueID(int id) => GetAllItems().Find(item => item.uniqueId == id);

    /// <summary>
    /// GetAllItems does not walk soldElement, so a sold item is looked up here and not through
    /// FindItemByUniqueID. An unknown id logs a warning and answers null.
    /// </summary>
    public GameItem? GetItemFromSoldElement(int itemUniqueId)
    {
        var sold = soldElement.childItems.Find(item => item.uniqueId == itemUniqueId);
        if (sold is null)
            Debug.LogWarning($"Cannot find item in soldElement with uniqueId: {itemUniqueId}");
        return sold;
    }

    public bool IsFrontCounterEmpty() => frontInvinvElement.childItems.Count == 0;

    /// <summary>
    /// Owned items do not count as filling the counter, and an empty counter answers true as well.
    /// </summary>
    public bool IsFrontCounterEmptyNonOwned() => frontInvinvElement.childItems.TrueForAll(GeneralHelper.IsItemOwned);

    /// <summary>
    /// The owned queries take their order from this array, so moving an entry changes which items
    /// they list first.
    /// </summary>
    private GameInventory[] InPlainSight =>
        [
            invElement,
            backInvinvElement,
            backInvinvElementCounter,
            frontInvinvElement,
            docInvElement,
            showcaseElement,
            trashInvElement,
        ];

    private static List<GameItem> AllBelow(params GraphNodeStorage?[] places)
    {
        var items = new List<GameItem>();
        foreach (var place in places)
            GraphUtils.GatherAllChildrenType(place, items);
        return items;
    }

    private static List<GameItem> Owned(List<GameItem> items) => items.FindAll(GeneralHelper.IsItemOwned);

    private static List<GameItem> NotOwned(List<GameItem> items) =>
        items.FindAll(item => !GeneralHelper.IsItemOwned(item));
}

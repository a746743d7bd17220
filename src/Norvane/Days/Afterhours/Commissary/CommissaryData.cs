namespace Norvane.Days;

/// <summary>
/// The commissary's shelves and the credit the player has redeemed there. Its shelves fill each morning, slower when
/// the station is short of a type and faster when it has too much. It also sums the market's moves for everyone else.
/// </summary>
public sealed class CommissaryData
{
    public const string MODIFIER_RESTOCK_PERCENT_OF_MAX = "commissary_restock_percent_of_max";

    private static readonly string[] RestockedTypes = ["FOOD", "BREVAGE", "WATER", "MEDICAL"];

    public int redeemedCredit;

    public List<CommissaryItemData> commissaryItemDatas = VanillaLines();

    /// <summary>The seven goods of a new commissary, with no stock yet.</summary>
    public static List<CommissaryItemData> VanillaLines() =>
        [
            Line("processed_meat", price: 25, restockPerDay: 2, maxStock: 12, "FOOD"),
            Line("nutrifruit", price: 12, restockPerDay: 4, maxStock: 20, "FOOD"),
            Line("galaxy_blend", price: 25, restockPerDay: 2, maxStock: 10, "FOOD"),
            Line("processed_juice", price: 14, restockPerDay: 2, maxStock: 12, "FOOD"),
            Line("processed_milk", price: 16, restockPerDay: 2, maxStock: 12, "FOOD"),
            Line("water_ration", price: 30, restockPerDay: 2, maxStock: 8, "WATER"),
            Line("bandage_item", price: 8, restockPerDay: 2, maxStock: 8, "MEDICAL"),
        ];

    /// <summary>A new commissary opens with two days' stock, as the market stands.</summary>
    public CommissaryData()
    {
        RestockTypes();
        RestockTypes();
    }

    private static CommissaryItemData Line(
        string identifier,
        int price,
        int restockPerDay,
        int maxStock,
        string type
    ) =>
        new()
        {
            identifier = identifier,
            price = price,
            restockPerDay = restockPerDay,
            maxStock = maxStock,
            mainType = type,
        };

    /// <summary>The percent by which the running station events move a type's prices, all added up.</summary>
    public static int GetTotalTypeMarketPriceModifier(string type) =>
        StoreStation
            .Instance.storeEventManager.GetActiveEvents()
            .SelectMany(running => running.negociationDatas)
            .Where(change => change.itemType == type)
            .Sum(change => change.value);

    public void OnNewDay()
    {
        RestockTypes();
        HandleEventRestock();
    }

    public void RestockTypes()
    {
        foreach (var type in RestockedTypes)
            HandleTypeRestock(type);
    }

    public void HandleTypeRestock(string type)
    {
        var mult = GetStockMult(type);
        if (mult < 0)
            Debug.Log("Restocking " + type + " with a mult of " + mult);
        foreach (var line in commissaryItemDatas.Where(line => line.mainType == type))
            line.StockCount = Math.Min(line.maxStock, Math.Max(0, line.StockCount + mult * line.restockPerDay));
    }

    /// <summary>Dear goods are bought up faster than they come in; cheap ones pile up.</summary>
    public static int GetStockMult(string type) =>
        GetTotalTypeMarketPriceModifier(type) switch
        {
            0 => 1,
            >= 66 => -5,
            >= 33 => -3,
            > 0 => -2,
            <= -66 => 4,
            <= -33 => 3,
            _ => 2,
        };

    public void HandleEventRestock()
    {
        if (AfterhourLocation.Lookup(AfterhourLocation.COMMISSARY) is not { } commissary)
            return;
        var percent = commissary.GetModifier(MODIFIER_RESTOCK_PERCENT_OF_MAX);
        if (percent <= 0)
            return;
        foreach (var line in commissaryItemDatas)
        {
            var extra = (int)MathF.Round(percent * line.maxStock / 100, MidpointRounding.ToEven);
            line.StockCount = Math.Min(line.maxStock, line.StockCount + extra);
        }
    }

    public CommissaryItemData? GetItemData(string id) => commissaryItemDatas.Find(line => line.identifier == id);

    public static CommissaryItemData? GetItemDataStatic(string id) =>
        PlayerStore.Instance.commissaryData.GetItemData(id);

    public int GetStock(string id) => GetItemData(id)?.StockCount ?? 0;

    /// <summary>Buys one unit onto the ground. A purchase that would not fit there is refused, not lost.</summary>
    public void BuyItem(string id)
    {
        if (GetItemData(id) is not { } line || redeemedCredit < line.price || line.StockCount <= 0)
            return;

        var ground = NorvaneEntry.Instance.afterhourInventory;
        var item = DirectoryMaster.Item(id, isOwned: true);
        if (ground.TryFindOneValidInventorySlot(item) is not { numTransfer: > 0 })
        {
            item.Destroy();
            StoreUIManager.Instance.Notify(LocHelper.GetLocalizedMechanic("mech_commissary_no_room"), "sec");
            return;
        }

        redeemedCredit -= line.price;
        line.StockCount--;
        NorvaneEntry.Instance.TryAddToAfterhourInv(item);
        NorvaneAudioPlayer.InstanceOrNull?.PlayRegister();
    }

    /// <summary>Each stamp decides for itself: a genuine one is credited and goes, a forged one is found out.</summary>
    /// <returns>How many stamps were handed in.</returns>
    public static int RedeemAllStampInInventory()
    {
        var redeemed = 0;
        foreach (var stamp in NorvaneEntry.Instance.GetAllOwnedItems(isBurglary: false, includeAfterhour: true))
        {
            if (!stamp.IsTag(InsStampHelper.FOOD_STAMP_TAG))
                continue;
            stamp.ActivateSlotItem();
            redeemed++;
        }
        return redeemed;
    }
}

namespace Norvane.Space;

/// <summary>The traders a station's market and buildings put behind their counters.</summary>
public static class TraderFactory
{
    public const string MERCHANT = "merchant";

    /// <summary>Where a trader's price changes by item tag are kept, as two parallel lists.</summary>
    public const string DISCOUNT_TAG_LIST = "DISCOUNT_TAG_LIST";

    const string Power = "power_source_item";
    const string Greeting = "Hello, looking to buy or sell?";
    const string Again = "Need anything else?";

    public static GameCharacterItem CreateTrader() =>
        StationTrader("Trader", TradeSheet.GetGenericTraderShop(), "Trader", "Trader");

    public static GameCharacterItem CreateDoctor() =>
        StationTrader("Doctor", TradeSheet.GetGenericMedicalShop(), "Trader", "Trader");

    public static GameCharacterItem CreateArmyVendor() =>
        StationTrader("Military Surplus Vendor", TradeSheet.GetGenericMilitaryShop(), "Trader", "Trader");

    public static GameCharacterItem CreateFoundryTrader() =>
        Paid(
            StationTrader(
                "Foundry Sales Rep.",
                TradeSheet.GetFoundryShop(),
                "Foundry Sales Rep.",
                "Foundry Sales Rep."
            ),
            Power,
            "ORE_TAG",
            "SCRAP_METAL"
        );

    public static GameCharacterItem CreateEnergyFarmTrader() =>
        Paid(StationTrader("Energy Farm Sales Rep.", TradeSheet.GetEnergyFarmShop()), Power);

    public static GameCharacterItem CreateNutrifruitFarmTrader() =>
        Paid(StationTrader("Nutrifruit Farm Sales Rep.", TradeSheet.GetNutrifruitFarmShop()), Power);

    /// <summary>Pays triple for contraband, and sells its own goods a tenth below their worth.</summary>
    public static GameCharacterItem CreateFenceTrader()
    {
        var fence = StationTrader("Fence", TradeSheet.GetFenceShop(), "Fence", "Fence");
        BarterHelper.SetVendorDiscount(fence, ["CONTRABAND_ITEM_TAG"], [200]);
        BarterHelper.SetTraderOverrallBuyPrice(fence, 0.9);
        return fence;
    }

    /// <summary>A "merchant" under another name, with the stock it is given.</summary>
    public static GameCharacterItem Merchant(string name, List<GameItem> stock)
    {
        var trader = DirectoryMaster.CharacterItem(MERCHANT);
        trader.SetName(name);
        Stock(trader, stock);
        return trader;
    }

    // A stack of nothing is not a ware: ranges that start at 0 draw empty entries, and those stay off the shelf.
    public static void Stock(GameCharacterItem trader, List<GameItem> stock) =>
        trader.BarterEnable(stock.FindAll(item => item.unitCount > 0));

    static GameCharacterItem StationTrader(
        string name,
        List<GameItem> stock,
        string? firstSpeaker = null,
        string? laterSpeaker = null
    )
    {
        var greeting = new Dialogue();
        var trader = Merchant(name, stock);
        trader.SetDialogue(greeting);
        greeting.SetText(firstSpeaker ?? name, Greeting);
        greeting.SetEndAction(() => greeting.SetText(laterSpeaker ?? name, Again));
        greeting.AddChoice(DirectoryMaster.Item("trade", isOwned: true), "Trade", "", null, trader.BarterShow);
        return trader;
    }

    static GameCharacterItem Paid(GameCharacterItem trader, params string[] tags)
    {
        BarterHelper.SetOnlyAcceptTaggedItemAsPayment([.. tags], trader);
        return trader;
    }
}

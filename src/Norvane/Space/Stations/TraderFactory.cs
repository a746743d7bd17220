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

    /// <summary>The people a market's general counter and its fence may be kept by: a figure and the same face.</summary>
    public static readonly (string Figure, string Face)[] Traders =
    [
        ("station_trader", "trader"),
        ("station_trader_2", "trader_2"),
    ];

    public static readonly (string Figure, string Face)[] Fences =
    [
        ("station_fence", "fence"),
        ("station_fence_2", "fence_2"),
    ];

    public static GameCharacterItem CreateTrader()
    {
        var stock = TradeSheet.GetGenericTraderShop();
        return StationTrader("Trader", stock, KeeperOf(stock, Traders), "Trader", "Trader");
    }

    public static GameCharacterItem CreateDoctor() =>
        StationTrader("Doctor", TradeSheet.GetGenericMedicalShop(), ("station_doctor", "doctor"), "Trader", "Trader");

    public static GameCharacterItem CreateArmyVendor() =>
        StationTrader(
            "Military Surplus Vendor",
            TradeSheet.GetGenericMilitaryShop(),
            ("station_army_vendor", "army_vendor"),
            "Trader",
            "Trader"
        );

    public static GameCharacterItem CreateFoundryTrader() =>
        Paid(
            StationTrader(
                "Foundry Sales Rep.",
                TradeSheet.GetFoundryShop(),
                ("station_foundry_rep", "foundry_rep"),
                "Foundry Sales Rep.",
                "Foundry Sales Rep."
            ),
            Power,
            "ORE_TAG",
            "SCRAP_METAL"
        );

    public static GameCharacterItem CreateEnergyFarmTrader() =>
        Paid(
            StationTrader(
                "Energy Farm Sales Rep.",
                TradeSheet.GetEnergyFarmShop(),
                ("station_energy_rep", "energy_rep")
            ),
            Power
        );

    public static GameCharacterItem CreateNutrifruitFarmTrader() =>
        Paid(
            StationTrader(
                "Nutrifruit Farm Sales Rep.",
                TradeSheet.GetNutrifruitFarmShop(),
                ("station_nutrifruit_rep", "nutrifruit_rep")
            ),
            Power
        );

    /// <summary>Pays triple for contraband, and sells its own goods a tenth below their worth.</summary>
    public static GameCharacterItem CreateFenceTrader()
    {
        var stock = TradeSheet.GetFenceShop();
        var fence = StationTrader("Fence", stock, KeeperOf(stock, Fences), "Fence", "Fence");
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
        (string Figure, string Face) look,
        string? firstSpeaker = null,
        string? laterSpeaker = null
    )
    {
        var greeting = new Dialogue();
        var trader = Merchant(name, stock);
        trader.SetDialogue(greeting);
        Dress(trader, greeting, look.Figure, look.Face);
        greeting.SetText(firstSpeaker ?? name, Greeting);
        greeting.SetEndAction(() => greeting.SetText(laterSpeaker ?? name, Again));
        greeting.AddChoice(DirectoryMaster.Item("trade", isOwned: true), "Trade", "", null, trader.BarterShow);
        return trader;
    }

    const string FacesSheet = "Portraits/Station";

    // The goods drawn for the counter pick who keeps it, so that one station's market is not the last one's without
    // a roll of the dice of its own, which would move every roll after it.
    static (string Figure, string Face) KeeperOf(List<GameItem> stock, (string Figure, string Face)[] keepers) =>
        keepers[stock.Sum(item => item.unitCount) % keepers.Length];

    // Each trade has its own figure in the room and the same person's face beside what they say, so that the two
    // traders of one market are never the same yellow coverall.
    static void Dress(GameCharacterItem trader, Dialogue greeting, string figure, string face)
    {
        trader.SetCharacterSprite(GameCharacterItem.CharacterAtlas, figure);
        greeting.SetPortrait(FacesSheet, face);
    }

    static GameCharacterItem Paid(GameCharacterItem trader, params string[] tags)
    {
        BarterHelper.SetOnlyAcceptTaggedItemAsPayment([.. tags], trader);
        return trader;
    }
}

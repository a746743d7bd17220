/*
 * Builds the store clients who bring general supplies, water and lottery tickets, and lays out
 * their goods. Each creation method returns a finished client, while the goods are laid by
 * callbacks attached to its dialogue, so building a client puts nothing on the counter. The two
 * suppliers share one builder and one stock list, which widens with the unlocked network upgrades
 * and with the day. The lottery visitor also raises a meeting count in the store's client data,
 * and that count picks the script the next time the client is built.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Loot.PreBuiltItemHelper;
using static Norvane.Store.NetworkUpgrade;

namespace Norvane.Clients;

// Those who come round with the things a store always runs out of.
public static partial class StoreClientList
{
    /// <summary>
    /// Highest number AnyCassette asks for. Raising it needs an item for each new number in every
    /// wear variant that the supplier lays.
    /// </summary>
    private const int CassetteCount = 14;

    public static StoreClient CreateSupplier() =>
        Supplier("supplier", "name_supply_runner", Script.Numbered("dialog_supplier_", 2));

    public static StoreClient CreateSupplierIntro() =>
        Supplier("supplierIntro", "name_supplier", Script.Numbered("dialog_supplier_intro_", 3));

    public static StoreClient CreateWaterSeller() =>
        Create("waterSeller", "name_water_trader", GetRandomMerchantSpriteName())
            .OfFaction(FACTION_LOWER)
            .ToSell()
            .Wholesale(Between(15, 20))
            .Saying(Script.Numbered("dialog_water_seller_", 2).Doing(LayWater))
            .Complete();

    public static StoreClient CreateLotteryRep() =>
        Create("lotteryRep", "name_lottery_representative", GetClerkSpriteName())
            .As(InitLowerLevelCitizen)
            .ToSellAndBuy("LOTTERY_IS_WINNING_TAG")
            .Unshootable()
            .WithoutBargaining()
            .With(client =>
            {
                client.acceptRetailMarkup = false;
                client.tradeReputationMultiplier = 0;
                // A sold ticket is replaced at once, so the ten laid at the start do not run down.
                // A sold scratcher fails the identifier test, and its pile of five shrinks.
                client.onItemSold += (item, _) =>
                    ForSale.When(item.identifier == "lottery_ticket", wares => wares.Lay("lottery_ticket"));
            })
            .Saying(LotteryPitch().Doing(() => ForSale.Lay("lottery_ticket", 10).Lay("scratcher", 5)))
            .CompleteWithoutStockLines();

    /// <summary>
    /// The day number itself serves as the chance for the last two cassettes: on day 30 they get 30
    /// and 10, and up to day 20 the last one has a chance of zero or less. Each cassette draws its
    /// own number.
    /// </summary>
    public static void PlaceSupplierInventory() =>
        ForSale
            .Lay("bandage_item", 2)
            .Lay(EnergyCredit(100))
            .Lay("module_extractor")
            .When(IsWaterTraderUnlocked(), LayWaterSupplies)
            .When(IsWinemakerUnlocked(), wares => wares.Lay("wine_bottle", 3).Lay("wine_yeast", 2))
            .When(IsRetiredFarmerUnlocked(), wares =>
                wares.Lay("fillerweed_seed", 2).Lay("kotton_seed", 2).Lay(FullNutrifruitSeedPacket)
            )
            .Lay("flux_agent", 4)
            .When(IsChemistUnlocked(), wares => wares.LayEach("50ml_cylinder", "mini_bottle"))
            .Lay("printer_plastic", 4)
            .Lay("kotton_fabric")
            .Lay(LargeBaseWater)
            .Lay(AnyCassette(wear: "d"))
            .Maybe(Day, AnyCassette(wear: "l"))
            .Maybe(Day - 20, AnyCassette(wear: ""));

    private static StoreClient Supplier(string identifier, string nameKey, Dialogue lines) =>
        Create(identifier, nameKey, GetRandomMerchantSpriteName())
            .As(InitLowerLevelCitizen)
            .ToSell()
            .PricingWith("premiumBuy")
            .Saying(lines.Doing(PlaceSupplierInventory))
            .Complete();

    private static void LayWaterSupplies(Wares wares) =>
        wares
            .Lay(FullWaterTestStripBox, 2)
            .Lay(FullWaterPurificationTabletBox, 2)
            .Lay(FullNutrientTabletBox, 2)
            .Lay("water_pitcher")
            .Lay(() => WaterFilter(), 2);

    private static GameItem LargeBaseWater()
    {
        var bottle = Assembling.Owned("large_bottled_water");
        WaterHelper.FillWithBaseWater(bottle);
        return bottle;
    }

    private static string AnyCassette(string wear) => $"cassette{Between(1, CassetteCount)}{wear}";

    /// <summary>
    /// Without the water trader upgrade the seller brings rations instead of filled containers.
    /// Both branches share the guaranteed count, which is one plus whatever Reached returns.
    /// </summary>
    private static void LayWater()
    {
        var certain = 1 + Reached(20, 50);
        if (IsWaterTraderUnlocked())
            ForSale
                .Lay(AnyWaterIn("large_bottled_water"), certain)
                .Maybe(33, AnyWaterIn("large_bottled_water"), rolls: 3)
                .Maybe(33, AnyWaterIn("water_jug"));
        else
            ForSale.Lay(Spawned("water_ration"), certain).Maybe(33, Spawned("water_ration_small"), rolls: 5);

        // Returns a delegate rather than an item, so the random water is drawn when the delegate
        // is called and not while the chain is being written.
        static Func<GameItem> AnyWaterIn(string container) => () => WaterPremadeHelper.GetRandomWater(container);
    }

    /// <summary>
    /// The count is read when the client is built but raised only by the dialogue. A client built
    /// at 0 gets the introduction and the information gift; once that has been heard the count is
    /// 1, and the next client built gets the short return lines.
    /// </summary>
    private static Dialogue LotteryPitch()
    {
        if (Store.storeClientData.lotteryMetTime > 0)
            return Script.Numbered("dialog_lottery_return_", 2).Doing(CountMeeting);
        return Script
            .Numbered("dialog_lottery_intro_", 2)
            .Starting(CountMeeting)
            .ThenNumbered("dialog_lottery_intro_", 3, 8)
            .Doing(() => Gifts.Lay("lottery_info"));

        static void CountMeeting() => Store.storeClientData.lotteryMetTime++;
    }
}

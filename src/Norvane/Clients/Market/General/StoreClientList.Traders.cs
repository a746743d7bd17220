/*
 * Builds the scavengers, farmers, chemists and other small traders, and chooses their stock. A
 * creation method sets faction, trade terms and script, and the script's callback lays the goods
 * when the client speaks, mostly through a private stocking method. Stocks combine a guaranteed
 * part with rolls for extras, so a trader does not arrive without goods. The day, the winemaker
 * upgrade and the introduction of injectors change some of these stocks, and they are checked when
 * the goods are laid rather than when the client is built.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Items.TypeHelper;
using static Norvane.Loot.PreBuiltItemHelper;
using static Norvane.Store.NetworkUpgrade;

namespace Norvane.Clients;

// The small traders of the lower levels.
public static partial class StoreClientList
{
    /// <summary>
    /// He both sells and buys, so he carries a budget that grows by one each day: on day 30 its
    /// base is 80, with 25 given as the additional range. The two placement lines answer the player
    /// who puts goods down for him to buy.
    /// </summary>
    public static StoreClient CreateJunker() =>
        Create("junker", "name_junker", GetRandomScavSpriteName())
            .As(InitScav)
            .ToSellAndBuy(SUBSTANCE)
            .Wholesale(15)
            .With(client =>
            {
                client.SetClientBudget(Day + 50, additionalRange: 25);
                client.placedWrongItemWhenSellingToDialogue = Script.Client("dialog_junker_wrong_item");
                client.placeRightItemWhenSellingToDialogue = Script.Client("dialog_junker_right_item");
            })
            .Saying(Script.Numbered("dialog_junker_", 3).Doing(LayJunk))
            .Accepting(Script.Client("dialog_junker_accept"))
            .Complete();

    /// <summary>Teaches the wholesale offer on the second day.</summary>
    public static StoreClient CreateJunkerSellOnly() =>
        Create("junker2", "name_junker", GetRandomScavSpriteName())
            .OfFaction(FACTION_LOWER)
            .ToBuy(SUBSTANCE)
            .ToSell()
            .Saying(client =>
                Script
                    .Numbered("dialog_junker_sell_", 3)
                    .Doing(() => client.SetWholesale(33))
                    .Doing(() => ForSale.Lay("scrap_metal", 3).Lay("common_electronic").Lay("wire", 2))
                    .Doing(client.OnIntroduced)
            )
            .Accepting(
                Script
                    .Client("dialog_junker_sell_accept")
                    .Starting(() => TutorialUIManager.InstanceOrNull?.OnWholesaleCustomerBought())
                    .Doing(() => TutorialUIManager.InstanceOrNull?.OnWholesaleLineSaid())
            )
            .Complete();

    /// <summary>
    /// Budget and wholesale terms are settled when the farmer is built, but the harvest is drawn
    /// only when his dialogue reaches its callback.
    /// </summary>
    public static StoreClient CreateFarmerClientStandard() =>
        Create("farmer_standard", "name_hydroponic_farmer", GetRandomFarmerSpriteName())
            .OfFaction(FACTION_LOWER)
            .ToSellAndBuy(SEED)
            .WithBudget(Between(80, 150))
            .Wholesale(15)
            .Saying(
                Script
                    .OneOf("dialog_farmer_greet_", 5)
                    .ThenOneOf("dialog_farmer_harvest_", 5)
                    .Then("dialog_farmer_seed")
                    .Doing(LayHarvest)
            )
            .Complete();

    /// <summary>
    /// The first stamp is certain. Each further roll has a chance of 50, and one such roll is made
    /// even when Reached returns 0. The creation method is passed uncalled, so the stamp is chosen
    /// when it is laid.
    /// </summary>
    public static StoreClient CreateStampSeller() =>
        Create("scavStamp", "name_scav", GetRandomScavSpriteName())
            .As(InitScav)
            .ToSell()
            .Saying(
                Script
                    .Client("dialog_stamp_seller_1")
                    .Doing(() =>
                        ForSale.Lay(CreateRandomStamp).Maybe(50, CreateRandomStamp, rolls: 1 + Reached(20, 50))
                    )
            )
            .Complete();

    /// <summary>
    /// This stock is laid as Stolen, unlike that of the other traders here, who lay theirs through
    /// ForSale. The parting line carries its own Leaving, which sends the client off.
    /// </summary>
    public static StoreClient CreateShadyPharmacist() =>
        Create("shadyPharma", "name_upper_levels_pharmacist", GetRandomScientistSpriteName())
            .OfFaction(FACTION_UPPER)
            .ToSell()
            .Wholesale(15)
            .Saying(Script.Numbered("dialog_shady_pharma_", 2).Doing(LayDispensaryStock))
            .Parting(Script.Client("dialog_shady_pharma_alldone").Leaving())
            .CompleteWithoutStockLines();

    /// <summary>
    /// The alarm is certain, while the furnace and the moisture farm are rolled separately, so he
    /// brings one to three broken machines.
    /// </summary>
    public static StoreClient CreateScrapper() =>
        Create("machine_scrapper", "name_scrapper", GetRandomScavSpriteName())
            .As(InitScav)
            .ToSell()
            .WithCooldown(3)
            .Saying(
                Script
                    .Client("dialog_scrap_seller_1")
                    .Doing(() =>
                        ForSale
                            .Lay(CreateBrokenAlarm)
                            .Maybe(66, CreateBrokenFurnace)
                            .Maybe(33, CreateBrokenBrokenMoistureFarm)
                    )
            )
            .Complete();

    /// <summary>
    /// Contraband is the default; a caller that must keep dream_dust out of the stock uses the
    /// overload and passes false.
    /// </summary>
    public static StoreClient CreateLowerLevelChemist() => CreateLowerLevelChemist(carryContraband: true);

    /// <summary>
    /// The flag is captured by the callback and does not touch the script or the terms; it matters
    /// only when LayRemedies runs.
    /// </summary>
    public static StoreClient CreateLowerLevelChemist(bool carryContraband) =>
        Chemist("lowerLevelChemist", "name_lower_level_chemist")
            .Wholesale(Between(15, 25))
            .Saying(
                Script
                    .Client("dialog_ll_chemist_1_b")
                    .ThenNumbered("dialog_ll_chemist_", 2, 3)
                    .Doing(() => LayRemedies(carryContraband))
            )
            .Complete();

    /// <summary>
    /// The two draws are separate, so a high budget does not imply high wholesale terms. The fixed
    /// 50 is added after the draw: a 20 gives a budget of 70.
    /// </summary>
    public static StoreClient CreateMiner() =>
        Create("miner", "name_miner", GetRandomMinerSpriteName())
            .OfFaction(FACTION_LOWER)
            .ToSellAndBuy(SUBSTANCE)
            .WithBudget(Between(15, 25) + 50)
            .Wholesale(Between(15, 25))
            .Saying(
                Script
                    .OneOf("dialog_miner_greet_", 5)
                    .ThenOneOf("dialog_miner_offer_", 5)
                    .Then("dialog_miner_substance")
                    .Doing(LayOre)
            )
            .CompleteWithoutStockLines();

    /// <summary>
    /// Returns a client that is not yet complete. The caller has to add the script and finish with
    /// Complete.
    /// </summary>
    private static StoreClient Chemist(string identifier, string nameKey) =>
        Create(identifier, nameKey, GetRandomScientistSpriteName())
            .OfFaction(FACTION_LOWER)
            .ToSellAndBuy(CHEMICAL_SUPPLIES)
            .WithBudget(75, conversion: 125);

    /// <summary>
    /// Rolled lines add to the fixed ones: three scrap_metal are certain and a fourth comes on a
    /// successful roll. Bottles appear only with the winemaker upgrade, up to three of them.
    /// </summary>
    private static void LayJunk() =>
        ForSale
            .Lay("scrap_metal", 3)
            .Maybe(50, "scrap_metal")
            .Lay("common_electronic")
            .Maybe(15, "common_electronic")
            .Lay("nuts_metal", 2)
            .Lay("wire", 2)
            .Maybe(50, "wire")
            .Lay("printer_plastic", 2)
            .Maybe(50, "printer_plastic")
            .When(IsWinemakerUnlocked(), wares => wares.Maybe(50, "wine_bottle", rolls: 3));

    /// <summary>
    /// With the winemaker unlocked, berries come in and fewer nutrifruit are asked for, 4 to 5
    /// instead of 5 to 9, so the harvest is shared between the two crops.
    /// </summary>
    private static void LayHarvest()
    {
        if (IsWinemakerUnlocked())
            ForSale.Lay("wine_berry", Between(5, 6)).Lay("nutrifruit", Between(4, 5));
        else
            ForSale.Lay("nutrifruit", Between(5, 9));
    }

    private static void LayDispensaryStock()
    {
        // Until injectors have been introduced the test stops at its left side, and the
        // pink_injector stock is certain. Afterwards a roll decides between the two stocks. Two
        // bandages come either way.
        if (Store.isInjectorIntroduced && RNG.Roll(50))
            Stolen.Lay(CreateRandomInjector, 1 + Reached(20)).Lay("topical_bandage_item", 2);
        else
            Stolen.Lay("topical_bandage_item", 2).Lay("pink_injector", 2 + Reached(20, 40)).Maybe(25, "pink_injector");
    }

    /// <summary>
    /// The contraband roll swaps one remedy for another instead of adding to the stock: the client
    /// brings dream_dust or salve, not both. Without contraband it is always salve, and no roll is
    /// made.
    /// </summary>
    private static void LayRemedies(bool carryContraband)
    {
        if (carryContraband && RNG.Roll(50))
            ForSale.Lay("dream_dust", 2 + Reached(20, 40));
        else
            ForSale.Lay("salve", 1 + Reached(40));
        // Outside the choice above, so the pills accompany either stock.
        ForSale.Lay("caffeine_pill", 2 + Reached(20, 40));
    }

    /// <summary>
    /// Three sources add up: a certain amount, rolls whose number comes from Reached, and from day
    /// 30 a further pair on a chance of 50. Before day 30 that last roll is not made at all, and if
    /// Reached returns 0 the middle source gives nothing.
    /// </summary>
    private static void LayOre() =>
        ForSale
            .Lay("common_ore", Between(3, 4))
            .Maybe(50, "common_ore", rolls: Reached(15, 45, 60))
            .When(Day >= 30 && RNG.Roll(50), wares => wares.Lay("common_ore", 2));
}

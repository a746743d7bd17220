/*
 * Builds the clients of the shortage and supply events, and holds Drawn, which the scare and water
 * clients use too. Most talks pick a random line from the lists below; the clinic volunteer speaks
 * fixed ones. Budgets and discounts are rolled while the client is built, but wares are laid by an
 * action tied to the talk, so their rolls come later. The day and the lower levels' opinion of the
 * store decide how much the ice miner and the clinic volunteer bring.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

/// <summary>
/// The visitors that station events send: they come each morning the event lasts, and want what the event has made
/// scarce. Each line is drawn once, when the client is built.
/// </summary>
public static partial class StoreClientListEvent
{
    /// <summary>
    /// These lists are shared by all clients built from them, and Drawn takes one line at a time.
    /// The number given must match the numbered texts that exist under the prefix.
    /// </summary>
    public static readonly LocalizedLines iceMinerGreetingLines = LocalizedLines.Numbered(
        "dialog_ice_miner_greeting_",
        5
    );
    public static readonly LocalizedLines iceMinerOfferLines = LocalizedLines.Numbered("dialog_ice_miner_offer_", 5);
    public static readonly LocalizedLines foremanGreetingLines = LocalizedLines.Numbered("dialog_foreman_greeting_", 5);
    public static readonly LocalizedLines foremanDealLines = LocalizedLines.Numbered("dialog_foreman_deal_", 4);
    public static readonly LocalizedLines scavengerGreetingLines = LocalizedLines.Numbered(
        "dialog_scav_household_greeting_",
        5
    );
    public static readonly LocalizedLines scavengerOfferLines = LocalizedLines.Numbered(
        "dialog_scav_household_offer_",
        5
    );
    public static readonly LocalizedLines foodBuyerGreetingLines = LocalizedLines.Numbered(
        "dialog_food_buyer_greeting_",
        5
    );
    public static readonly LocalizedLines foodBuyerOfferLines = LocalizedLines.Numbered("dialog_food_buyer_offer_", 5);
    public static readonly LocalizedLines pharmacistGreetingLines = LocalizedLines.Numbered(
        "dialog_pharmacist_greeting_",
        5
    );
    public static readonly LocalizedLines farmerOfferLines = LocalizedLines.Numbered("dialog_farmer_seed_", 4);

    public static StoreClient CreateIceMiner()
    {
        // Rolled apart from the budget below, although the range is the same, so a generous
        // discount says nothing about how much the miner can spend. It is negated for Wholesale,
        // where the scavenger and the farmer pass positive values.
        var discount = RNG.GetRandomInt(15, 25);
        return StoreClient
            .Create("iceMiner", "name_ice_miner", SpriteDict.getRandomPilotSpriteName())
            .As(InitLowerLevelCitizen)
            .ToBuy(SUBSTANCE)
            .ToSell()
            .WithBudget(50 + RNG.GetRandomInt(15, 25))
            .Wholesale(-discount)
            .Saying(client => Drawn(client, iceMinerGreetingLines, iceMinerOfferLines).Doing(LayMeltwater))
            .Complete();
    }

    /// <summary>
    /// The budget is a flat 400, with no roll and no growth by day.
    /// </summary>
    public static StoreClient CreateForeman() =>
        StoreClient
            .Create("foreman", "name_foreman", SpriteDict.GetRandomEngSpriteName())
            .As(InitLowerLevelCitizen)
            .ToBuy(MATERIAL)
            .WithBudget(400)
            .Saying(client => Drawn(client, foremanGreetingLines, foremanDealLines).Doing(HoldTheFloor))
            .CompleteWithoutStockLines();

    /// <summary>
    /// The last Lay needs no roll, so one toilet_paper is on offer even if the rolls before it all
    /// fail.
    /// </summary>
    public static StoreClient CreateScavengerHouseholdClient() =>
        StoreClient
            .Create("scavengerHousehold", "name_scavenger", SpriteDict.GetRandomScavSpriteName())
            .As(InitScav)
            .ToSell()
            .Wholesale(RNG.GetRandomInt(15, 20))
            .Saying(client =>
                Drawn(client, scavengerGreetingLines, scavengerOfferLines)
                    .Doing(() =>
                        ForSale
                            .Maybe(50, "toothpaste", rolls: 3)
                            .Maybe(50, "shampoo", rolls: 3)
                            .Maybe(50, "toilet_paper", rolls: 2)
                            .Lay("toilet_paper")
                    )
            )
            .Complete();

    public static StoreClient CreateFoodBuyerClient() =>
        StoreClient
            .Create("foodBuyer", "name_food_buyer", SpriteDict.GetRandomScavSpriteName())
            .As(InitScav)
            .ToBuy(FOOD)
            .WithBudget(75 + RNG.GetRandomInt(0, 25))
            .Saying(client => Drawn(client, foodBuyerGreetingLines, foodBuyerOfferLines).Doing(HoldTheFloor))
            .Complete();

    /// <summary>
    /// Only one list is drawn from, so the pharmacist says a single line, with no separate offer.
    /// </summary>
    public static StoreClient CreatePharmacistClient() =>
        StoreClient
            .Create("pharmacist", "name_pharmacist", SpriteDict.GetRandomScientistSpriteName())
            .As(InitLowerLevelCitizen)
            .ToBuy(MEDICAL)
            .WithBudget(150 + RNG.GetRandomInt(0, 50))
            .BuyingForOthers()
            .Saying(client => Drawn(client, pharmacistGreetingLines).Doing(HoldTheFloor))
            .Complete();

    /// <summary>
    /// Buys seeds and sells fruit in the same visit. Five nutrifruit are certain, and the two rolls
    /// at 50 can only add to them.
    /// </summary>
    public static StoreClient CreateFarmerSeedClient() =>
        StoreClient
            .Create("farmerSeedBuyer", "name_farmer", SpriteDict.GetRandomFarmerSpriteName())
            .As(InitLowerLevelCitizen)
            .ToSellAndBuy(SEED)
            .WithBudget(100 + RNG.GetRandomInt(0, 50), conversion: 100)
            .Wholesale(20)
            .Saying(client =>
                Drawn(client, farmerOfferLines)
                    .Doing(() => ForSale.Lay("nutrifruit", 5).Maybe(50, "nutrifruit", rolls: 2))
            )
            .Complete();

    /// <summary>
    /// The injectors are laid by LayFreeInjectors, which marks them as free, so there is no price
    /// to bargain over.
    /// </summary>
    public static StoreClient CreateClinicVolunteerClient() =>
        StoreClient
            .Create("clinicVolunteer", "name_clinic_volunteer", SpriteDict.GetRandomMedSpriteName())
            .As(InitLowerLevelCitizen)
            .ToSell()
            .WithoutBargaining()
            .Saying(Numbered("dialog_clinic_volunteer_", 3).Doing(LayFreeInjectors))
            .Complete();

    /// <summary>How many free injectors the clinic trusts the store with: more, the better the lower levels think of it.</summary>
    public static int CountClinicInjectors(int lowerLevelStanding) =>
        2 + new[] { 32, 65, 98, 148 }.Count(threshold => lowerLevelStanding > threshold);

    private static void LayMeltwater()
    {
        // Ordinary bottles on top of the large one, which is laid regardless. The day adds 0 up to
        // day 14, 1 from day 15 and 2 from day 45, so an early visit with a roll of 0 brings the
        // large bottle alone.
        var bottles = RNG.GetRandomInt(0, 1) + (Day > 14 ? 1 : 0) + (Day > 44 ? 1 : 0);
        ForSale
            .Lay(() => WaterPremadeHelper.AccurateHighQualityWater("large_bottled_water"))
            .Lay(() => WaterPremadeHelper.AccurateHighQualityWater("bottled_water"), bottles);
    }

    /// <summary>
    /// The number follows the lower levels' standing at the moment of laying: 70 is above 32 and
    /// 65, giving 2 + 2 = 4. The thresholds are strict, so exactly 32 still gives 2, and the most
    /// is 6.
    /// </summary>
    private static void LayFreeInjectors() =>
        ForSale.Lay(
            () =>
            {
                // Created as already owned and then given the free feature, inside a factory, so
                // that the item is prepared before Lay receives it.
                var injector = DirectoryMaster.Item("pure_white_injector", isOwned: true);
                injector.AddItemFeature(ItemFeatureList.FreeFeature());
                return injector;
            },
            CountClinicInjectors(StoreReputation.GetLLReputation())
        );

    /// <summary>One line of each list, in turn, in the client's own name.</summary>
    internal static Dialogue Drawn(StoreClient client, params IReadOnlyList<string>[] lists)
    {
        // Stays null until the first list is read, so callers must pass at least one list; the
        // null-forgiving return does not check.
        Dialogue? chain = null;
        foreach (var list in lists)
        {
            // Localised lists draw through their own Random. A plain list, such as those made by
            // Texts, is indexed directly and must hold at least one string.
            var text = list is LocalizedLines lines ? lines.Random() : list[RNG.GetRandomIntExculsive(0, list.Count)];
            // The first text makes the head of the chain and later ones are added through it. The
            // head is what gets returned, so a third line relies on ThenText adding behind the
            // second and not replacing it.
            if (chain == null)
                chain = new Dialogue().SetText(client.displayName, text);
            else
                chain.ThenText(client.displayName, text);
        }
        return chain!;
    }
}

/*
 * Builds three unrelated clients through the StoreClient chain: role first, then wants or wares,
 * budget where the client buys, talk, and Complete last. Portrait, budget and choice of dialogue
 * are settled when the method is called, while the farmer's wares wait for the action tied to his
 * lines.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// The rest of the trade: a soldier who needs patching up, the farmer who grows the caps, the dealer who sells them on.
public static partial class StoreClientListCartel
{
    public static StoreClient CreateCartelWoundedSoldier() =>
        StoreClient
            .Create("cartelWoundedSoldier", "name_cartel_soldier", SpriteDict.GetRandomShadySpriteName())
            .As(InitCartel)
            .ToBuy(MEDICAL)
            .WithBudget(150)
            .With(soldier => soldier.tradeReputationMultiplier = 3.0)
            .Saying(Numbered("dialog_cartel_soldier_", 4))
            .Complete();

    /// <summary>
    /// The goods given to Lay need no roll, so the farmer has something to sell even if the rolls
    /// at 75 fail. An id listed twice is a second entry.
    /// </summary>
    public static StoreClient CreateShadyFarmer() =>
        StoreClient
            .Create("shadyFarmer", "name_shady_farmer", SpriteDict.GetRandomFarmerSpriteName())
            .As(InitLowerLevelCitizen)
            .ToSell()
            .Saying(
                Numbered("dialog_shady_farmer_", 2)
                    .Doing(() =>
                        ForSale
                            .Lay(() => PreBuiltItemHelper.CreateSmallDreamCap(isComestible: false), 2)
                            .Lay("dream_cap")
                            .MaybeEach(75, "dream_cap", "dream_cap", "coffee_bean", "coffee_bean", "kotton_fabric")
                            .Lay(PreBuiltItemHelper.CreateNutrifruitNormal, 2)
                            .Maybe(75, "nightmare_cap")
                    )
            )
            .Complete();

    /// <summary>
    /// The budget grows with the day: on day 10 it is 200 + 4 * 10 = 240. The visit count is read
    /// while the client is built, so 0 picks the seven first-meeting lines and a higher count the
    /// four return lines.
    /// </summary>
    public static StoreClient CreateDealer() =>
        StoreClient
            .Create("street_dealer", "name_dealer", SpriteDict.GetRandomShadySpriteName())
            .As(InitBlackMarket)
            .ToBuy(NARCOTIC)
            .WithBudget(200 + 4 * Day)
            .BuyingForOthers()
            .PricingWith("discountedBuy")
            .With(dealer =>
            {
                dealer.acceptRetailMarkup = false;
                dealer.CanExposeChem = true;
            })
            .Saying(
                StoreClientManager.GetCustomerTotalVisitedCount("street_dealer") == 0
                    ? Numbered("dialog_dealer_first_", 7)
                    : Numbered("dialog_dealer_return_", 4)
            )
            .Complete();
}

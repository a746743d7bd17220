/*
 * Defines the customers who buy for resale or for shady ends. Each factory chains a sprite, a
 * faction or black-market setup, the item types wanted, a budget and the opening lines, and ends
 * with Complete, which returns the client. The two merchants also run Reseller, which sets how
 * they judge chemicals and prices. HalveContrabandMarkup is attached through OnScale and works on
 * single items, adding a discount by contraband level.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// Those who buy to sell on, and those who buy what had better not be asked about.
public static partial class StoreClientList
{
    /// <summary>
    /// The budget grows by 3 a day: on day 10 it is 230 plus the roll from 0 to 100. The discount
    /// in the fourth line is read from the run's rules, so the words follow the difficulty.
    /// </summary>
    public static StoreClient CreateMerchant() =>
        Create("merchant", "name_merchant", GetRandomMerchantSpriteName())
            .OfFaction(FACTION_LOWER)
            .As(Reseller)
            .ToBuy(ALL_TYPE_EXCEPT_CONTRABAND)
            .WithBudget(Between(0, 100) + 3 * Day + 200)
            .WithCooldown(3)
            .PricingWith("merchantDiscountBuy")
            .Saying(client =>
                Script
                    .Numbered("dialog_merchant_", 3)
                    .Then("dialog_merchant_4", Difficulty.RunRules.merchantDiscount)
                    .Then("dialog_merchant_5")
                    .ThenBudget("dialog_merchant_6", client)
            )
            .Complete();

    /// <summary>
    /// Starts from a higher base than the merchant but with a smaller roll: on day 10 it is 280
    /// plus 0 to 50. The lines are built from the client because the last one states its budget.
    /// </summary>
    public static StoreClient CreateShadyMerchant() =>
        Create("shadyMerchant", "name_shady_merchant", GetShadyMerchantSpriteName())
            .OfFaction(FACTION_CRIME)
            .As(Reseller)
            .ToBuy(CONTRABAND, ACCESS_CARD)
            .WithBudget(Between(0, 50) + 3 * Day + 250)
            .OnScale(HalveContrabandMarkup)
            .Saying(client =>
                Script.Numbered("dialog_shady_merchant_", 4).ThenBudget("dialog_shady_merchant_5", client)
            )
            .Complete();

    /// <summary>
    /// Does not go through Reseller, so the chemical and markup settings made there are not
    /// applied. The budget does not depend on the day.
    /// </summary>
    public static StoreClient CreatePoisonBuyer() =>
        Create("poisonBuyer", "name_shady_buyer", GetRandomShadySpriteName())
            .OfFaction(FACTION_CRIME)
            .ToBuy(POISON, CHEMICAL_SUPPLIES)
            .WithBudget(Between(150, 250))
            .Saying(Script.Numbered("dialog_poison_buyer_", 2))
            .Complete();

    /// <summary>
    /// The setup comes from InitBlackMarket, which stands where the clients above call OfFaction.
    /// </summary>
    public static StoreClient CreateCriminalBuyerThief() =>
        Create("criminalBuyerThief", "name_shopping_thief", GetRandomShadySpriteName())
            .As(InitBlackMarket)
            .ToBuy(ACCESS_CARD, MEDICAL, MELEE_WEAPON)
            .WithBudget(Between(500, 750))
            .Saying(Script.Numbered("dialog_criminal_thief_", 3))
            .Complete();

    public static StoreClient CreateCriminelMerc() =>
        Create("criminalBuyerMerc", "name_shopping_mercenary", GetRandomMercSpriteName())
            .As(InitBlackMarket)
            .ToBuy(ARMOR, MEDICAL, WEAPON, MUNITION, AMMUNITION)
            .WithBudget(Between(600, 650))
            .Saying(Script.Numbered("dialog_criminal_merc_", 3))
            .Complete();

    /// <summary>Takes chemicals of any grade, but knows what grade they are, and pays no shop prices.</summary>
    private static void Reseller(StoreClient client)
    {
        // These flags are set together for both merchants, so a change here alters how each of
        // them buys.
        client.IsPersonalConsumption = false;
        client.acceptedChemicalProductGrade = 0;
        client.CanExposeChem = true;
        client.acceptRetailMarkup = false;
    }

    /// <summary>
    /// Chooses the discount by level, so a level 3 item gets the high-contraband feature. Any level
    /// outside 1 to 4 gives null, and the item is left as it was.
    /// </summary>
    internal static void HalveContrabandMarkup(GameItem item) =>
        item.AddItemFeatureIfAny(
            ContrabandHelper.GetContrabandLevel(item) switch
            {
                1 => ItemFeatureList.DiscountedLowContraband(),
                2 => ItemFeatureList.DiscountedMidContraband(),
                3 => ItemFeatureList.DiscountedHighContraband(),
                4 => ItemFeatureList.DiscountedCriticalContraband(),
                _ => null,
            }
        );

    /// <summary>
    /// Accepts null so that callers can pass on the result of a choice that may yield no feature.
    /// </summary>
    private static void AddItemFeatureIfAny(this GameItem item, ItemFeature? feature)
    {
        if (feature != null)
            item.AddItemFeature(feature);
    }
}

/*
 * Creates the revolution's two sellers and two buyers on a common base, Comrade, which gives them
 * a sprite and the InitRev set-up. Seller adds the price, lines and completion for those who sell.
 * Their goods are not laid at creation: LayRaidLoot and LayStores hang on the scripts as actions.
 * Reputation with the revolution thus counts at two moments, for the price when the client is made
 * and for the quartermaster's amounts when his stores are laid.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Items.EquipmentCondition;
using static Norvane.Items.TypeHelper;
using static Norvane.Loot.PreBuiltItemHelper;

namespace Norvane.Clients;

/// <summary>The revolution buys from anyone, and sells to its friends.</summary>
public static class StoreClientListRev
{
    public static StoreClient CreateRevRaider() =>
        Seller("revRaider", "name_revolution_raider", Script.Numbered("dialog_rev_raider_", 3).Doing(LayRaidLoot));

    public static StoreClient CreateRevQuartermaster() =>
        Seller(
            "revQuartermaster",
            "name_revolution_quartermaster",
            Script.Numbered("dialog_rev_quartermaster_", 3).Doing(LayStores)
        );

    /// <summary>
    /// The budget grows by 2 with each day: on day 10, a roll of 170 gives 190. It is worked out
    /// when the client is created.
    /// </summary>
    public static StoreClient CreateRevolutionaryBuyer() =>
        Comrade("revolutionaryBuyer", "name_revolutionary_fighter")
            .ToBuy(WEAPON, MUNITION, AMMUNITION, MEDICAL)
            .WithBudget(Between(150, 200) + 2 * Day)
            .Saying(Script.Numbered("dialog_rev_buyer_", 3))
            .Complete();

    /// <summary>
    /// Takes nothing from the day or from a roll: the budget is a flat 500, and the lines are
    /// literal text instead of dialogue keys.
    /// </summary>
    public static StoreClient CreateRevSupplyBuyerTrailer() =>
        Comrade("revSupplyBuyerTrailer", "name_revolution_quartermaster")
            .ToBuy(WEAPON, AMMUNITION, MEDICAL)
            .WithBudget(500)
            .WithCooldown(3)
            .Saying(
                Script.Verbatim(
                    "The Revolution is bleeding, comrade.",
                    "Our fighters need supplies before the next push.",
                    "I'm here to buy whatever you can spare.",
                    "Firearms, ammunition, medical supplies.",
                    "Every round keeps the cause alive.",
                    "Name your price."
                )
            )
            .Complete();

    private static StoreClient Comrade(string identifier, string nameKey) =>
        Create(identifier, nameKey, GetRandomRevSpriteName()).As(InitRev);

    /// <summary>
    /// The wholesale figure moves by 1 for every 4 points of reputation and is 20 at a reputation
    /// of 40. A reputation of 0 gives 10, and 80 gives 30. No limit is applied here.
    /// </summary>
    private static StoreClient Seller(string identifier, string nameKey, Dialogue lines) =>
        Comrade(identifier, nameKey)
            .ToSell()
            .Wholesale((StoreReputation.GetRevReputation() - 40) / 4 + 20)
            .Saying(lines)
            .Complete();

    /// <summary>Nobody reports a missing toothpaste, so the small things are not marked stolen.</summary>
    private static void LayRaidLoot()
    {
        // Shared by the ordinary finds, so changing it shifts most of the haul at once. Rarer or
        // likelier goods carry their own number.
        const float Common = 22.5f;
        Stolen
            .Maybe(12, "energy_credit_dis")
            .Maybe(6, "energy_credit_breeder")
            .MaybeEach(7.5f, "turbo_booster_adv", "advanced_flux_agent")
            .Maybe(6, "module_extractor_advanced")
            .Maybe(9, "module_bay_expansion_kit")
            .MaybeSpawnEach(
                Common,
                "random_performance_module",
                "random_quality_module",
                "random_efficiency_module",
                "random_overclock_module",
                "random_eco_module",
                "random_fineness_module"
            )
            .Maybe(Common, "blue_blood_bag")
            .Maybe(37.5f, "common_electronic", rolls: 2);
        ForSale.Maybe(Common, "printer_plastic", rolls: 2);
        Stolen
            .Maybe(15, () => CreatePoliceHandgun(Good))
            .Maybe(10.5f, () => CreatePoliceSMG(Good))
            .Maybe(Common, "small_raw_meat", rolls: 3)
            .Maybe(Common, "common_medical", rolls: 2);
        ForSale.MaybeEach(Common, "toilet_paper", "toothpaste", "shampoo").Maybe(7.5f, "birth_control_pill", rolls: 3);
        Stolen.Maybe(45, "common_chemical").MaybeEach(Common, "restricted_chemical", "module_extractor");
        // Laid without a chance, so the raider has something to sell even when every roll above
        // fails.
        ForSale.Lay("toilet_paper");
    }

    private static void LayStores()
    {
        // One step of favour for each 20 points of reputation. It is read when the stores are
        // laid, so a change since the client's creation still counts.
        var favour = StoreReputation.GetRevReputation() / 20;
        // Between 5 and 12 pieces. A reputation of 100 gives a favour of 5 and so 10 pieces; bad
        // standing never takes the amount below 5.
        var metal = Math.Clamp(favour, 0, 7) + 5;
        // One kind of goods per visit. The second roll is made only when the first fails, so if
        // Roll(25) succeeds 25 times in 100, ore comes in 25% of visits, scrap in 18.75% and
        // nutrifruit in the remaining 56.25%. Nutrifruit runs from 5 to 15, as its favour is held
        // between -1 and 9.
        if (RNG.Roll(25))
            ForSale.Lay("common_ore", metal);
        else if (RNG.Roll(25))
            ForSale.Lay("scrap_metal", metal);
        else
            ForSale.Lay("nutrifruit", Math.Clamp(favour, -1, 9) + 6);
    }
}

/*
 * Builds the tourists who buy, the upper level citizen who sells belongings, and the volunteer who
 * gives goods away. The tourists share a builder that sets their budget, and each creation method
 * adds the goods wanted and the script. The other two lay goods from a dialogue callback: the
 * citizen offers one batch picked by successive rolls, while the volunteer answers each shortage
 * found in the commissary's prices.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Items.TypeHelper;
using static Norvane.Loot.PreBuiltItemHelper;

namespace Norvane.Clients;

// People from above and from outside, who are only passing through.
public static partial class StoreClientList
{
    /// <summary>
    /// Chance for each batch in turn, not its share of all visits, because a later batch is tried
    /// only after the earlier ones have failed.
    /// </summary>
    private const float BelongingsChance = 14.28f;

    /// <summary>The rise in a market price, in percent, past which the upper level notices a shortage.</summary>
    private const int ShortageSurcharge = 65;

    public static StoreClient CreateCluelessTouristBuyer() =>
        Tourist("cluelessTouristBuyer", "name_tourist", Between(180, 250))
            .ToBuy(FOOD, WATER, WATER_RATION, SUBSTANCE)
            .With(client => client.refusesHazardousWaterLabel = true)
            .Saying(Script.OneOf("dialog_tourist_greet_", 6).ThenOneOf("dialog_tourist_deal_", 6))
            .Complete();

    public static StoreClient CreateTouristWeaponSouvenirBuyer() =>
        Tourist("touristWeaponSouvenirBuyer", "name_station_tourist", Between(200, 300))
            .ToBuy(WEAPON)
            .Saying(Script.OneOf("dialog_tourist_weapon_greet_", 3).ThenOneOf("dialog_tourist_weapon_deal_", 5))
            .Complete();

    /// <summary>
    /// The script ends on a line of its own after the random greeting and deal, so that line is
    /// heard on each visit whichever variants are drawn.
    /// </summary>
    public static StoreClient CreateTouristJunkSouvenirBuyer() =>
        Tourist("touristJunkSouvenirBuyer", "name_station_tourist", Between(125, 200))
            .ToBuy(MATERIAL, MAKESHIFT, JUNK)
            .OneOfEach()
            .Saying(
                Script
                    .OneOf("dialog_tourist_junk_greet_", 4)
                    .ThenOneOf("dialog_tourist_junk_deal_", 4)
                    .Then("dialog_tourist_junk_variety")
            )
            .Complete();

    public static StoreClient CreateBrokeUpperLevel() =>
        Create("brokeUpperLevel", "name_upper_level_citizen", GetRandomUpperMaleSpriteName())
            .As(InitUpperLevelCitizen)
            .ToSell()
            .Wholesale(35)
            .WithCooldown(3)
            .Saying(
                Script
                    .OneOf("dialog_broke_upper_greet_", 2)
                    .ThenOneOf("dialog_broke_upper_deal_", 2)
                    .Doing(LayBelongings)
            )
            .Complete();

    /// <summary>
    /// No selling or buying is set up, since the goods are given through Free. Leaving follows the
    /// callback, and the visit ends without a trade.
    /// </summary>
    public static StoreClient CreateUpperLevelCharity() =>
        Create("upperLevelCharity", "name_upper_level_volunteer", GetRandomUpperSpriteName())
            .As(InitUpperLevelCitizen)
            .WithCooldown(5)
            .Saying(Script.Numbered("dialog_upper_charity_", 2).Doing(LayRelief).Leaving())
            .CompleteWithoutStockLines();

    /// <summary>
    /// Returns an unfinished client: the caller still has to say what the tourist buys, add a
    /// script and call Complete.
    /// </summary>
    private static StoreClient Tourist(string identifier, string nameKey, int budget) =>
        Create(identifier, nameKey, GetRandomLowerLevelSpriteName()).As(InitTourist).WithBudget(budget);

    private static void LayBelongings()
    {
        Action<Wares>[] batches =
        [
            wares => wares.LayEach("tazer", "stun_gun"),
            wares => wares.LayEach("water_filter_adv", "portable_water_purifier"),
            wares => wares.Lay("energy_credit_breeder"),
            wares => wares.SpawnEach(PlainModules),
            wares => wares.Lay(Spawned("random_efficiency_module"), 2),
            wares => wares.Lay(Spawned("random_quality_module"), 2),
            wares => wares.Lay(Spawned("random_performance_module"), 2),
        ];
        // Find rolls anew for each entry and stops at the first success, so order matters. Read as
        // percent, the first batch has 14.28, the second about 12.2 (85.72 x 0.1428), and in about
        // 34 visits of 100 all seven fail. Find then returns null and the blood bag is laid.
        // Adding a batch makes that fallback rarer.
        var batch = Array.Find(batches, _ => RNG.Roll(BelongingsChance)) ?? (wares => wares.Lay("blue_blood_bag"));
        batch(ForSale);
    }

    /// <summary>
    /// The shortages are tested one by one, so several kinds of relief can come together. The chain
    /// runs from left to right, and the counter is therefore checked only after the shortage goods
    /// have been handled. Moving that last step up would change what it sees.
    /// </summary>
    private static void LayRelief()
    {
        Free.When(IsShort(FOOD), wares => wares.Lay("galaxy_blend", 2))
            .When(IsShort(ENERGY_CELL), wares => wares.Lay(EnergyCredit(43)).Lay(EnergyCredit(26)))
            .When(IsShort(WEAPON), wares => wares.Lay("tazer"))
            .When(IsShort(WATER), wares =>
                wares.Lay(() => WaterPremadeHelper.AccurateHighQualityWater("bottled_water"), 2)
            )
            .When(IsShort(MEDICAL), wares => wares.Lay("phagimycin_pill").Lay("hemostatic_bandage_item", 3))
            .When(NorvaneEntry.Instance.IsFrontCounterEmpty(), wares =>
                wares.LayEach("galaxy_blend", "phagimycin_pill", "hemostatic_bandage_item")
            );

        // The comparison is strict: a modifier of exactly 65 is no shortage, 66 is.
        static bool IsShort(string type) => CommissaryData.GetTotalTypeMarketPriceModifier(type) > ShortageSurcharge;
    }
}

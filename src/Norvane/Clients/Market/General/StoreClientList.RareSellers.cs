/*
 * Builds three rare sellers: a gunsmith, a dealer in rare goods and a chemist. Each says his
 * numbered lines and then runs a step that puts goods on ForSale. The gunsmith and the dealer lay
 * their sure goods first and then roll for extras, while the chemist picks one drug and brings a
 * batch of it.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.Wares;
using static Norvane.Items.EquipmentCondition;
using static Norvane.Loot.PreBuiltItemHelper;

namespace Norvane.Clients;

// Sellers whom only a good name on the lower levels brings.
public static partial class StoreClientList
{
    public static StoreClient CreateGunsmith() =>
        Create("lower_level_gunsmith", "name_lower_level_gunsmith", GetRandomLowerLevelSpriteName())
            .OfFaction(FACTION_LOWER)
            .ToSell()
            .Wholesale(20)
            .Saying(Script.Numbered("dialog_gunsmith_", 2).Doing(LayHandmadeGuns))
            .Complete();

    public static StoreClient CreateLowerLevelRareMerchant() =>
        Create("lower_level_rare_merchant", "name_rare_merchant", GetRandomLowerLevelSpriteName())
            .OfFaction(FACTION_LOWER)
            .ToSell()
            .Saying(Script.Numbered("dialog_rare_merchant_", 3).Doing(LayRareGoods))
            .Complete();

    public static StoreClient CreateRareLowerLevelChemist() =>
        Chemist("rareLowerLevelChemist", "name_pharmacist")
            .Wholesale(25)
            .Saying(Script.Numbered("dialog_rare_chemist_", 3).Doing(LayOneDrug))
            .Complete();

    /// <summary>
    /// The first gun is certain and is made on the spot; the others are handed over as factories
    /// for Maybe to roll on. Each ammunition entry gets four rolls at 50, two on average.
    /// </summary>
    private static void LayHandmadeGuns() =>
        ForSale
            .Lay(CreateHandmadeGun(Good))
            .Maybe(33, () => CreateHeavyHandmadeGun(Good))
            .Maybe(33, () => CreateHeavyHandmadeGun(Poor))
            .Maybe(33, () => CreateHandmadeGun(Good))
            .Maybe(33, () => CreateHandmadeGun(Poor))
            .Maybe(15, () => CreateRevolver(Good))
            .Maybe(50, "small_pistol_ammo", rolls: 4)
            .Maybe(50, "heavy_pistol_ammo", rolls: 4);

    private static void LayRareGoods() =>
        ForSale
            .Lay("energy_credit_breeder")
            .SpawnEach([.. PlainModules, .. TradeOffModules])
            .MaybeEach(
                33,
                "advanced_flux_agent",
                "neuroactive_perfume",
                "module_extractor_advanced",
                "turbo_booster_adv"
            );

    private static void LayOneDrug()
    {
        // Each roll is made after the ones before it fail, so the chances are 25, 18.75 and about
        // 14 percent, which leaves about 42 for the last branch.
        if (RNG.Roll(25))
            Batch("dream_dust", least: 4);
        else if (RNG.Roll(25))
            Batch("pink_injector", least: 2);
        else if (RNG.Roll(25))
            ForSale.Lay("black_injector").Maybe(50, "black_injector");
        else
            Batch("fanta_pill", least: 4);

        // Lays the sure amount and up to two more: with least at 4 the batch is 4 to 6, and 5.25
        // on average.
        static void Batch(string drug, int least) => ForSale.Lay(drug, least).Maybe(75, drug).Maybe(50, drug);
    }
}

/*
 * Creates sellers of bottled water who differ in price, honesty and stock. GetRandomWaterSupplier
 * picks a factory, and each factory sets a discount and ties its dialogue to the step that lays
 * the goods, so that what is said and what is laid belong together. Bottled pairs a water maker
 * with a container for the wares chain to use.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Liquids.WaterPremadeHelper;

namespace Norvane.Clients;

/// <summary>Sellers of bottled water. The bigger the discount, the less their labels are to be trusted.</summary>
public static class StoreClientListWater
{
    private const string Bottle = "bottled_water";
    private const string LargeBottle = "large_bottled_water";

    /// <summary>
    /// Each roll is made only when the ones before it fail, so the later odds are shares of what is
    /// left. Read as percentages, that is 20 for the honest seller, 12 of the remaining 80 or 9.6
    /// for the company, about 4.9 for the dishonest one and about 65.5 for the plain one.
    /// Reordering the rows shifts these odds.
    /// </summary>
    public static StoreClient GetRandomWaterSupplier() =>
        RNG.Roll(20) ? CreateHonestWaterSeller()
        : RNG.Roll(12) ? CreateWaterCompany()
        : RNG.Roll(7) ? CreateDishonestWaterSellScav()
        : CreateWaterSellScav();

    public static StoreClient CreateHonestWaterSeller() =>
        Scav("honestBadWaterSeller").Wholesale(Between(15, 20)).With(SetHonestWaterSellerDialog).Complete();

    /// <summary>
    /// One roll picks both the line and the goods, so a seller who announces ghost water does not
    /// lay base water.
    /// </summary>
    public static void SetHonestWaterSellerDialog(StoreClient storeClient) =>
        storeClient.Saying(
            RNG.Roll(75)
                ? Script.Numbered("dialog_water_honest_base_", 2).Doing(LayBasewater)
                : Script.Numbered("dialog_water_honest_ghost_", 2).Doing(LayGhostwater)
        );

    public static StoreClient CreateWaterCompany() =>
        Create("waterCompany", "name_lower_levels_citizen", GetRandomLowerLevelSpriteName())
            .As(InitLowerLevelCitizen)
            .ToSell()
            .Wholesale(Between(20, 25))
            .Saying(Script.Numbered("dialog_water_company_", 3).Doing(LayCompanyWater))
            .Complete();

    public static StoreClient CreateDishonestWaterSellScav() =>
        Scav("waterHishonestSellerScav")
            .Wholesale(Between(30, 40))
            .Saying(Script.Numbered("dialog_water_dishonest_", 2).Doing(LayRelabelledWater))
            .Complete();

    public static StoreClient CreateWaterSellScav() =>
        Scav("waterSellerScav")
            .Wholesale(Between(15, 20))
            .Saying(
                Script.Client("dialog_water_scav_1").Doing(() => ForSale.Lay(Bottled(GetRandomWater), Between(3, 5)))
            )
            .Complete();

    /// <summary>
    /// Leaves the discount, the dialogue and Complete to the caller.
    /// </summary>
    private static StoreClient Scav(string identifier) =>
        Create(identifier, "name_scav", GetRandomScavSpriteName()).As(InitScav).ToSell();

    /// <summary>
    /// Returns a delegate, so building a chain creates no bottle; the item is made when the wares
    /// code calls it.
    /// </summary>
    private static Func<GameItem> Bottled(Func<string, GameItem> water, string container = Bottle) =>
        () => water(container);

    private static void LayBasewater()
    {
        // Until the water trader is unlocked, the base-water line is backed by rations and not by
        // bottles.
        if (NetworkUpgrade.IsWaterTraderUnlocked())
            ForSale.Lay(Bottled(AccurateBaseWater), Between(1, 2)).Lay(Bottled(AccurateBaseWater, LargeBottle));
        else
            ForSale.Lay(Spawned("water_ration"), Between(3, 5));
    }

    private static void LayGhostwater() =>
        ForSale.Lay(Bottled(AccurateGhostWater), Between(2, 4)).Lay(Bottled(AccurateGhostWater, LargeBottle));

    /// <summary>
    /// The two random batches are certain, while the mislabelled ghost water between them hangs on
    /// rolls of 15 and 10.
    /// </summary>
    private static void LayCompanyWater() =>
        ForSale
            .Lay(Bottled(GetRandomWater), Between(1, 2))
            .Maybe(15, Bottled(GhostWaterAsBaseWater))
            .Maybe(50, Bottled(AccurateBaseWater, LargeBottle))
            .Maybe(10, Bottled(GhostWaterAsBaseWater, LargeBottle))
            .Lay(Bottled(GetRandomWater), Between(1, 2));

    // The first bottle is always good: that is the one a careless buyer tests.
    private static void LayRelabelledWater() =>
        ForSale
            .Lay(Bottled(AccurateBaseWater))
            .Maybe(75, Bottled(AccurateBaseWater))
            .Maybe(75, Bottled(GhostWaterAsBaseWater))
            .Maybe(50, Bottled(GhostWaterAsBaseWater))
            .Maybe(25, Bottled(GhostWaterAsPureWater))
            .Maybe(50, Bottled(AccurateBaseWater));
}

/*
 * Creates thieves who sell one kind of goods each, and lays their stock. The typed factories pass
 * a type and an identifier to CreateThiefGenericSeller, whose script hands that type and the four
 * stock methods to StockOf. Black-market reputation sets the odds inside the stock methods, and
 * each of them also lays one item without a roll, so no thief comes empty-handed.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.Wares;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// Thieves who answer a sign. They bring more to a store that the black market thinks well of.
public static partial class StoreClientListSupplier
{
    /// <summary>Stockrooms and clinics are robbed in bulk.</summary>
    private static int BulkChance => Math.Max(-25, StoreReputation.GetBMReputation() / 2) + 50;

    public static StoreClient CreateThiefFoodSeller() => CreateThiefGenericSeller(FOOD, "thiefGenericFoodSeller");

    public static StoreClient CreateThiefHouseholdSeller() =>
        CreateThiefGenericSeller(HOUSEHOLD_GOOD, "thiefGenericHouseholdSeller");

    public static StoreClient CreateThiefMaterialSeller() =>
        CreateThiefGenericSeller(MATERIAL, "thiefGenericMaterialSeller");

    public static StoreClient CreateThiefMedSeller() => CreateThiefGenericSeller(MEDICAL, "thiefGenericMedSeller");

    /// <summary>
    /// The script is built in a lambda because its last step needs the client itself, for
    /// OnIntroduced. StockOf takes the stock methods by position, and since they share one
    /// signature the compiler would accept them in the wrong order.
    /// </summary>
    public static StoreClient CreateThiefGenericSeller(string type, string id) =>
        Create(id, "name_thief", GetRandomShadySpriteName())
            .OfFaction(FACTION_CRIME)
            .ToSell()
            .WithCooldown(2)
            .Wholesale(15)
            .Saying(client =>
                Script
                    .Numbered("dialog_thief_", 2)
                    .Doing(
                        StockOf(
                            type,
                            AddThiefFoodStock,
                            AddThiefHouseholdStock,
                            AddThiefMaterialStock,
                            AddThiefMedStock
                        )
                    )
                    .Doing(client.OnIntroduced)
            )
            .Complete();

    public static void AddThiefFoodStock()
    {
        var (common, rare) = Chances(StoreReputation.GetBMReputation());
        Stolen
            .Maybe(common, "nudka", rolls: 2)
            .Maybe(common, "galaxy_blend", rolls: 4)
            .Maybe(rare, "raw_meat")
            .Maybe(common, "small_raw_meat");
        // That one is their own lunch.
        ForSale.Maybe(rare, "processed_cheese");
        // Laid without a chance, so a run of failed rolls still leaves something stolen to sell.
        Stolen.Lay("small_raw_meat");
    }

    public static void AddThiefHouseholdStock()
    {
        var (common, rare) = Chances(StoreReputation.GetBMReputation());
        Stolen
            .Maybe(common, "box_tampon", rolls: 3)
            .Maybe(common, "pack_condom", rolls: 2)
            .MaybeEach(rare, "aquascan", "kitchen_cleaver")
            .When(NetworkUpgrade.IsWinemakerUnlocked(), wares =>
                wares.Maybe(common, "wine_superyeast", rolls: 2).Maybe(common, "wine_yeast_red", rolls: 2)
            )
            .Lay("toilet_paper");
    }

    /// <summary>
    /// BulkChance is half the reputation plus 50, with a floor of 25: a reputation of 40 gives 70,
    /// 0 gives 50, and -50 or less gives 25.
    /// </summary>
    public static void AddThiefMaterialStock() =>
        Stolen
            .Maybe(BulkChance, "common_electronic", rolls: 4)
            .Maybe(BulkChance, "gun_part", rolls: 2)
            .Lay("common_electronic");

    public static void AddThiefMedStock()
    {
        // Only the rare chance is needed, as the bulk goods below roll on BulkChance and not on
        // the common one.
        var (_, rare) = Chances(StoreReputation.GetBMReputation());
        Stolen
            .Maybe(BulkChance, "blood_bag", rolls: 2)
            .Maybe(BulkChance, "rubbing_alcohol", rolls: 2)
            .Maybe(BulkChance, "pink_injector", rolls: 2)
            .Maybe(BulkChance, "common_medical", rolls: 2)
            .Maybe(rare, "surgery_tool", rolls: 2)
            .Maybe(rare, "salve", rolls: 2)
            .Lay("pink_injector");
    }
}

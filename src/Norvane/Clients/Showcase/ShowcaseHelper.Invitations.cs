/*
 * Builds the list of who may come because of what is in the display case, each with a percent
 * chance and the item that attracts them. GetDisplayCasePrediction goes through gun permits,
 * tokens, lamps, signs and the appraisal certificate in a fixed order, and adds an entry only for
 * what is on show. Sellers drawn at random go through PickOnce, which stores the draw in
 * pendingSupplierPicks, so repeated calls name the same person until ClearPendingSupplierPicks is
 * called.
 */
namespace Norvane.Clients;

// Signs, permits, tokens and lamps each invite someone. The forecast shows this list, and the morning rolls it.
public static partial class ShowcaseHelper
{
    public const string SIGN_FIREARM = "sign_firearm";
    public const string SIGN_FIREARM_HEAVY = "sign_firearm_heavy";
    public const int FIREARM_SIGN_CHANCE = 40;

    private const int HeavyFirearmSignChance = 25;
    private const int SignChance = 75;
    private const int ChancePerToken = 20;

    /// <summary>The seller that each sign has promised, so that whoever the forecast names is the one who is rolled.</summary>
    public static readonly Dictionary<string, string> pendingSupplierPicks = [];

    /// <summary>In the order in which they get today's places.</summary>
    public static List<(string clientId, int chance, string attractedItemId)> GetDisplayCasePrediction()
    {
        List<(string clientId, int chance, string attractedItemId)> prediction = [];
        AddGunBuyerPredictions(prediction);

        // Tokens share a single entry whose chance grows with their number: three give 20 * 3 =
        // 60.
        if (GetShowCaseContainItemCount("scav_token") is > 0 and var tokens)
            prediction.Add(("scavGeneral", ChancePerToken * tokens, "scav_token"));
        foreach (var (thief, chance) in BlackLampHelper.GetActiveInvitations().Where(lamp => lamp.chance > 0))
            prediction.Add((thief, chance, BlackLampHelper.BLACK_LAMP_ID));

        // No PickOnce is needed here, because the water seller follows from the day and the
        // upgrade without a roll. With the trader unlocked, day 8 gives 8 % 7 = 1 and so
        // waterCompany.
        Sign("sign_water", SignChance, _ => GetRandomWaterSupplierId());
        Sign("sign_food", SignChance, sign => PickOnce(sign, GetFoodSupplierId));
        Sign("sign_material", SignChance, sign => PickOnce(sign, GetMaterialSupplierId));
        Sign("sign_ruined_machine", SignChance, _ => "machine_scrapper");
        Sign("sign_medical", SignChance, sign => PickOnce(sign, GetMedSupplierId));
        Sign("sign_household", SignChance, sign => PickOnce(sign, GetHouseholdSupplierId));
        if (AppraisalRankHelper.GetDisplayedCertificate() is { } certificate)
            prediction.Add(("scavAppraisalRandom", AppraisalRankHelper.GetAttractionChance(), certificate.identifier));
        Sign(SIGN_FIREARM, FIREARM_SIGN_CHANCE, sign => PickOnce(sign, GetFirearmSellerId));
        Sign(SIGN_FIREARM_HEAVY, HeavyFirearmSignChance, _ => "ul_gun_seller");
        return prediction;

        // The seller function runs only when its sign is on show, so an absent sign neither rolls
        // nor stores a pick.
        void Sign(string signId, int chance, Func<string, string> seller)
        {
            if (IsShowcaseContainItemById(signId))
                prediction.Add((seller(signId), chance, signId));
        }
    }

    /// <summary>
    /// The first call for a sign rolls and stores the seller; later calls return the stored one,
    /// even if reputation has since shifted the odds.
    /// </summary>
    public static string PickOnce(string signId, Func<string> roll) =>
        pendingSupplierPicks.TryGetValue(signId, out var promised) ? promised : pendingSupplierPicks[signId] = roll();

    /// <summary>
    /// The picks are static and nothing else here removes them, so without this call a sign would
    /// go on promising its first seller.
    /// </summary>
    public static void ClearPendingSupplierPicks() => pendingSupplierPicks.Clear();

    /// <summary>The water traders keep to a weekly round.</summary>
    public static string GetRandomWaterSupplierId() =>
        (NetworkUpgrade.IsWaterTraderUnlocked(), StoreStation.GetDayCounter() % 7) switch
        {
            (true, 1 or 5) => "waterCompany",
            (true, 2 or 6) => "waterSellerScav",
            (true, 4) => "waterHishonestSellerScav",
            _ => "honestBadWaterSeller",
        };

    public static string GetFoodSupplierId() => ScavengerOrThief("scavGenericFoodSeller", "thiefGenericFoodSeller");

    public static string GetMaterialSupplierId() =>
        ScavengerOrThief("scavGenericMaterialSeller", "thiefGenericMaterialSeller");

    public static string GetMedSupplierId() => ScavengerOrThief("scavGenericMedSeller", "thiefGenericMedSeller");

    public static string GetHouseholdSupplierId() =>
        ScavengerOrThief("scavGenericHouseholdSeller", "thiefGenericHouseholdSeller");

    /// <summary>Nobody down here has luxuries to sell.</summary>
    public static string GetLuxurySupplierId() => "";

    /// <summary>
    /// The numbers are relative weights, not percentages: 100 against 90 is roughly 53% to 47%.
    /// </summary>
    public static string GetFirearmSellerId() => RNG.GetOdd(("ll_gun_seller", 100), ("merc_gun_seller", 90));

    /// <summary>
    /// Lower-level reputation starts 25 ahead, so at 0 for both only the scavenger has weight,
    /// while 10 and 30 give 35 against 30. Negative weights are raised to 0, which rules that
    /// seller out as long as the other has some weight.
    /// </summary>
    private static string ScavengerOrThief(string scavenger, string thief) =>
        RNG.GetOdd(
            (scavenger, Math.Max(0, StoreReputation.GetLLReputation() + 25)),
            (thief, Math.Max(0, StoreReputation.GetBMReputation()))
        );
}

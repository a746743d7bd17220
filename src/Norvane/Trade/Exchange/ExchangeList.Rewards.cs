/*
 * Works out the exchange rewards that vary with the goods handed in or with the dice.
 * ExchangeBarter.Accept calls the Reward methods with the matched goods, which still exist at that
 * point and are destroyed afterwards, so purity, value and identifiers can be read here. Rewards
 * go through GiveExchangeItem into the exchange's buffer. Fine dream dust picks a weighted bundle
 * by average purity, while plain dust runs down a chain of rolls by total purity.
 */
using static Norvane.Loot.PreBuiltItemHelper;

namespace Norvane.Trade;

// The rewards that depend on what was given, or on luck.
public static partial class ExchangeList
{
    /// <summary>
    /// Both the charge of a full credit and the ceiling on what poison can earn.
    /// </summary>
    private const int FullCharge = 100;

    // In the bundles, these two stand for injectors that carry a claim.
    private const string Genuine = "genuine injector";
    private const string Expired = "expired injector";

    /// <summary>
    /// Paired by position with modulePoolOdd, so add, remove or reorder entries in both. Zip stops
    /// at the shorter array, and a module without a weight would never be given.
    /// </summary>
    public static readonly string[] modulePool =
    [
        "system_module_performance",
        "system_module_efficiancy",
        "system_module_quality",
        "system_module_overclock",
        "system_module_eco",
        "system_module_fineness",
    ];
    /// <summary>
    /// Weights relative to one another, not percentages: they add up to 399.
    /// </summary>
    public static readonly int[] modulePoolOdd = [100, 100, 100, 33, 33, 33];

    /// <summary>
    /// The tiers are tested from the top, so their order matters: an average of 85 fails 99 and 90
    /// and lands in the tier for 80. The weights in each tier add up to 100. The actions are only
    /// built here, and nothing is given until one is invoked.
    /// </summary>
    public static (Action action, int weight)[] ImprovedDreamDustRewards(double averagePurity) =>
        averagePurity switch
        {
            >= 99 =>
            [
                Bundle(40, (1, "black_injector"), (1, Genuine)),
                Bundle(30, (2, "blue_blood_bag")),
                Bundle(20, (3, Genuine)),
                Bundle(10, (2, "black_injector")),
            ],
            >= 90 =>
            [
                Bundle(30, (1, "black_injector")),
                Bundle(25, (2, Genuine), (1, "salve")),
                Bundle(20, (1, "blue_blood_bag"), (2, "pink_injector")),
                Bundle(15, (1, "surgery_tool"), (1, Genuine)),
                Bundle(10, (1, "black_injector"), (1, "blue_blood_bag")),
            ],
            >= 80 =>
            [
                Bundle(30, (1, Genuine), (3, "pink_injector")),
                Bundle(20, (5, "common_medical"), (1, "salve")),
                Bundle(20, (1, "blue_blood_bag"), (1, "blood_bag")),
                Bundle(15, (1, "surgery_tool"), (2, "blood_bag")),
                Bundle(15, (1, "black_injector")),
            ],
            >= 60 =>
            [
                Bundle(44, (3, "pink_injector")),
                Bundle(14, (5, "common_medical")),
                Bundle(12, (1, Expired), (2, "blood_bag")),
                Bundle(11, (5, "blood_bag")),
                Bundle(7, (1, Genuine)),
                Bundle(6, (1, "black_injector")),
                Bundle(6, (1, "blue_blood_bag")),
            ],
            >= 45 =>
            [
                Bundle(35, (2, "pink_injector")),
                Bundle(25, (2, "common_medical")),
                Bundle(20, (1, Expired)),
                Bundle(15, (3, "blood_bag")),
                Bundle(5, (1, Genuine)),
            ],
            >= 30 =>
            [
                Bundle(40, (1, "bandage_item"), (1, "hemostatic_bandage_item"), (1, "topical_bandage_item")),
                Bundle(35, (1, "common_medical")),
                Bundle(25, (1, "pink_injector")),
            ],
            _ => [Bundle(100, (2, "bandage_item"))],
        };

    /// <summary>
    /// Medicine is called once for every copy, so a bundle of three holds three separate items.
    /// </summary>
    private static (Action, int) Bundle(int weight, params (int Count, string Goods)[] contents) =>
        (() => Array.ForEach(contents, part => GiveExchangeItem(() => Medicine(part.Goods), part.Count)), weight);

    /// <summary>
    /// Takes either an item identifier or one of the two labels above, which have to be caught
    /// before the directory lookup.
    /// </summary>
    private static GameItem Medicine(string goods) =>
        goods switch
        {
            Genuine => CreateRealGenuineInjector(),
            Expired => CreateRealExpiredInjector(),
            _ => DirectoryMaster.Item(goods, isOwned: true),
        };

    /// <summary>
    /// DefaultIfEmpty turns an empty list into an average of 0, where Average alone would throw.
    /// Purities of 95, 85, 90 and 90 average 90 and draw from the second tier.
    /// </summary>
    private static void RewardFineDreamDust(List<GameItem> dust) =>
        RNG.GetOdd(ImprovedDreamDustRewards(dust.Select(ChemicalProductHelper.GetPurity).DefaultIfEmpty().Average()))
            .Invoke();

    private static void RewardDreamDust(List<GameItem> dust)
    {
        // A total over both goods, each cut to a whole number first: 29.9 and 30.9 count as 29 and
        // 30, which makes 59.
        var purity = dust.Sum(item => (int)ChemicalProductHelper.GetPurity(item));
        // A total under 60 earns nothing, though the dust is still used up.
        if (purity < 60)
            return;

        var isRich = purity >= 120;
        // Rich dust doubles the helpings and adds the extras. With poor dust extras is 0, and a
        // count of 0 gives nothing.
        var (helpings, extras) = isRich ? (2, 1) : (1, 0);
        // Each roll is made only if those above it failed, so moving a branch changes the odds of
        // everything below it. The last branch is the fallback, so dust that passed the threshold
        // never goes unrewarded.
        if (RNG.Roll(15))
            GiveExchangeItem(WaterFilter);
        else if (RNG.Roll(15))
            GiveExchangeItem("small_raw_meat");
        else if (RNG.Roll(15))
            GiveExchangeItem(() => RealIngotPurity("INGOT_PURITY_FAIR"));
        else if (RNG.Roll(1) && isRich)
            GiveExchangeItem("energy_credit_breeder");
        else if (RNG.Roll(1) && isRich)
            GiveExchangeItem("scav_token");
        else if (RNG.Roll(8))
            GiveExchangeItem("common_electronic", helpings);
        else if (RNG.Roll(5))
        {
            // Only rich dust brings the cleaver; the knife comes either way.
            GiveExchangeItem("kitchen_cleaver", extras);
            GiveExchangeItem("kitchen_knife");
        }
        else if (RNG.Roll(8))
            GiveExchangeItem("common_medical", helpings);
        else if (RNG.Roll(2))
        {
            GiveExchangeItem("birth_control_pill", 2);
            GiveExchangeItem("pack_condom", extras);
        }
        else if (!StartingPerk.IsBannedCommissary() && RNG.Roll(10))
            GiveExchangeItem(CreateRealStamp80);
        else if (RNG.Roll(4) && isRich)
            GiveExchangeItem(FullEnergyCredit);
        else if (RNG.Roll(10))
            GiveExchangeItem("blood_bag", helpings);
        else
            GiveExchangeItem("processed_meat", isRich ? 3 : 1);
    }

    // Never one of the two that were handed in.
    private static void RewardModules(List<GameItem> given)
    {
        // Tried first, and given in place of a module rather than along with one.
        if (RNG.Roll(1))
        {
            GiveExchangeItem("system_capped_neural_core");
            return;
        }
        var others = modulePool
            .Zip(modulePoolOdd)
            .Where(entry => !given.Exists(module => module.identifier == entry.First))
            .ToArray();
        // Two goods can rule out at most two of the six modules. After a performance and a quality
        // module, the weights left are 100, 33, 33 and 33.
        if (others.Length > 0)
            GiveExchangeItem(RNG.GetOdd(others));
    }

    /// <summary>
    /// One credit for the lot, charged with the combined worth: 45 and 37 give 82, while 70 and 60
    /// are held to 100.
    /// </summary>
    private static void RewardPoison(List<GameItem> poisons) =>
        GiveExchangeItem(() => EnergyCredit(Math.Clamp(poisons.Sum(PoisonWorth), 0, FullCharge)));

    private static int PoisonWorth(GameItem poison)
    {
        // Chemicals are worth half their purity, rounded down twice: 75.8 becomes 75, then 37.
        if (poison.IsTag("CHEMICAL_PRODUCT_TAG"))
            return (int)ChemicalProductHelper.GetPurity(poison) / 2;
        // Both features are applied before the value is read, so that it reflects them.
        ContrabandHelper.ApplyContrabandFeature(poison);
        PermitHelper.ApplyRestrictedFeature(poison);
        return (int)poison.GetCurrentValue();
    }

    private static void RewardAmmunition(List<GameItem> rounds)
    {
        var illegality = rounds.Sum(item =>
            ContrabandHelper.GetContrabandLevel(item) + ContrabandHelper.GetRestrictedLevel(item)
        );
        // Two snacks at least when the levels are not negative, plus one for each level: levels of
        // 1 and 2 give five. Each snack is drawn separately.
        GiveExchangeItem(Snack, 2 + illegality);
    }

    private static GameItem Snack()
    {
        string[] treats = ["cat_bar", "processed_meat", "soda_red", "processed_milk"];
        // The predicate ignores the treat and just rolls, so the first lucky roll wins and earlier
        // treats are likelier. If all four fail, it is a galaxy_blend.
        return DirectoryMaster.Item(treats.FirstOrDefault(_ => RNG.Roll(20), "galaxy_blend"), isOwned: true);
    }

    /// <summary>
    /// Drawn afresh on each call, so the two cards given for a command keycard can be alike.
    /// </summary>
    private static GameItem LesserKeycard() =>
        DirectoryMaster.Item(RNG.GetRandomElement(["sec_keycard", "eng_keycard", "med_keycard"]), isOwned: true);

    private static GameItem FullEnergyCredit() => EnergyCredit(FullCharge);
}

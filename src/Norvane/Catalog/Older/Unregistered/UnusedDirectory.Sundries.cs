/*
 * Builds small goods: amenities, seeds and plants, pills, coins and packaged fruit. They are
 * chains of setup calls, with Pill holding what the medicines share. The packaged goods have
 * behaviour of their own: activating one leads to Unwrap, which takes the wrapper out of its
 * inventory and puts the contents in its place. The crate goes through Unbox first, which shares
 * its weight and freshness among the fruit.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

// Comforts, plants, pills and coins that no identifier leads to.
public sealed partial class UnusedDirectory
{
    /// <summary>
    /// The number of shares Unbox splits the crate's weight into, and so the number of fruit it
    /// yields.
    /// </summary>
    private const int FruitInCrate = 4;

    /// <summary>
    /// The number of uses matches the 100 bags in the name, so change both together.
    /// </summary>
    public static GameItem BoxTeaBag() =>
        Plain("Box of 100 Iption Black Tea Bags", Sheet.Amenities, "box_tea_bag")
            .AsAmenity("amenities_nutrition", value: 1, uses: 100);

    public static GameItem PacketCigaretteBlack() =>
        Plain("Pack of Black Cigarettes", Sheet.Amenities, "cig_black")
            .AsAmenity("amenities_substance", value: 3, uses: 20)
            .MadeBy("pastel")
            .Tagged("CIGARETTE_TAG");

    public static GameItem Soap() =>
        Plain("Bar of Soap", Sheet.Amenities, "soap")
            .OfTypes("HOUSEHOLD_GOOD")
            .AsAmenity("amenities_hygene", value: 1, uses: 25)
            .MadeBy("pastel");

    public static GameItem Bedsheet() => Plain("Bed Sheet", Sheet.Armor, "kotton_fabric", value: 4);

    public static GameItem NutrifruitCrate() =>
        Plain("Crate of Nutrifruit", Sheet.Plants, "nutrifruit_crate", value: 32)
            .DescribedAs("A small crate full of Nutrifruits. Activate it to unbox it.")
            .OfTypes("FOOD")
            .With(crate =>
            {
                crate.identifier = "nutrifruit_crate";
                // Unbox reads this weight and the freshness below back from the crate, so both
                // must be set before it can be activated. At 2000 and four fruit, each gets about
                // 500.
                GeneralHelper.InitWeight(crate, weight: 2000);
                FoodItemHelper.InitFreshFood(crate, freshness: 10);
            })
            .With(AudioHelper.InitPackagedAudio)
            .Activated(Owned, Unbox);

    /// <summary>
    /// May be activated under any condition, while the crate has to pass the Owned test. The fruit
    /// is made inside the callback, so it doesn't exist until the package is opened.
    /// </summary>
    public static GameItem NutrifruitPackaged() =>
        Plain("Packaged Nutrifruit", "Items/items_packaged_food", "nutrifruit_packaged", value: 10)
            .DescribedAs("One fruit, vacuum-sealed. Activate it to unwrap it.")
            .MadeBy("pastel")
            .With(AudioHelper.InitPackagedAudio)
            .Activated(_ => true, package => Unwrap(package, [Assembling.Owned("nutrifruit")]));

    /// <summary>
    /// The last argument is the identifier of the crop, not its display name. This plant is set to
    /// grow for 250 and give 6, against 100 and 3 for lifeweed.
    /// </summary>
    public static GameItem HighweedSeed() =>
        Seed(
            Plain("Highweed Seed", Sheet.Plants, "nutrifruit_seed", value: 5).MadeBy("pastel"),
            growth: 250,
            harvest: 6,
            "highweed_leaf"
        );

    public static GameItem HighweedLeaf() =>
        Plain("Highweed Leaf", Sheet.Plants, "kotton_plant", value: 10).MadeBy("pastel");

    public static GameItem LifeweedSeed() =>
        Seed(
            Plain("Lifeweed Seed", Sheet.Plants, "nutrifruit_seed").MadeBy("pastel"),
            growth: 100,
            harvest: 3,
            "lifeweed"
        );

    /// <summary>
    /// Used on others like a held medicine: it works on any target whose name doesn't contain
    /// "Enemy". That test is case-sensitive and goes by name, so renaming a character can change
    /// whether it may be treated.
    /// </summary>
    public static GameItem Lifeweed() =>
        Plain("Lifeweed", Sheet.Plants, "nutrifruit", value: 10)
            .MadeBy("pastel")
            .With(weed => weed.bonusAccuracy = GameItem.AlwaysAccurate)
            .WithEffects("lifeweed_heal", "lifeweed_accuracy")
            .WithProficiency(MedicalProficiency)
            .Holdable()
            .MeetsItems((_, target) => !target.name.Contains("Enemy"), CastAndSpend);

    public static GameItem BicarsolePill() =>
        Pill("Bicarsole Pill", "items_medical_11", value: 10).WithEffects("bicarsole_heal");

    public static GameItem OcutolPill() =>
        Pill("Ocutol Pill", "items_medical_10", value: 8).WithEffects("ocutol_acc", "ocutol_critical");

    public static GameItem FixalinPill() =>
        Pill("Fixalin Pill", "items_medical_12", value: 9).WithEffects("fixalin_dodge", "fixalin_speed");

    /// <summary>
    /// Reuses one of the Fixalin pill's effects, so a change to fixalin_speed reaches this pill and
    /// the powder below as well.
    /// </summary>
    public static GameItem OxycodonePill() =>
        Pill("Oxy Pill", "oxycodone_pill", value: 30)
            .DescribedAs("A strong painkiller, and a hard one to stop taking.")
            .WithEffects("fixalin_speed");

    public static GameItem HeroinPowder() =>
        Pill("Hero Powder", "oxycodone_pill", value: 25)
            .DescribedAs(
                "An extremely addictive and dangerous synthetic opioid drug used for the treatment of severe pain."
            )
            .WithEffects("fixalin_speed");

    /// <summary>
    /// Coins stack when their sprites match, whatever their identifiers. The stack limit of 5 is
    /// set before the count, and the count is passed on as given.
    /// </summary>
    public static GameItem Coin(int count) =>
        Stacking(Unnamed(Sheet.Atlas, "coin", value: 0), most: 5)
            .With(coin => coin.mayStackItemFunc = (one, other) => one.spritePath == other.spritePath)
            .SetUnitCount(count);

    /// <summary>
    /// A debugging aid: when a cycle ends it logs the name of each item lying next to it.
    /// </summary>
    public static GameItem TestCoin() =>
        Plain("Debug Coin", Sheet.Atlas, "coin")
            .With(coin =>
                coin.onCycleEndEarlySlotItemFunc = (self, _, _) =>
                    self.FindAdjacentType<GameItem>().ForEach(neighbour => Debug.Log(neighbour.name))
            );

    /// <summary>
    /// The unit value is set after the power source initialiser, so 4 stands whatever value that
    /// call gave it.
    /// </summary>
    public static GameItem EnergyCreditCounterfeit() =>
        Plain("Energy Cell", Sheet.Atlas, "energy_credit_counterfeit")
            .MadeBy("eninence")
            .With(cell => PowerHelper.InitPowerSourceItem(cell, 30, bandwidth: 4), cell => cell.unitBaseValue = 4);

    /// <summary>
    /// Sets up the medical behaviour and maker but no effects, so each pill has to add its own with
    /// WithEffects.
    /// </summary>
    private static GameItem Pill(string name, string sprite, int value) =>
        Plain(name, Sheet.Medical, sprite, value)
            .With(pill => MedicalHelper.InitPillItem(pill, enableMedical: true))
            .MadeBy("carmicheal");

    /// <summary>
    /// The weight is read at once, but Select is lazy: each fruit is made only as Unwrap loops,
    /// after the crate has left its inventory. Freshness is therefore copied from a crate that is
    /// already out, which works because the object itself is still held here.
    /// </summary>
    private static void Unbox(GameItem crate) =>
        Unwrap(
            crate,
            RNG.DivideWithDeviation(GeneralHelper.GetWeight(crate), FruitInCrate, deviationRange: 0.2f)
                .Select(grams =>
                    Assembling
                        .Owned("nutrifruit")
                        .With(
                            fruit => FoodItemHelper.CloneFreshness(crate, fruit),
                            fruit => GeneralHelper.SetItemWeight(fruit, grams)
                        )
                )
        );

    private static void Unwrap(GameItem wrapper, IEnumerable<GameItem> contents)
    {
        // Kept before the wrapper is expelled, since afterwards the wrapper may no longer point to
        // it.
        var inventory = wrapper.parentInventory;
        // The wrapper goes first so that the contents can use the room it took up. In a full
        // inventory they would otherwise find no place.
        inventory?.Expel(wrapper);
        foreach (var item in contents)
            GraphUtils.TryAcceptAll(inventory, item);
    }
}

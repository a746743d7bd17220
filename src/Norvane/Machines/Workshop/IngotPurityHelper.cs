/*
 * Grades ingots on a fixed scale and keeps the grade in two places: in tags on the item, and in an
 * item feature that carries the price modifier and the text. InitIngotItem adds the feature, and
 * SetPurity writes both places, so changing a grade through it keeps them in step. Smelting goes
 * through SetPurityFromInput and GetPurityConst to SetPurity. The flashlight and analyser checks
 * leave the grade alone and only discover features, and CreateIngotTooltip shows the grade once
 * the purity feature is discovered.
 */
using static Norvane.Items.ItemConditionList;

namespace Norvane.Machines;

/// <summary>An ingot's grade. It sets the price from the start, but shows only once the ingot has been tested.</summary>
public static class IngotPurityHelper
{
    /// <summary>
    /// Names both the tag that holds the grade and the purity feature, which FeatureOf looks up by
    /// it.
    /// </summary>
    public const string INGOT_PURITY_TAG = "INGOT_PURITY_TAG";
    public const string INGOT_PURITY_FAKE_TAG = "INGOT_PURITY_FAKE_TAG";
    /// <summary>
    /// Not a grade, but the id of the feature left by an undecided flashlight check; it has no
    /// entry in ingotPurities.
    /// </summary>
    public const string INGOT_PURITY_INCONCLUSIVE = "INGOT_PURITY_INCONCLUSIVE";
    public const string INGOT_PURITY_PERFECT = "INGOT_PURITY_PERFECT";
    public const string INGOT_PURITY_VERY_HIGH = "INGOT_PURITY_VERY_HIGH";
    public const string INGOT_PURITY_HIGH = "INGOT_PURITY_HIGH";
    public const string INGOT_PURITY_FAIR = "INGOT_PURITY_FAIR";
    public const string INGOT_PURITY_LOW = "INGOT_PURITY_LOW";
    public const string INGOT_PURITY_VERY_LOW = "INGOT_PURITY_VERY_LOW";

    private const string FeatureLead = "Metal Purity: ";

    /// <summary>Best first. The water tank looks its gain up by the levels themselves, so they must stay as they are.</summary>
    public static readonly OrderedDictionary<string, IngotPurity> ingotPurities = new(
        new IngotPurity[]
        {
            new(INGOT_PURITY_PERFECT, "Perfect Purity", ValueMod: 200, PurityLevel: 10, CreatePerfectQualityIngot),
            new(INGOT_PURITY_VERY_HIGH, "Very High Purity", ValueMod: 50, PurityLevel: 9, CreateVeryHighQualityIngot),
            new(INGOT_PURITY_HIGH, "High Purity", ValueMod: 25, PurityLevel: 8, CreateHighQualityIngot),
            new(INGOT_PURITY_FAIR, "Fair Purity", ValueMod: 0, PurityLevel: 7, CreateFairQualityIngot),
            new(INGOT_PURITY_LOW, "Low Purity", ValueMod: -15, PurityLevel: 6, CreateLowQualityIngot),
            new(INGOT_PURITY_VERY_LOW, "Very Low Purity", ValueMod: -25, PurityLevel: 5, CreateVeryLowQualityIngot),
        }.Select(grade => KeyValuePair.Create(grade.PurityTag, grade))
    );

    public sealed record IngotPurity(
        string PurityTag,
        string PurityDisplay,
        int ValueMod,
        int PurityLevel,
        Func<ItemCondition> CreateCondition
    )
    {
        /// <summary>
        /// Runs the factory on every read, so read it once where the same condition is to be used
        /// twice.
        /// </summary>
        public ItemCondition itemCondition => CreateCondition();

        public override string ToString() => $"{PurityDisplay} ({PurityTag})";
    }

    public static void InitIngotItem(GameItem ingot)
    {
        // The feature goes in first, because SetPurity only updates one that is already there.
        // Calling this on a graded ingot puts it back to Fair.
        if (!ingot.IsAlreadyContainFeatureWithId(INGOT_PURITY_TAG))
            ingot.AddItemFeature(FeaturePurity());
        SetPurity(ingot, INGOT_PURITY_FAIR);
    }

    public static ItemFeature FeaturePurity() =>
        Graded(
            new ItemFeature(ItemFeatureList.CATEGORY_INGOT_PURITY) { identifier = INGOT_PURITY_TAG },
            ingotPurities[INGOT_PURITY_FAIR]
        );

    public static void SetPurity(GameItem ingot, string realPurity)
    {
        // A grade that is missing from ingotPurities throws in the lookup below if the ingot has
        // the feature, and by then both tags are written.
        ingot.SetTag(INGOT_PURITY_TAG, realPurity).SetTag(INGOT_PURITY_FAKE_TAG, realPurity);
        if (FeatureOf(ingot) is { } feature)
            Graded(feature, ingotPurities[realPurity]);
    }

    public static string GetPurity(GameItem ingot) => ingot.GetTagString(INGOT_PURITY_TAG);

    public static string GetFakePurity(GameItem ingot) => ingot.GetTagString(INGOT_PURITY_FAKE_TAG);

    /// <summary>Scrap alone smelts to Low. Ore adds up to two grades, by its share of the inputs; flux adds its level.</summary>
    public static void SetPurityFromInput(GameItem ingot, IReadOnlyList<GameItem>? consumedInputs, int fluxLevel)
    {
        // With no inputs the ingot keeps its grade, and the division below cannot meet a zero.
        if (consumedInputs is not { Count: > 0 })
            return;
        var ores = consumedInputs.Count(input => input.IsID("common_ore"));
        // The division is in whole numbers: 2 ores among 3 inputs give 2 * 2 / 3 = 1, and ore
        // below half the inputs gives 0. With a fluxLevel of 1 that makes 2 steps up from Low,
        // which is High. From 4 steps on, the result stays at Perfect.
        SetPurity(ingot, GetPurityConst(INGOT_PURITY_LOW, fluxLevel + 2 * ores / consumedInputs.Count));
    }

    /// <summary>The grade so many steps better than the given one, as far as the scale goes.</summary>
    public static string GetPurityConst(string purityConst, int level) =>
        ingotPurities.IndexOf(purityConst) is >= 0 and var index
            ? ingotPurities.GetAt(Math.Clamp(index - level, 0, ingotPurities.Count - 1)).Key
            : purityConst;

    public static bool IsDiscovableByFlashlight(GameItem ingot) =>
        GetPurity(ingot) is INGOT_PURITY_VERY_LOW or INGOT_PURITY_LOW;

    /// <summary>
    /// True whatever the grade, unlike the flashlight.
    /// </summary>
    public static bool IsDiscovableByDector(GameItem ingot) => true;

    /// <summary>The eye can tell a poor ingot, but none of the better grades from another.</summary>
    public static void HandleIngotCheckFlashlight(GameItem ingot)
    {
        if (!ingot.IsTag(INGOT_PURITY_TAG))
            return;
        if (IsDiscovableByFlashlight(ingot))
        {
            FeatureOf(ingot)?.DiscoverFeature();
        }
        else if (!ingot.IsAlreadyContainFeatureWithId(INGOT_PURITY_INCONCLUSIVE))
        {
            // The text is the same from Fair up to Perfect, so it tells only that the ingot is not
            // poor. The condition above keeps a second check from adding it again.
            var result = new ItemFeature(FeatureType.Special)
            {
                identifier = INGOT_PURITY_INCONCLUSIVE,
                category = INGOT_PURITY_INCONCLUSIVE,
                isPublicHidden = true,
                publicDisplay = FeatureLead + "Fair or Better",
                actualDisplay = FeatureLead + "Fair or Better",
            };
            ingot.AddItemFeature(result);
            result.DiscoverFeature();
        }
    }

    public static void HandleIngotCheckAnalyser(GameItem ingot)
    {
        if (!ingot.IsTag(INGOT_PURITY_TAG))
            return;
        // The exact grade takes the place of the vague flashlight result, if there was one.
        ingot.RemoveItemFeatureByID(INGOT_PURITY_INCONCLUSIVE);
        FeatureOf(ingot)?.DiscoverFeature();
    }

    public static void CreateIngotTooltip(RichTextBuilder builder, GameItem item)
    {
        // The feature decides whether the line may show, and the tag says which grade it names; a
        // grade that is not in the table adds no line.
        if (
            FeatureOf(item) is { isFeatureDiscovered: true }
            && ingotPurities.TryGetValue(GetPurity(item), out var grade)
        )
            builder.AddLine("[Tested] Ingot Purity:" + grade.PurityDisplay, color: ColorPalette.LightCyan);
    }

    /// <summary>For developers: stocks the store with all it takes to try the furnace.</summary>
    public static void SpawnFurnaceIngotTestingKit()
    {
        var book = Make("ingot_book");
        var furnace = PreBuiltItemHelper.CreateFurnace();
        // The furnace is offered its energy credit before it goes to the store itself.
        GraphUtils.TryAcceptAll(furnace, Make("energy_credit"));
        GameItem[] kit =
        [
            book,
            furnace,
            .. Three("scrap_metal"),
            .. Three("common_ore"),
            Make("metal_ingot"),
            PreBuiltItemHelper.RealIngotPurity(INGOT_PURITY_LOW),
            .. Three("flux_agent"),
        ];
        foreach (var item in kit)
            GraphUtils.TryAcceptAll(NorvaneEntry.Instance.invElement, item);

        static GameItem Make(string identifier) => DirectoryMaster.Item(identifier, isOwned: true);
        // Calls Make three times, so that the kit does not list one reference thrice.
        static GameItem[] Three(string identifier) => [Make(identifier), Make(identifier), Make(identifier)];
    }

    private static ItemFeature? FeatureOf(GameItem ingot) => ingot.FindItemFeatureByID(INGOT_PURITY_TAG);

    private static ItemFeature Graded(ItemFeature feature, IngotPurity grade)
    {
        feature.isFeatureMatch = feature.useCondition = true;
        // The chained assignment reads itemCondition once, so the fake and the real condition are
        // the same object.
        feature.fakeCondition = feature.realCondition = grade.itemCondition;
        // Both modifiers get the same number, so discovering the feature does not change what it
        // adds to the price.
        feature.preExposeValueModifier = feature.valueModifier = grade.ValueMod;
        feature.publicDisplay = feature.actualDisplay = FeatureLead + grade.PurityDisplay;
        return feature;
    }
}

/*
 * Holds the choices for each category of condition and the one private builder, Condition, behind
 * the factories for wear. Each list is made when it is first read and then kept, so later reads
 * give the same list and the same ItemCondition objects. Treat both as read-only, since a change
 * made through one reader shows up for the others. conditionLookup maps a category to those same
 * lists rather than to copies, and reading it first builds the lists it names. Code that needs a
 * condition of its own should call the factory instead.
 */
using static Norvane.Items.ItemFeatureList;

namespace Norvane.Items;

/// <summary>Every condition there is, and the choices in each category. A factory makes a fresh one each time.</summary>
public static partial class ItemConditionList
{
    /// <summary>
    /// The display texts are looked up when the list is first read, so localization has to be ready
    /// by then, and the kept list holds the texts of that moment.
    /// </summary>
    public static List<ItemCondition> conditionOpenBox => field ??= [CreateOpenBox(), CreateFactorySealed()];

    public static List<ItemCondition> conditionRusted => field ??= [CreateRustFree(), CreateRusted()];

    /// <summary>
    /// The worse side comes first here, while conditionRusted starts with the clean one, so an
    /// index has no common meaning across lists.
    /// </summary>
    public static List<ItemCondition> conditionDented => field ??= [CreateDented(), CreateNonDented()];

    public static List<ItemCondition> conditionExpired => field ??= [CreateExpired(), CreateNonExpired()];

    public static List<ItemCondition> conditionIngotPurity =>
        field ??= [
            CreatePerfectQualityIngot(),
            CreateVeryHighQualityIngot(),
            CreateHighQualityIngot(),
            CreateFairQualityIngot(),
            CreateLowQualityIngot(),
            CreateVeryLowQualityIngot(),
        ];

    public static List<ItemCondition> conditionWaterPurity =>
        field ??= [
            CreatePureWater(),
            CreateHighQualityWater(),
            CreateBaseWater(),
            CreateGhostWater(),
            CreateRustWater(),
            CreateGutterflow(),
        ];

    /// <summary>
    /// Runs from best to worst: 15, 0, -15, -50. This category is not in conditionLookup.
    /// </summary>
    public static List<ItemCondition> conditionFoodFreshness =>
        field ??= [CreateFoodVeryFresh(), CreateFoodFresh(), CreateFoodStale(), CreateFoodSpoiled()];

    public static List<ItemCondition> conditionGenuineCigarette =>
        field ??= [CreateCounterfeitCigarette(), CreateGenuineCigarette()];

    public static List<ItemCondition> conditionGenuineStamp =>
        field ??= [CreateCounterfeitStamp(), CreateGenuineStamp()];

    /// <summary>
    /// Expired is one of the choices here, apart from the general pair in conditionExpired, so an
    /// injector's expiry is found under the genuine-injector category.
    /// </summary>
    public static List<ItemCondition> conditionGenuineInjector =>
        field ??= [
            CreateCounterfeitInjector(),
            CreateExpiredInjector(),
            CreateUnusableInjector(),
            CreateGenuineInjector(),
        ];

    /// <summary>
    /// Not in conditionLookup either, so code that goes through the lookup will not find a module's
    /// state.
    /// </summary>
    public static List<ItemCondition> conditionModuleStuck => field ??= [CreateModuleNormal(), CreateModuleStuck()];

    public static List<ItemCondition> conditionFree => field ??= [CreateFreeFree(), CreateFreeNormal()];

    public static List<ItemCondition> conditionEquipmentCondition =>
        field ??= [
            CreateEquipementConditionNew(),
            CreateEquipementConditionExcellent(),
            CreateEquipementConditionGood(),
            CreateEquipementConditionFair(),
            CreateEquipementConditionPoor(),
        ];

    public static List<ItemCondition> conditionReplica => field ??= [CreateReplica(), CreateNonReplica()];

    /// <summary>
    /// ItemFeature.ChemicalComplaint picks a client's words by the identifiers of these grades; a
    /// new grade gets the generic complaint until it is added there.
    /// </summary>
    public static List<ItemCondition> conditionChemicalPurity =>
        field ??= [
            CreateLabPure(),
            CreatePharmaGrade(),
            CreateNearPharma(),
            CreateStreetStandard(),
            CreateCutProduct(),
            CreateJunkGrade(),
            CreateStarchGrade(),
        ];

    public static List<ItemCondition> conditionWineQuality =>
        field ??= [
            CreateMasterVintage(),
            CreateReserve(),
            CreateProductionWine(),
            CreateHomebrew(),
            CreateBucketBrew(),
            CreateUndrinkable(),
        ];

    /// <summary>The categories that can be relabelled, and whose labels clients check.</summary>
    public static Dictionary<string, List<ItemCondition>> conditionLookup =>
        field ??= new()
        {
            [CATEGORY_OPEN_BOX] = conditionOpenBox,
            [CATEGORY_RUSTED] = conditionRusted,
            [CATEGORY_DENTED] = conditionDented,
            [CATEGORY_EXPIRED] = conditionExpired,
            [CATEGORY_INGOT_PURITY] = conditionIngotPurity,
            [CATEGORY_WATER_PURITY] = conditionWaterPurity,
            [CATEGORY_GENUINE_CIGARETTE] = conditionGenuineCigarette,
            [CATEGORY_GENUINE_STAMP] = conditionGenuineStamp,
            [CATEGORY_GENUINE_INJECTOR] = conditionGenuineInjector,
            [CATEGORY_FREE] = conditionFree,
            [CATEGORY_EQUIPMENT_CONDITION] = conditionEquipmentCondition,
            [CATEGORY_REPLICA] = conditionReplica,
            [CATEGORY_CHEMICAL_PURITY] = conditionChemicalPurity,
            [CATEGORY_WINE_QUALITY] = conditionWineQuality,
        };

    /// <summary>
    /// Sets only these five members. A condition that needs compareValue, customValue or
    /// isTransformative must have it set afterwards; IsRealFeatureCheaper falls back on
    /// compareValue when both sides have a modValue of 0.
    /// </summary>
    private static ItemCondition Condition(
        string category,
        string identifier,
        string textKey,
        int percent,
        bool hidden = false
    ) =>
        new()
        {
            category = category,
            identifier = identifier,
            display = LocHelper.GetLocalizedMechanic(textKey),
            modValue = percent,
            hiddenAsPublic = hidden,
        };
}

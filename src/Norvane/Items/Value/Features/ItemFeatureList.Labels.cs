/*
 * Builds the features that describe the item itself, each from two conditions: the claim, which is
 * what the label says, and the truth. Honest uses one condition factory for both sides, while
 * Labelled takes two that may differ and records in isFeatureMatch whether they agree. The
 * ConditionOf overloads and the wine switch first turn an enum value or a score into a condition.
 */
using static Norvane.Items.ItemConditionList;

namespace Norvane.Items;

public enum InjectorConditionType
{
    Genuine,
    Counterfeit,
    Expired,
    Unusable,
}

public enum EquipmentCondition
{
    New,
    Excellent,
    Good,
    Fair,
    Poor,
}

// Features that stay with the item: what its label says, and what it is.
public static partial class ItemFeatureList
{
    /// <summary>
    /// Moved to the market stage, where a percentage also scales the liquid in the item; an innate
    /// one scales only the base value.
    /// </summary>
    public static ItemFeature FreeFeature() => Honest("free", CreateFreeFree).SetValueStage(ValueStage.Market);

    public static ItemFeature CigaretteAuthenticity() => Honest("realGenuine", CreateGenuineCigarette);

    public static ItemFeature CigaretteCounterfeit() => Honest("realCounterfeit", CreateCounterfeitCigarette);

    public static ItemFeature CigaretteFakeAuthenticity() =>
        Labelled("fakeGenuine", claim: CreateGenuineCigarette(), truth: CreateCounterfeitCigarette());

    public static ItemFeature CigaretteFakeCounterfeit() =>
        Labelled("fakeCounterfeit", claim: CreateCounterfeitCigarette(), truth: CreateGenuineCigarette());

    /// <summary>
    /// Stamps reuse the cigarettes' identifiers, so an identifier alone doesn't tell the two apart;
    /// the category, taken from the condition, has to.
    /// </summary>
    public static ItemFeature StampAuthenticity() => Honest("realGenuine", CreateGenuineStamp);

    public static ItemFeature StampCounterfeit() => Honest("realCounterfeit", CreateCounterfeitStamp);

    public static ItemFeature StampFakeAuthenticity() =>
        Labelled("fakeGenuine", claim: CreateGenuineStamp(), truth: CreateCounterfeitStamp());

    public static ItemFeature StampFakeCounterfeit() =>
        Labelled("fakeCounterfeit", claim: CreateCounterfeitStamp(), truth: CreateGenuineStamp());

    /// <summary>
    /// Both parameters have the same type, so the compiler won't notice a swap: the claimed state
    /// comes first, the real one second. InjectorFeature(Genuine, Expired) claims a genuine
    /// injector that is really expired.
    /// </summary>
    public static ItemFeature InjectorFeature(InjectorConditionType fake, InjectorConditionType real) =>
        Labelled(CATEGORY_GENUINE_INJECTOR, claim: ConditionOf(fake), truth: ConditionOf(real));

    public static ItemFeature EquipementConditionFeature(EquipmentCondition condition) =>
        Honest(CATEGORY_EQUIPMENT_CONDITION, () => ConditionOf(condition));

    public static ItemFeature ModuleStuckFeature()
    {
        // The same text goes to both displays, after Honest has set the conditions, so this
        // wording is the last one written.
        var text = LocHelper.GetLocalizedMechanic("item_feature_module_stuck");
        return Honest("moduleStuck", CreateModuleStuck).SetPublicDisplay(text).SetActualDisplay(text);
    }

    public static ItemFeature ShabbyFeature() => Honest("shabby", CreateShabby);

    public static ItemFeature SecondHandFeature() => Honest("second_hand", CreateSecondHand);

    public static ItemFeature ReplicaFeature() =>
        Labelled("replica", claim: CreateReplica(), truth: CreateNonReplica());

    public static ItemFeature CreateWineQualityFeature(int wineScore)
    {
        // A score of 6 or more is a master vintage and 4 is production wine; 0 and negative scores
        // fall through to undrinkable, so no score throws.
        var quality = wineScore switch
        {
            > 5 => CreateMasterVintage(),
            5 => CreateReserve(),
            3 or 4 => CreateProductionWine(),
            2 => CreateHomebrew(),
            1 => CreateBucketBrew(),
            _ => CreateUndrinkable(),
        };
        // One condition object serves as both claim and truth, so the label of a wine never
        // disagrees with its content.
        return Labelled(CATEGORY_WINE_QUALITY, claim: quality, truth: quality);
    }

    /// <summary>
    /// Runs the factory twice, once for each side, so the factory must give equal conditions on
    /// each call.
    /// </summary>
    private static ItemFeature Honest(string identifier, Func<ItemCondition> condition) =>
        Labelled(identifier, claim: condition(), truth: condition());

    /// <summary>
    /// The category comes from the truth, so a false claim is still filed under what the item
    /// really is. Conditions are set last, once the identifier and the match flag are in place.
    /// </summary>
    private static ItemFeature Labelled(string identifier, ItemCondition claim, ItemCondition truth) =>
        new ItemFeature(truth.category)
        {
            identifier = identifier,
            isFeatureMatch = claim.IsSameAs(truth),
        }.SetConditions(claim, truth);

    /// <summary>
    /// The last arm takes Unusable and also any number outside the enum, so a bad value gives an
    /// unusable injector, not an exception.
    /// </summary>
    private static ItemCondition ConditionOf(InjectorConditionType type) =>
        type switch
        {
            InjectorConditionType.Genuine => CreateGenuineInjector(),
            InjectorConditionType.Counterfeit => CreateCounterfeitInjector(),
            InjectorConditionType.Expired => CreateExpiredInjector(),
            _ => CreateUnusableInjector(),
        };

    /// <summary>
    /// Poor shares its arm with undefined values, so an unknown condition is treated as the worst
    /// one.
    /// </summary>
    private static ItemCondition ConditionOf(EquipmentCondition condition) =>
        condition switch
        {
            EquipmentCondition.New => CreateEquipementConditionNew(),
            EquipmentCondition.Excellent => CreateEquipementConditionExcellent(),
            EquipmentCondition.Good => CreateEquipementConditionGood(),
            EquipmentCondition.Fair => CreateEquipementConditionFair(),
            _ => CreateEquipementConditionPoor(),
        };
}

/*
 * Builds the conditions that record an item's wear, age and packaging, each with a fixed
 * percentage for the price. A condition is one side of a feature: ItemFeature holds one as the
 * claim and one as the truth, and counts the modValue of whichever is current. The gap between two
 * percentages in a category is therefore what a false label is worth. The factories share no state
 * and all go through Condition, and the lists in this class gather all but the shabby and
 * second-hand ones.
 */
using static Norvane.Items.ItemFeatureList;

namespace Norvane.Items;

// How well an item has been kept.
public static partial class ItemConditionList
{
    public const int SHABBY_VALUE_MOD = -75;
    public const int SECOND_HAND_VALUE_MOD = -50;

    /// <summary>
    /// Innate percentages add up, so -999 outweighs any ordinary bonus beside it: with +25 the sum
    /// is still -974.
    /// </summary>
    public static ItemCondition CreateFreeFree() =>
        Condition(CATEGORY_FREE, "freeFree", "mech_condition_free", percent: -999);

    public static ItemCondition CreateFreeNormal() =>
        Condition(CATEGORY_FREE, "freeNormal", "mech_condition_normal", percent: 0);

    /// <summary>
    /// With this as the truth and non_expired as the claim, -10 is below 0, so
    /// WillClientExposeFeature returns true; the other way round it returns false.
    /// </summary>
    public static ItemCondition CreateExpired() =>
        Condition(CATEGORY_EXPIRED, "expired", "mech_condition_expired", percent: -10);

    public static ItemCondition CreateNonExpired() =>
        Condition(CATEGORY_EXPIRED, "non_expired", "mech_condition_non_expired", percent: 0);

    public static ItemCondition CreateDented() =>
        Condition(CATEGORY_DENTED, "dented", "mech_condition_dented", percent: -5);

    /// <summary>
    /// As a claim, hidden makes GetPublicHidden true. As the truth, it makes GetExposedString leave
    /// out the struck-through claim.
    /// </summary>
    public static ItemCondition CreateNonDented() =>
        Condition(CATEGORY_DENTED, "non_dented", "mech_condition_hidden", percent: 0, hidden: true);

    public static ItemCondition CreateOpenBox() =>
        Condition(CATEGORY_OPEN_BOX, "open_box", "mech_condition_open_box", percent: 0);

    /// <summary>
    /// The open box is the baseline at 0 and the seal earns the bonus, so a false seal is worth 10
    /// points.
    /// </summary>
    public static ItemCondition CreateFactorySealed() =>
        Condition(CATEGORY_OPEN_BOX, "factory_sealed", "mech_condition_factory_sealed", percent: 10);

    public static ItemCondition CreateRustFree() =>
        Condition(CATEGORY_RUSTED, "rust_free", "mech_condition_hidden", percent: 0, hidden: true);

    public static ItemCondition CreateRusted() =>
        Condition(CATEGORY_RUSTED, "rusted", "mech_condition_rusted", percent: -40);

    public static ItemCondition CreateFoodVeryFresh() =>
        Condition(CATEGORY_FRESHNESS, "very_fresh", "mech_condition_very_fresh", percent: 15);

    public static ItemCondition CreateFoodFresh() =>
        Condition(CATEGORY_FRESHNESS, "fresh", "mech_condition_fresh", percent: 0);

    public static ItemCondition CreateFoodStale() =>
        Condition(CATEGORY_FRESHNESS, "stale", "mech_condition_stale", percent: -15);

    public static ItemCondition CreateFoodSpoiled() =>
        Condition(CATEGORY_FRESHNESS, "spoiled", "mech_condition_spoiled", percent: -50);

    /// <summary>
    /// IsConditionActive compares identifiers exactly, so a check for this one must spell it
    /// "module_normale".
    /// </summary>
    public static ItemCondition CreateModuleNormal() =>
        Condition(CATEGORY_MODULE_STUCK, "module_normale", "mech_condition_normal", percent: 0);

    public static ItemCondition CreateModuleStuck() =>
        Condition(CATEGORY_MODULE_STUCK, "module_stuck", "mech_condition_stuck", percent: -75);

    public static ItemCondition CreateShabby() =>
        Condition(CATEGORY_SHABBY, "shabby", "mech_condition_shabby", percent: SHABBY_VALUE_MOD);

    public static ItemCondition CreateSecondHand() =>
        Condition(CATEGORY_SECOND_HAND, "second_hand", "mech_condition_second_hand", percent: SECOND_HAND_VALUE_MOD);

    public static ItemCondition CreateEquipementConditionNew() =>
        Condition(CATEGORY_EQUIPMENT_CONDITION, "equipment_condition_new", "mech_condition_equip_new", percent: 25);

    /// <summary>
    /// The five grades are whole percentages spaced evenly around good: 25, 12, 0, -12, -25. Poor
    /// goods labelled new gain 50 points.
    /// </summary>
    public static ItemCondition CreateEquipementConditionExcellent() =>
        Condition(
            CATEGORY_EQUIPMENT_CONDITION,
            "equipment_condition_excellent",
            "mech_condition_equip_excellent",
            percent: 12
        );

    public static ItemCondition CreateEquipementConditionGood() =>
        Condition(CATEGORY_EQUIPMENT_CONDITION, "equipment_condition_good", "mech_condition_equip_good", percent: 0);

    public static ItemCondition CreateEquipementConditionFair() =>
        Condition(CATEGORY_EQUIPMENT_CONDITION, "equipment_condition_fair", "mech_condition_equip_fair", percent: -12);

    public static ItemCondition CreateEquipementConditionPoor() =>
        Condition(CATEGORY_EQUIPMENT_CONDITION, "equipment_condition_poor", "mech_condition_equip_poor", percent: -25);
}

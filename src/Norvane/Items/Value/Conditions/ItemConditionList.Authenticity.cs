/*
 * Creates the conditions that tell genuine goods from false, spoiled or copied ones. Cigarettes,
 * stamps and injectors go through Transformative, which takes a plain condition of 0 percent and
 * adds the figure to show, a rank and the id of an action in ItemConditionActionList. Replicas
 * call Condition directly and work by percentage.
 */
using static Norvane.Items.ItemFeatureList;

namespace Norvane.Items;

// Whether an item is what it looks like.
public static partial class ItemConditionList
{
    /// <summary>
    /// The -50 shown agrees with the action, which sets the value to 50 against 100 for the genuine
    /// packet.
    /// </summary>
    public static ItemCondition CreateCounterfeitCigarette() =>
        Transformative(
            CATEGORY_GENUINE_CIGARETTE,
            "counterfeitCigarette",
            "mech_condition_counterfeit",
            shown: -50,
            rank: -50
        );

    public static ItemCondition CreateGenuineCigarette() =>
        Transformative(CATEGORY_GENUINE_CIGARETTE, "genuineCigarette", "mech_condition_genuine", shown: 0, rank: 0);

    /// <summary>
    /// Shown as 0, because a transformative condition displays its own figure even when that is 0.
    /// The rank of -90 still places it below the genuine stamp.
    /// </summary>
    public static ItemCondition CreateCounterfeitStamp() =>
        Transformative(CATEGORY_GENUINE_STAMP, "counterfeitStamp", "mech_condition_counterfeit", shown: 0, rank: -90);

    /// <summary>
    /// Without an action id nothing is run for this condition; with one, the lookup would fail, as
    /// the dictionary has no such key.
    /// </summary>
    public static ItemCondition CreateGenuineStamp() =>
        Transformative(
            CATEGORY_GENUINE_STAMP,
            "genuineStamp",
            "mech_condition_genuine",
            shown: 100,
            rank: 0,
            hasAction: false
        );

    /// <summary>
    /// The injectors rank genuine 0, expired -50, counterfeit -75 and unusable -90.
    /// </summary>
    public static ItemCondition CreateCounterfeitInjector() =>
        Transformative(
            CATEGORY_GENUINE_INJECTOR,
            "counterfeitInjector",
            "mech_condition_counterfeit",
            shown: -75,
            rank: -75
        );

    public static ItemCondition CreateUnusableInjector() =>
        Transformative(CATEGORY_GENUINE_INJECTOR, "unusableInjector", "mech_condition_unusable", shown: -90, rank: -90);

    public static ItemCondition CreateExpiredInjector() =>
        Transformative(CATEGORY_GENUINE_INJECTOR, "expiredInjector", "mech_condition_expired", shown: -50, rank: -50);

    public static ItemCondition CreateGenuineInjector() =>
        Transformative(CATEGORY_GENUINE_INJECTOR, "genuineInjector", "mech_condition_genuine", shown: 0, rank: 0);

    /// <summary>
    /// The percentage here really applies to the value, as no action rewrites the item.
    /// </summary>
    public static ItemCondition CreateReplica() =>
        Condition(CATEGORY_REPLICA, "replica", "mech_condition_replica", percent: -75);

    public static ItemCondition CreateNonReplica() =>
        Condition(CATEGORY_REPLICA, "non_replica", "mech_condition_functional", percent: 0, hidden: true);

    // These set the item's value outright, by the action that bears their identifier, so the percentage is only shown.
    private static ItemCondition Transformative(
        string category,
        string identifier,
        string textKey,
        int shown,
        int rank,
        bool hasAction = true
    )
    {
        // A percentage of 0 keeps the value set by the action from being changed a second time. It
        // also leaves these conditions level by modifier, so the rank has to order them.
        var condition = Condition(category, identifier, textKey, percent: 0);
        condition.isTransformative = true;
        condition.modValueDisplay = shown;
        condition.compareValue = rank;
        condition.onActivateActionId = hasAction ? identifier : null;
        return condition;
    }
}

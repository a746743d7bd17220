/*
 * Describes the upper level's two gifts, which HandleUpperLevel offers while friendliness is at
 * least 50.
 */
using static Norvane.Days.EventRecipe;
using static Norvane.Items.TypeHelper;
using static Norvane.Store.StoreReputation;

namespace Norvane.Days;

/// <summary>The upper level's charity.</summary>
public static class OperationListUL
{
    /// <summary>
    /// Meant for an unrest of 50 or more. The sway takes friendliness from 50 to 25, and the
    /// nightly drift alone needs 13 nights to bring it back.
    /// </summary>
    public static StoreEvent MedicalAid() =>
        Article("ul_medical_aid", "event_op_medical_aid", importance: 5)
            .Called("event_op_medical_aid_display")
            .RunBy(FACTION_UPPER_LEVEL)
            .Lasting(2)
            .WithCooldown(5)
            .Moving((MEDICAL, -25), (FOOD, -10))
            .Swaying(unrest: -20, friendliness: -25, revolution: -10);

    /// <summary>
    /// Meant for an unrest of 35 or less, so between 36 and 49 neither gift is offered.
    /// </summary>
    public static StoreEvent HouseholdRelief() =>
        Article("ul_household_relief", "event_op_household_relief", importance: 5)
            .Called("event_op_household_relief_display")
            .RunBy(FACTION_UPPER_LEVEL)
            .Lasting(2)
            .Moving((HOUSEHOLD_GOOD, -40))
            .Swaying(unrest: -15, friendliness: -20);
}

/*
 * Describes the black market's two operations as event recipes, which StoreOperationManager lists
 * as blueprints and calls when one is drawn.
 */
using static Norvane.Days.EventRecipe;
using static Norvane.Items.TypeHelper;
using static Norvane.Store.StoreReputation;

namespace Norvane.Days;

/// <summary>The black market's business, when it gets too big to hide.</summary>
public static class OperationListBM
{
    /// <summary>
    /// HandleBlackMarket offers it from a power of 85. A sway of -50 taken from 85 leaves 35, far
    /// from a second war.
    /// </summary>
    public static StoreEvent GangWar() =>
        Article("bm_gang_war", "event_op_gang_war", importance: 7)
            .Called("event_op_gang_war_display")
            .RunBy(FACTION_BLACK_MARKET)
            .Lasting(3)
            .WithCooldown(10)
            .Moving((MEDICAL, +50))
            .StoppedByLockdown()
            .Swaying(unrest: +20, friendliness: +15, blackMarket: -50);

    /// <summary>
    /// It has no strength threshold, so below 85 it is the market's sole candidate.
    /// </summary>
    public static StoreEvent IllegalWeaponShipment() =>
        Article("bm_illegal_weapon_shipment", "event_op_weapon_shipment", importance: 7)
            .Called("event_op_weapon_shipment_display")
            .RunBy(FACTION_BLACK_MARKET)
            .Lasting(2)
            .WithCooldown(8)
            .Moving((WEAPON, -35), (AMMUNITION, -35))
            .Swaying(unrest: +10, blackMarket: +20);
}

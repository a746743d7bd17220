/*
 * Describes the lower level's two operations, which HandleLowerLevel offers by the height of the
 * unrest.
 */
using static Norvane.Days.EventRecipe;
using static Norvane.Items.TypeHelper;
using static Norvane.Store.StoreReputation;

namespace Norvane.Days;

/// <summary>What the lower levels do when they have had enough.</summary>
public static class OperationListLL
{
    /// <summary>
    /// Offered from an unrest of 85, where a strike is possible too. The sway of -40 takes 85 to
    /// 45, below the 50 that a strike needs.
    /// </summary>
    public static StoreEvent Riot() =>
        Article("ll_riot", "event_op_riot", importance: 7)
            .Called("event_op_riot_display")
            .RunBy(FACTION_LOWER_LEVEL)
            .WithCooldown(8)
            .Moving((FOOD, +30), (WEAPON, +50), (AMMUNITION, +50))
            .StoppedByLockdown()
            .Swaying(unrest: -40, revolution: +10);

    /// <summary>
    /// Offered from an unrest of 50. It adds to the unrest, 50 to 70, and so leads towards the
    /// riot's 85.
    /// </summary>
    public static StoreEvent WorkerStrike() =>
        Article("ll_worker_strike", "event_op_worker_strike", importance: 6)
            .Called("event_op_worker_strike_display")
            .RunBy(FACTION_LOWER_LEVEL)
            .Lasting(3)
            .WithCooldown(5)
            .Moving((WATER, +40), (WATER_RATION, +40), (FOOD, +40))
            .StoppedByLockdown()
            .Swaying(unrest: +20, revolution: +5);
}

/*
 * Describes the revolution's four operations, from quiet arming to open raids. HandleRevolution
 * offers them by revPower, and StoreOperationManager calls the recipe of the one that is drawn.
 */
using static Norvane.Days.EventRecipe;
using static Norvane.Items.TypeHelper;
using static Norvane.Store.StoreReputation;

namespace Norvane.Days;

/// <summary>The revolution arms itself, and strikes.</summary>
public static class OperationListRev
{
    /// <summary>
    /// Offered up to a power of 25, as the way up for a weak revolution: a sway of +15 takes 10 to
    /// 25, where both raids open.
    /// </summary>
    public static StoreEvent MobilizationSecret() =>
        Article("rev_mobilization_secret", "event_op_mob_secret", importance: 4)
            .CalledByHeadline()
            .RunBy(FACTION_REVOLUTION)
            .Lasting(3)
            .WithCooldown(2)
            .Moving((WEAPON, +25), (AMMUNITION, +25))
            .Swaying(revolution: +15);

    /// <summary>
    /// Offered from a power of 50, which its sway of +40 would take to 90.
    /// </summary>
    public static StoreEvent Mobilization() =>
        Article("rev_mobilization", "event_op_mobilization", importance: 7)
            .CalledByHeadline()
            .RunBy(FACTION_REVOLUTION)
            .Lasting(2)
            .WithCooldown(12)
            .Moving((WEAPON, +40), (AMMUNITION, +40), (MEDICAL, +40), (ARMOR, +40))
            .StoppedByLockdown()
            .Swaying(revolution: +40);

    /// <summary>
    /// Open from a power of 15, the lowest mark of the two raids.
    /// </summary>
    public static StoreEvent RaidUpperLevel() =>
        Article("rev_raid_upper_level", "event_op_raid_upper", importance: 7)
            .Called("event_op_raid_upper_display")
            .RunBy(FACTION_REVOLUTION)
            .WithCooldown(5)
            .Moving((HOUSEHOLD_GOOD, -30))
            .StoppedByLockdown()
            .Swaying(friendliness: -50, revolution: +15);

    /// <summary>
    /// The id has no rev_ prefix. The blueprint list and HandleRevolution spell it the same way,
    /// and all three must change together.
    /// </summary>
    public static StoreEvent RaidSecurity() =>
        Article("raid_security", "event_op_raid_sec", importance: 7)
            .Called("event_op_raid_sec_display")
            .RunBy(FACTION_REVOLUTION)
            .WithCooldown(5)
            .Moving((MEDICAL, +75))
            .StoppedByLockdown()
            .Swaying(unrest: +15, security: -35, revolution: -25);
}

/*
 * Describes security's six operations. HandleSecurity weighs security's own power against the
 * strength of the others to decide which are possible, and the sway of all but the budget increase
 * then takes power from security again.
 */
using static Norvane.Days.EventRecipe;
using static Norvane.Items.TypeHelper;
using static Norvane.Store.StoreReputation;

namespace Norvane.Days;

/// <summary>Security's answers to whoever has grown too strong.</summary>
public static class OperationListSec
{
    /// <summary>
    /// Needs a secPower of 20, the same amount that its sway takes away, and some threat of 33 or
    /// more.
    /// </summary>
    public static StoreEvent IncreasePatrols() =>
        Article("sec_increase_patrols", "event_op_patrols", importance: 6)
            .Called("event_op_patrols_display")
            .RunBy(FACTION_SECURITY)
            .Lasting(4)
            .WithCooldown(6)
            .Swaying(unrest: -40, security: -20, revolution: -15, blackMarket: -15);

    /// <summary>
    /// The id stands without a sec_ prefix here, in the blueprint list and in HandleSecurity. The
    /// recipe sets no cooldown of its own.
    /// </summary>
    public static StoreEvent Crackdown() =>
        Article("crackdown", "event_op_crackdown", importance: 6)
            .RunBy(FACTION_SECURITY)
            .Lasting(2)
            .Swaying(unrest: -20, security: -20, blackMarket: -40);

    /// <summary>
    /// Offered once the black market stands at 40, which the sway of -40 would bring to 0.
    /// </summary>
    public static StoreEvent RaidBlackMarket() =>
        Article("sec_raid_black_market", "event_op_raid_bm", importance: 5)
            .Called("event_op_raid_bm_display")
            .RunBy(FACTION_SECURITY)
            .Lasting(2)
            .WithCooldown(5)
            .Moving((NARCOTIC, +50), (WEAPON, +40), (AMMUNITION, +40))
            .Swaying(unrest: -10, security: -15, blackMarket: -40);

    /// <summary>
    /// The same measure against the revolution: offered at a revPower of 40, with a sway of -40.
    /// </summary>
    public static StoreEvent RaidRevolution() =>
        Article("sec_raid_revolution", "event_op_raid_rev", importance: 7)
            .Called("event_op_raid_rev_display")
            .RunBy(FACTION_SECURITY)
            .WithCooldown(8)
            .Swaying(security: -20, revolution: -40);

    /// <summary>
    /// The one recipe here marked as a lockdown, the counterpart of StoppedByLockdown on riots,
    /// strikes and raids by the revolution.
    /// </summary>
    public static StoreEvent MartialLaw() =>
        Article("sec_martial_law", "event_op_martial_law", importance: 9)
            .Called("event_op_martial_law_display")
            .RunBy(FACTION_SECURITY)
            .Lasting(3)
            .WithCooldown(10)
            .AsLockdown()
            .Swaying(unrest: -50, security: -50, revolution: -50, blackMarket: -50);

    /// <summary>
    /// The way back for a spent force: offered up to a secPower of 5, and +50 takes 5 to 55, enough
    /// for martial law.
    /// </summary>
    public static StoreEvent BudgetIncrease() =>
        Article("sec_budget_increase", "event_op_budget_increase", importance: 4)
            .CalledByHeadline()
            .RunBy(FACTION_SECURITY)
            .WithCooldown(10)
            .Swaying(security: +50);
}

/*
 * Gathers the perks' tuning figures as compile-time constants, which the effects in
 * StartingPerkContent and the catalogue read by name. Signs are not uniform: some reductions are
 * stored below zero, others as positive amounts that the effect subtracts, so check the use before
 * changing one.
 */
namespace Norvane.Menu;

// The figures that the perks act on and that their descriptions quote. Shares are whole percentages.
public static partial class StartingPerkList
{
    public const int SAVING_CREDITS = 150;
    public const int BAD_LEASE_VALUE = 40;
    public const int CONVICT_VALUE = -30;
    /// <summary>
    /// Positive although it is a cut: the reward is multiplied by 1 - 25 / 100.0 = 0.75.
    /// </summary>
    public const int CONVICT_VALUE_REWARD = 25;
    public const int MODEL_CITIZEN_VALUE = 30;
    public const int MODEL_CITIZEN_VALUE_REWARD = 50;
    public const int WELL_CONNECTED_VALUE = 15;
    public const int PUBLIC_ENEMY_VALUE = -15;
    public const int DIPLOMATIC_VALUE = 33;
    public const int INTIMIDATING_VALUE = 33;
    public const int ADDICTION_PENALTY = 8;
    /// <summary>
    /// This is a number of slots, not a share; it becomes the perk's maxSlot.
    /// </summary>
    public const int COLORFUL_CHARACTER_VALUE = 3;
    public const int BLABBERMOUTH_VALUE = 50;
    public const int BLACKMAIL_VALUE = -30;
    public const int REVOLUTION_SYMPATHIZER_VALUE = 25;
    public const int PRIME_REAL_ESTATE_VALUE = 75;
    public const int KNOWN_SNITCH_REP_PENALTY = -10;
    public const int OSTEOARTHRITIS_MIN_ATTEMPTS = 3;
    public const int OSTEOARTHRITIS_BANDAGE_COUNT = 2;
    public const int HANDY_TOOLBOX_SLOTS = 4;
    public const int MINIMALIST_INVENTORY_WIDTH = 20;
    public const int ASCETIC_INVENTORY_WIDTH = 16;
    public const int ZOZA_FAVORITE_UPGRADE_DISCOUNT = 10;
    public const int ZOZA_FAVORITE_INSURANCE_DISCOUNT = 50;
    public const int ZOZA_BAD_SIDE_UPGRADE_MARKUP = 10;
    public const int ZOZA_BAD_SIDE_INSURANCE_MARKUP = 50;
    public const int AUG_MENACE_KILL_REWARD_BONUS = 25;
    public const int AUG_MENACE_INTRODUCED_DAY = 1;
    public const int AUG_MENACE_FIRST_AUG_MIN_DAYS = 2;
    public const int AUG_MENACE_FIRST_AUG_MAX_DAYS = 4;
    public const int LUCKY_LUCK = 5;
    public const int UNLUCKY_LUCK = -5;
    public const int TINKERER_KEEP_CHANCE = 20;
    public const int CAREFUL_SCAVENGER_ATTEMPT_PENALTY = 2;
    public const int SYCOPHANT_START_REP = 15;
    public const int SYCOPHANT_REP_GAIN_BONUS = 25;
    public const int SYCOPHANT_BUDGET_BONUS = 10;
    public const int AWFUL_NEGOTIATOR_PRICE_PENALTY = 5;
    /// <summary>
    /// Counts full days between outings: one on day 5 makes day 8 the first ready day. It also caps
    /// the nights left that are reported.
    /// </summary>
    public const int AGORAPHOBIA_REST_NIGHTS = 2;

    internal const int UsualScavengingAttempts = 5;
}

/*
 * Works out how many searches a visit to the dumping ground allows and how likely each is to wound
 * the player, from perks, the day and the modifiers that the location reports. PlayerStore's
 * scavengingAttempts links the two: it is taken off the limit and also raises both wound chances,
 * so ResetScavenging gives the searches back and lowers the risk at once. The roll methods pass
 * those chances to RNG and return the outcome without applying a wound.
 */
using static Norvane.Menu.StartingPerk;

namespace Norvane.Days;

/// <summary>
/// The rules of a search at the dumping ground: how many a visit allows, what each risks and what it turns up. The
/// metal scanner lives here too, as it buys a second roll.
/// </summary>
public static partial class ScavHelper
{
    public const float MINOR_WOUND_CHANCE = 5;
    public const float MAJOR_WOUND_CHANCE = 1;
    public const int SCAV_TIME = 5;
    public const int INTRO_MAJOR_WOUND_IMMUNITY_SEARCHES = 20;
    public const int INTRO_MINOR_WOUND_IMMUNITY_SEARCHES = 10;
    public const string MODIFIER_INJURY_CHANCE = "injury_chance";
    public const string MODIFIER_INJURY_IMMUNITY = "injury_immunity";
    public const string MODIFIER_JUNK_CHANCE = "junk_chance";
    public const string MODIFIER_LOOT_DOUBLE_CHANCE = "loot_double_chance";
    public const string MODIFIER_SCAV_ATTEMPTS = "scav_attempts";

    private const int PerkAttemptChange = 2;
    private const int FewestAchingAttempts = 3;
    private const float FlashlightFactor = 0.5f;
    private const float AttemptMajorGrowth = 0.25f;

    private static PlayerStore Store => PlayerStore.Instance;

    /// <summary>
    /// Gives 0 when the location is not found, which changes nothing in the sums that use it.
    /// </summary>
    public static float EventModifier(string key) =>
        AfterhourLocation.Lookup(AfterhourLocation.DUMPING_GROUND)?.GetModifier(key) ?? 0;

    public static void ResetScavenging() => Store.scavengingAttempts = 0;

    public static int GetMaxScavAttempts()
    {
        if (IsMaimed())
            return 0;

        var attempts = SCAV_TIME;
        if (IsProficientScavenger())
            attempts += PerkAttemptChange;
        if (IsCarefulScavenger())
            attempts -= PerkAttemptChange;
        if (IsDegenerativeOsteoarthritis())
        {
            // Integer division takes one search off per full week. With neither scavenging perk,
            // day 15 gives 5 - 2 = 3, which still stands, while day 22 gives 2 and so none at all.
            // That return comes before the event modifier, so an event cannot bring those searches
            // back.
            attempts -= (StoreStation.Instance.dayCounter - 1) / 7;
            if (attempts < FewestAchingAttempts)
                return 0;
        }

        attempts += (int)MathF.Round(EventModifier(MODIFIER_SCAV_ATTEMPTS), MidpointRounding.ToEven);
        return Math.Max(0, attempts);
    }

    public static int GetScavTimeLeft() => GetMaxScavAttempts() - Store.scavengingAttempts;

    public static bool CanScavenge() => Store.devMode || (!Store.healthData.isWoundedFresh && GetScavTimeLeft() > 0);

    /// <summary>
    /// After 3 searches this starts from 3 + 5 = 8; a carried flashlight halves it to 4, and an
    /// injury modifier of 50 then makes it 6.
    /// </summary>
    public static float GetMinorWoundChance() => WoundChance(Store.scavengingAttempts + MINOR_WOUND_CHANCE);

    public static float GetMajorWoundChance() =>
        WoundChance(Store.scavengingAttempts * AttemptMajorGrowth + MAJOR_WOUND_CHANCE);

    public static bool RollMinorWound() => RNG.Roll(GetMinorWoundChance());

    public static bool RollMajorWound() => RNG.Roll(GetMajorWoundChance());

    private static float WoundChance(float grown)
    {
        if (IsCarefulScavenger() || EventModifier(MODIFIER_INJURY_IMMUNITY) > 0)
            return 0;
        var light = IsCarried("flashlight") ? FlashlightFactor : 1;
        return grown * light * (1 + EventModifier(MODIFIER_INJURY_CHANCE) / 100);
    }

    private static bool IsCarried(string identifier) => NorvaneEntry.Instance.IsAfterhourHaveOwnedItems(identifier);

    public static void NotifyLuckSavedFromInjury() =>
        StoreUIManager.Instance.Notify(LocHelper.GetLocalizedMechanic("mech_scav_luck_saved"), "default");

    public static void NotifyBadLuckEmptySearch() =>
        StoreUIManager.Instance.Notify(LocHelper.GetLocalizedMechanic("mech_scav_bad_luck_empty"), "sec");
}

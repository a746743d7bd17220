/*
 * Gives each faction its perks and keeps their unlocked flags in step with its standing.
 * CreatePerks builds the list for a new faction and also serves as the template when an older save
 * is filled up. UpdateReputation sets the flags, and CheckReputation calls it after each change,
 * so IsPerkUnlocked only has to read them.
 */
using static Norvane.Store.StoreReputationPerk;

namespace Norvane.Store;

// Which perks a faction has, and which of them hold.
public sealed partial class StoreReputation
{
    /// <summary>
    /// The order matters beyond this method: AddMissingPerksAfterLoad uses each position as the
    /// place to insert. An unknown or null id gets an empty list.
    /// </summary>
    public static List<StoreReputationPerk> CreatePerks(string? factionId) =>
        factionId switch
        {
            FACTION_LOWER_LEVEL =>
            [
                LLReferral(),
                LLTips(),
                LLRareGood(),
                LLTightLips(),
                LLPillar(),
                LLPoorReviews(),
                LLDistrusted(),
                LLLynch(),
                LLTarget(),
                LLAvoided(),
            ],
            FACTION_UPPER_LEVEL =>
            [
                ULTouristTrap(),
                ULPetition(),
                ULDiscerningTaste(),
                ULTips(),
                ULCharity(),
                ULGossip(),
                ULHouseholdName(),
                ULTopReview(),
            ],
            FACTION_SECURITY =>
            [
                SecRequisition(),
                SecAlarmIgnored(),
                SecImmediateArrest(),
                SecThoroughInspection(),
                SecWatchlist(),
                SecPriority(),
                SecProtection(),
                SecSurplus(),
                SecVIP(),
                SecTrusted(),
                SecReliableVendor(),
            ],
            FACTION_BLACK_MARKET => [BMDistrusted(), BMUninsurable(), BMBroker(), BMHonor(), BMReliable(), BMNetwork()],
            FACTION_REVOLUTION =>
            [
                RevBlacklisted(),
                RevRaidLoot(),
                RevFriend(),
                RevHit(),
                RevQuartermaster(),
                RevRequest(),
            ],
            FACTION_CARTEL =>
            [
                CartelRetired(),
                CartelIncreasedStipend(),
                CartelReliableChemist(),
                CartelAuthorizedExit(),
            ],
            _ => [],
        };

    /// <summary>
    /// Searches only the factions of this run, so a cartel perk gives null in a run without the
    /// cartel.
    /// </summary>
    public static StoreReputationPerk? GetPerkByID(string? perkId)
    {
        foreach (var faction in Factions)
        foreach (var perk in faction.perks)
            if (perk.perkId == perkId)
                return perk;
        return null;
    }

    /// <summary>
    /// A perk that is not found matches neither pattern and counts as locked.
    /// </summary>
    public static bool IsPerkUnlocked(string? perkId) =>
        GetPerkByID(perkId) is { isUnlocked: true } or { isAlwaysActive: true };

    public static void UpdateReputation()
    {
        // The flag is assigned afresh, so a perk is lost again when the standing no longer reaches
        // it. The exact amount is passed, fraction included.
        foreach (var faction in Factions)
        foreach (var perk in faction.perks)
            perk.isUnlocked = perk.IsReachedBy(faction.amount);
    }

    /// <summary>Gives an older save the perks added since. Those it has stay as they are: the story moves thresholds.</summary>
    public static void AddMissingPerksAfterLoad()
    {
        foreach (var faction in Factions)
        {
            // A save may hold no list at all. A lower level list that lacks only LLTips gets it
            // back at index 1, after LLReferral; the Math.Min below keeps the place within a
            // shorter list.
            var saved = faction.perks ??= [];
            foreach (var (place, fresh) in CreatePerks(faction.factionId).Index())
                if (!saved.Exists(perk => perk.perkId == fresh.perkId))
                    saved.Insert(Math.Min(place, saved.Count), fresh);
        }
        // Must follow the insertions, so that the new perks get flags that fit the loaded
        // standing.
        UpdateReputation();
    }
}

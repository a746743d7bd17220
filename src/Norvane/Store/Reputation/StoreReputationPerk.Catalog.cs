/*
 * Makes perk objects, a new one on each call, so that a faction can change its own flags and
 * thresholds without touching another's. StoreReputation.CreatePerks decides which of them a
 * faction gets, and in an order of its own. Good and Bad fill in the object, and UpdateReputation
 * later compares its threshold with the standing. Since the threshold is stored in the perk, a
 * number changed here reaches new runs and newly added perks, but not perks already in a save. All
 * thresholds lie within 100 of zero, although a standing may go to 200.
 */
namespace Norvane.Store;

// Every perk with the standing it takes, faction by faction and from worst to best.
public sealed partial class StoreReputationPerk
{
    public static StoreReputationPerk LLLynch() => Bad(LLLYNCH, at: -100);

    public static StoreReputationPerk LLAvoided() => Bad(LLAVOIDED, at: -80);

    public static StoreReputationPerk LLTarget() => Bad(LLTARGET, at: -60);

    public static StoreReputationPerk LLDistrusted() => Bad(LLDISTRUSTED, at: -40);

    public static StoreReputationPerk LLPoorReviews() => Bad(LLPOORREVIEWS, at: -20);

    /// <summary>
    /// At 400 trade points to one standing, reaching 20 from 0 takes 8000 points before the gain is
    /// weighed.
    /// </summary>
    public static StoreReputationPerk LLReferral() => Good(LLREFERAL, at: 20);

    public static StoreReputationPerk LLRareGood() => Good(LLRAREGOOD, at: 40);

    public static StoreReputationPerk LLTips() => Good(LLTIPS, at: 60);

    public static StoreReputationPerk LLTightLips() => Good(LLTIGHTLIPS, at: 80);

    public static StoreReputationPerk LLPillar() => Good(LLPILLAR, at: 100);

    /// <summary>On no faction's list.</summary>
    public static StoreReputationPerk ULHitman() => Bad(UL_HITMAN, at: -100);

    /// <summary>
    /// Held through the upper level's standing but felt elsewhere: while it is unlocked, WeighLoss
    /// multiplies losses with security.
    /// </summary>
    public static StoreReputationPerk ULPetition() => Bad(UL_PETITION, at: -60);

    public static StoreReputationPerk ULTouristTrap() => Bad(UL_TOURISTTRAP, at: -40);

    /// <summary>
    /// The threshold is the very standing that a new faction starts from.
    /// </summary>
    public static StoreReputationPerk ULDiscerningTaste() => Good(UL_DISCERNING_TASTE, at: 0);

    /// <summary>
    /// A sycophant's gains here count 1.25 times, so 16 is enough to get from 0 to 20 when the
    /// difficulty multiplier is 1.
    /// </summary>
    public static StoreReputationPerk ULTips() => Good(UL_TIPS, at: 20);

    public static StoreReputationPerk ULCharity() => Good(UL_CHARITY, at: 40);

    public static StoreReputationPerk ULGossip() => Good(UL_GOSSIP, at: 60);

    public static StoreReputationPerk ULHouseholdName() => Good(UL_HOUSEHOLD_NAME, at: 80);

    public static StoreReputationPerk ULTopReview() => Good(UL_TOP_REVIEW, at: 100);

    public static StoreReputationPerk SecImmediateArrest() => Bad(SEC_IMMEDIATE_ARREST, at: -100);

    /// <summary>On no faction's list.</summary>
    public static StoreReputationPerk SecContrabandTolerance() => Bad(SEC_CONTRABAND_TOLERANCE, at: -100);

    public static StoreReputationPerk SecThoroughInspection() => Bad(SEC_THOROUGH_INSPECTION, at: -80);

    /// <summary>
    /// Made with Bad, so it is marked as a penalty whatever its name suggests.
    /// </summary>
    public static StoreReputationPerk SecPriority() => Bad(SEC_PRIORITY, at: -60);

    public static StoreReputationPerk SecAlarmIgnored() => Bad(SECALARM_IGNORED, at: -40);

    public static StoreReputationPerk SecWatchlist() => Bad(SEC_WATCHLIST, at: -20);

    public static StoreReputationPerk SecRequisition() => Good(SEC_REQUISITION, at: 0);

    public static StoreReputationPerk SecSurplus() => Good(SEC_SURPLUS, at: 20);

    public static StoreReputationPerk SecProtection() => Good(SEC_PROTECTION, at: 40);

    public static StoreReputationPerk SecTrusted() => Good(SEC_TRUSTED, at: 60);

    public static StoreReputationPerk SecReliableVendor() => Good(SEC_RELIABLE_VENDOR, at: 80);

    public static StoreReputationPerk SecVIP() => Good(SEC_VIP, at: 100);

    public static StoreReputationPerk BMUninsurable() => Bad(BM_UNINSURABLE, at: -60);

    /// <summary>
    /// Black market losses are doubled, so a loss of 20 leads from 0 to -40 when the difficulty
    /// multiplier is 1.
    /// </summary>
    public static StoreReputationPerk BMDistrusted() => Bad(BM_Distrusted, at: -40);

    /// <summary>
    /// The only perk made always active: IsPerkUnlocked accepts it at any standing, so its
    /// threshold does not decide whether it holds.
    /// </summary>
    public static StoreReputationPerk BMHonor() => Good(BM_HONOR, at: 0, always: true);

    public static StoreReputationPerk BMBroker() => Good(BM_SMALL_TIME_BROKER, at: 20);

    public static StoreReputationPerk BMReliable() => Good(BM_RELIABLE, at: 40);

    public static StoreReputationPerk BMNetwork() => Good(BM_NETWORK, at: 60);

    public static StoreReputationPerk RevHit() => Bad(REV_HIT, at: -100);

    public static StoreReputationPerk RevBlacklisted() => Bad(REV_BLACKLISTED, at: -40);

    /// <summary>
    /// A blabbermouth's gains with this faction are halved, so getting from 0 to 20 takes 40 when
    /// the difficulty multiplier is 1.
    /// </summary>
    public static StoreReputationPerk RevRequest() => Good(REV_REQUEST, at: 20);

    public static StoreReputationPerk RevQuartermaster() => Good(REV_QUARTERMASTER, at: 40);

    public static StoreReputationPerk RevFriend() => Good(REV_FRIEND, at: 60);

    public static StoreReputationPerk RevRaidLoot() => Good(REV_RAID_LOOT, at: 80);

    /// <summary>
    /// The cartel perks are in play only while the cartel is in the run's list, which means a
    /// chemist start before RemoveCartelFaction.
    /// </summary>
    public static StoreReputationPerk CartelRetired() => Bad(CARTEL_RETIRED, at: -100);

    public static StoreReputationPerk CartelIncreasedStipend() => Good(CARTEL_INCREASED_STIPEND, at: 25);

    public static StoreReputationPerk CartelReliableChemist() => Good(CARTEL_RELIABLE_CHEMIST, at: 50);

    public static StoreReputationPerk CartelAuthorizedExit() => Good(CARTEL_AUTHORIZED_EXIT, at: 100);

    /// <summary>
    /// The type of 1 marks a benefit. Nothing here checks the sign of the threshold, and 0 is used
    /// as well.
    /// </summary>
    private static StoreReputationPerk Good(string id, int at, bool always = false) =>
        new()
        {
            perkId = id,
            perkThreshold = at,
            perkType = 1,
            isAlwaysActive = always,
        };

    /// <summary>
    /// The type of -1 marks a penalty. It does not turn the threshold negative, so callers must
    /// pass the minus sign themselves.
    /// </summary>
    private static StoreReputationPerk Bad(string id, int at) =>
        new()
        {
            perkId = id,
            perkThreshold = at,
            perkType = -1,
        };
}

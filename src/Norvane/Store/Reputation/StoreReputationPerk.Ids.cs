/*
 * Ties the perks together by text: the catalog writes these ids into the perks, saves keep them,
 * and GetPerkByID and AddMissingPerksAfterLoad compare them exactly. Only the value counts there,
 * not the constant's name. If a value changed, a loaded perk would no longer match its fresh copy,
 * so the old one would stay in the list and a second would be inserted beside it.
 */
namespace Norvane.Store;

// Saved games hold these, spelling and all.
public sealed partial class StoreReputationPerk
{
    /// <summary>
    /// The lower level ids have no underscore after the prefix, unlike those of the other factions,
    /// so an id cannot be derived from a common pattern.
    /// </summary>
    public const string LLREFERAL = "LLREFERAL";
    public const string LLTIPS = "LLTIPS";
    public const string LLRAREGOOD = "LLRAREGOOD";
    public const string LLTIGHTLIPS = "LLTIGHTLIPS";
    public const string LLPILLAR = "LLPILLAR";
    public const string LLPOORREVIEWS = "LLPOORREVIEWS";
    public const string LLDISTRUSTED = "LLDISTRUSTED";
    public const string LLLYNCH = "LLLYNCH";
    public const string LLTARGET = "LLTARGET";
    public const string LLAVOIDED = "LLAVOIDED";

    public const string UL_TOURISTTRAP = "UL_TOURISTTRAP";
    public const string UL_PETITION = "UL_PETITION";
    public const string UL_DISCERNING_TASTE = "UL_DISCERNING_TASTE";
    public const string UL_TIPS = "UL_TIPS";
    public const string UL_CHARITY = "UL_CHARITY";
    public const string UL_GOSSIP = "UL_GOSSIP";
    public const string UL_HOUSEHOLD_NAME = "UL_HOUSEHOLD_NAME";
    public const string UL_TOP_REVIEW = "UL_TOP_REVIEW";
    /// <summary>
    /// ULHitman uses it, but CreatePerks does not hand that perk out, so a lookup in a new run
    /// finds nothing.
    /// </summary>
    public const string UL_HITMAN = "UL_HITMAN";

    public const string SEC_REQUISITION = "SEC_REQUISITION";
    /// <summary>
    /// Name and value differ: the value has an underscore after SEC, and that is the form to look
    /// for in a save.
    /// </summary>
    public const string SECALARM_IGNORED = "SEC_ALARM_IGNORED";
    public const string SEC_IMMEDIATE_ARREST = "SEC_IMMEDIATE_ARREST";
    public const string SEC_THOROUGH_INSPECTION = "SEC_THOROUGH_INSPECTION";
    public const string SEC_WATCHLIST = "SEC_WATCHLIST";
    public const string SEC_PRIORITY = "SEC_PRIORITY";
    public const string SEC_PROTECTION = "SEC_PROTECTION";
    public const string SEC_SURPLUS = "SEC_SURPLUS";
    public const string SEC_VIP = "SEC_VIP";
    public const string SEC_TRUSTED = "SEC_TRUSTED";
    public const string SEC_RELIABLE_VENDOR = "SEC_RELIABLE_VENDOR";
    public const string SEC_CONTRABAND_TOLERANCE = "SEC_CONTRABAND_TOLERANCE";

    /// <summary>
    /// The value is all capitals, unlike the name, and case counts in the comparison.
    /// </summary>
    public const string BM_Distrusted = "BM_DISTRUSTED";
    public const string BM_UNINSURABLE = "BM_UNINSURABLE";
    public const string BM_SMALL_TIME_BROKER = "BM_SMALL_TIME_BROKER";
    public const string BM_HONOR = "BM_HONOR";
    public const string BM_RELIABLE = "BM_RELIABLE";
    public const string BM_NETWORK = "BM_NETWORK";

    public const string REV_BLACKLISTED = "REV_BLACKLISTED";
    public const string REV_RAID_LOOT = "REV_RAID_LOOT";
    public const string REV_FRIEND = "REV_FRIEND";
    public const string REV_HIT = "REV_HIT";
    public const string REV_QUARTERMASTER = "REV_QUARTERMASTER";
    public const string REV_REQUEST = "REV_REQUEST";

    /// <summary>
    /// In a run without the cartel these ids find no perk, and IsPerkUnlocked answers false.
    /// </summary>
    public const string CARTEL_RETIRED = "CARTEL_RETIRED";
    public const string CARTEL_INCREASED_STIPEND = "CARTEL_INCREASED_STIPEND";
    public const string CARTEL_RELIABLE_CHEMIST = "CARTEL_RELIABLE_CHEMIST";
    public const string CARTEL_AUTHORIZED_EXIT = "CARTEL_AUTHORIZED_EXIT";
}

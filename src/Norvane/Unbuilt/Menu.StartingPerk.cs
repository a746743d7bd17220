/*
 * Answers perk questions for the run from the shared list `PlayerStore.Instance.startingPerks`.
 * Lookup goes by `id`: GetPerkById finds the entry, IsPerkActive turns that into yes or no, and
 * five named checks pass it a fixed id. The other named checks return false without reading the
 * list, so adding a perk to it does not switch them on.
 */
namespace Norvane.Menu;

public partial class StartingPerk
{
    public static bool IsAwfulNegotiator() => false;

    public static bool IsAugMenace() => false;

    public static bool IsMakeshiftReactor() => false;

    public static bool IsAlert() => false;

    public static bool IsShortSleeper() => false;

    public static bool IsAscetic() => false;

    public static bool IsMinimalist() => false;

    public static bool IsKnownSnitch() => false;

    public static bool IsBannedCommissary() => false;

    public static bool IsSentinel() => false;

    public string id = "";

    /// <summary>
    /// Returns the first match or null, so with a duplicated id the earlier entry wins. The
    /// comparison is exact, including letter case.
    /// </summary>
    public static StartingPerk? GetPerkById(string perkId) =>
        PlayerStore.Instance.startingPerks.Find(perk => perk.id == perkId);

    public static bool IsPerkActive(string perkId) => GetPerkById(perkId) is not null;

    /// <summary>
    /// Drops every entry with this id, duplicates included, so IsPerkActive is false right
    /// afterwards. An id that is not in the list changes nothing.
    /// </summary>
    public static void RemovePerk(string perkId) =>
        PlayerStore.Instance.startingPerks.RemoveAll(perk => perk.id == perkId);

    public string GetLocalizedDisplayName() => id;

    public static bool IsIlliterate() => IsPerkActive("illiterate");

    public static bool IsDiplomatic() => IsPerkActive("diplomatic");

    public static bool IsBlabbermouth() => IsPerkActive("blabbermouth");

    public static bool IsSycophant() => IsPerkActive("sycophant");

    public static bool IsIntimidating() => IsPerkActive("intimidating");

    public static bool IsRoreroCrew() => false;

    public static bool IsZozaFavorite() => false;

    public static bool IsZozaBadSide() => false;

    public static bool IsSideStreet() => false;

    public static bool IsPrimeRealEstate() => false;

    public static bool IsBlackmail() => false;

    public static bool IsMaimed() => false;

    public static bool IsUnsubscribed() => false;

    public string? iconKey;

    public StartingPerkType type;

    public enum StartingPerkType
    {
        POSITIVE,
        NEGATIVE,
        NEUTRAL,
    }

    public static bool IsExperiencedChemist() => false;
}

/*
 * Models network upgrades that read as locked, both by id through the static query and on an
 * instance.
 */
namespace Norvane.Store;

public partial class NetworkUpgrade
{
    public static bool IsPowerHijackUnlocked() => false;

    public void OnDayStart() { }

    public int state;

    public static bool IsUnlocked(string id) => false;

    public string GetLocalizedTitle() => "";

    /// <summary>
    /// Returns a new empty dictionary on each call, so the caller may fill it without affecting
    /// another.
    /// </summary>
    public static OrderedDictionary<string, NetworkUpgrade> InitUpgradeDict() => [];

    public static void AddMissingAfterLoad() { }

    public static bool IsMarketplaceRequestsUnlocked() => false;

    public bool IsUnlocked() => false;

    public static bool IsSecGraceUnlocked() => false;

    public static int GetZozaFixerTier() => 1;

    public static void MarkUnlockedSilently(string id) { }
}

/*
 * Decides which keycard-forging goods Dr Varevur lays out. GuaranteeLockedCrateKeycardItems looks
 * at the player's locked crates and lays what their cards need, without any roll.
 * LayLockpickingKit then adds goods by chance, with different odds for a player who already has a
 * desequencer. The two dictionaries tie a lock to its module and to its finished card, and a lock
 * must be in both to be provided for.
 */
using static Norvane.Clients.Wares;

namespace Norvane.Clients;

// No crate stays locked for good: Dr Varevur always has what it takes to forge its keycard.
public static partial class StoreClientList
{
    /// <summary>
    /// Keys must match those of lockToKeycard; a lock found in only one of the two is passed over.
    /// </summary>
    public static readonly Dictionary<string, string> lockToCryptoModule = new()
    {
        ["LOCK_ID_SEC"] = "crypto_module_sec",
        ["LOCK_ID_COMMAND"] = "crypto_module_cmd",
        ["LOCK_ID_MED"] = "crypto_module_med",
        ["LOCK_ID_ENG"] = "crypto_module_eng",
        ["LOCK_ID_SUP"] = "crypto_module_sup",
        ["LOCK_ID_SER"] = "crypto_module_ser",
    };

    /// <summary>
    /// Used to tell whether the player already holds the finished card, in which case that lock
    /// needs nothing.
    /// </summary>
    public static readonly Dictionary<string, string> lockToKeycard = new()
    {
        ["LOCK_ID_SEC"] = "sec_keycard",
        ["LOCK_ID_COMMAND"] = "cmd_keycard",
        ["LOCK_ID_MED"] = "med_keycard",
        ["LOCK_ID_ENG"] = "eng_keycard",
        ["LOCK_ID_SUP"] = "sup_keycard",
        ["LOCK_ID_SER"] = "ser_keycard",
    };

    /// <summary>Lays the desequencer, each lock's module and a blank card for each crate, less what the player has.</summary>
    public static void GuaranteeLockedCrateKeycardItems(List<GameItem> playerItems, HashSet<string> ownedIds)
    {
        // Keeps one entry per crate, repeats included, because the number of blank cards depends
        // on it.
        var locks = playerItems
            .Where(LockHelper.IsCurrentlyLocked)
            .Select(LockHelper.GetLock)
            .Where(lockId => lockToKeycard.TryGetValue(lockId, out var keycard) && !ownedIds.Contains(keycard))
            .Where(lockToCryptoModule.ContainsKey)
            .ToList();
        if (locks.Count == 0)
            return;

        // Modules are laid once per kind of lock, blanks once per crate. Two SEC crates and one
        // MED crate, with one blank already held, give one module of each kind and two blanks.
        ForSale
            .Lacking(ownedIds, ["desequencer", .. locks.Distinct().Select(lockId => lockToCryptoModule[lockId])])
            .Lay("blank_keycard", locks.Count - playerItems.Count(item => item.identifier == "blank_keycard"));
    }

    /// <summary>
    /// A player with a desequencer is sure of two blanks and gets better odds on modules. Without
    /// one, everything here hangs on a single roll of 66, which brings the tool and a blank
    /// together.
    /// </summary>
    private static void LayLockpickingKit(HashSet<string> owned)
    {
        if (owned.Contains("desequencer"))
            ForSale
                .Maybe(SpareChance, "desequencer")
                .Maybe(10, "crypto_module_sec")
                .Maybe(5, "crypto_module_cmd")
                .MaybeEach(15, "crypto_module_med", "crypto_module_eng")
                .Maybe(20, "crypto_module_ser")
                .Lay("blank_keycard", 2);
        else if (RNG.Roll(66))
            ForSale.LayEach("desequencer", "blank_keycard").MaybeCryptoModules(luck: 1);
    }

    /// <summary>
    /// Luck multiplies each chance: at 1 the command module stands at 2 and the service one at 10,
    /// at 2 they stand at 4 and 20.
    /// </summary>
    private static Wares MaybeCryptoModules(this Wares wares, float luck) =>
        wares
            .Maybe(5 * luck, "crypto_module_sec")
            .Maybe(2 * luck, "crypto_module_cmd")
            .MaybeEach(7 * luck, "crypto_module_med", "crypto_module_eng")
            .Maybe(10 * luck, "crypto_module_ser");
}

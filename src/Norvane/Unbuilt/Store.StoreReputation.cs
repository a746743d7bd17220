/*
 * Keeps one faction's strength, influence and cooldown beside static calls that work by faction
 * id. Queries give neutral answers: perks are locked, ids are invalid and reputation is 0.
 */
namespace Norvane.Store;

public partial class StoreReputation
{
    public static bool IsPerkUnlocked(string perkId) => false;

    public int strength;

    public int influence;

    public int actionCooldown;

    public string factionId = "";

    public int GetReputation() => 0;

    public static void ModReputation(string factionId, int value, bool notify) { }

    public static void ModSecReputation(int amount) { }

    public static void ReportedClient(string factionId) { }

    public static bool IsFactionValid(string id) => false;

    /// <summary>
    /// Gives the text NONE for every id, so callers get a printable string and not null.
    /// </summary>
    public static string GetFactionNameByID(string id) => "NONE";

    public static void CheckSoldNaloxgone(GameItem gameItem) { }

    public static void OnItemTraded(
        string factionId,
        int value,
        int originalValue,
        StoreClient storeClient,
        bool isPlayerSold,
        GameItem gameItem
    ) { }

    /// <summary>
    /// Replaces the player's whole list, dropping the entries it held, and needs
    /// PlayerStore.Instance to exist first.
    /// </summary>
    public static void InitReputation() => PlayerStore.Instance.storeReputations = [];

    public static void RemoveCartelFaction() { }

    public static void AddMissingPerksAfterLoad() { }
}

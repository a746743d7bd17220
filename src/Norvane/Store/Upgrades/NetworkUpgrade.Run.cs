using System.Diagnostics.CodeAnalysis;

namespace Norvane.Store;

public sealed partial class NetworkUpgrade
{
    private static readonly HashSet<string> unknownPrerequisiteWarned = [];

    // Mods register their upgrades at the menu, where asking for the store would begin a run.
    private static OrderedDictionary<string, NetworkUpgrade>? RunRecords =>
        PlayerStore.HasInstance ? PlayerStore.Instance.networkUpgrade : null;

    /// <summary>The run's record of an upgrade, if it has one.</summary>
    public static NetworkUpgrade? Record(string? id) => id is null ? null : RunRecords?.GetValueOrDefault(id);

    public static NetworkUpgrade GetUpgradeById(string id) => PlayerStore.Instance.networkUpgrade[id];

    public static bool IsUnlocked(string id) => Record(id) is { state: Bought };

    public static bool TryGetRuntime(string? id, [NotNullWhen(true)] out NetworkUpgrade? record)
    {
        record = Record(id);
        if (record is null && !string.IsNullOrEmpty(id) && RunRecords is not null && unknownPrerequisiteWarned.Add(id))
            Debug.LogWarning(
                $"[NetworkUpgrade] Prerequisite '{id}' is not an upgrade of this run; treated as not unlocked"
            );
        return record is not null;
    }

    /// <summary>Brings a run up to date with upgrades that were added, by us or by a mod, since it was saved.</summary>
    public static void AddMissingAfterLoad()
    {
        var store = PlayerStore.Instance;
        store.networkUpgrade ??= [];
        foreach (var (id, upgrade) in InitUpgradeDict())
            store.networkUpgrade.TryAdd(id, upgrade);

        if (store.isVendingMachineUnlocked)
            MarkUnlockedSilently(VENDING_MACHINE);
        if (store.isVendingFountainUnlocked)
            MarkUnlockedSilently(VENDING_FOUNTAIN);

        // Older saves hold an earlier price.
        if (Record(PLANT_DNA) is { state: not Bought } plantDna)
            plantDna.cost = NetworkUpgradeList.PLANT_DNA_COST;
    }

    /// <summary>Shows as bought something that the player came by in another way.</summary>
    public static void MarkUnlockedSilently(string id)
    {
        if (Record(id) is { cooldownDuration: 0 } record)
            record.state = Bought;
    }

    public static bool IsHiddenForRun(string id) =>
        (id is POWER_HIJACK or COMMERCIAL_POWER && StartingPerk.IsMakeshiftReactor())
        || (Lookup(id)?.tab == NetworkUpgradeList.ADVANCED_TAB && !PlayerStore.Instance.IsPropertyPaid);

    public static int GetZozaFixerTier() =>
        IsUnlocked(ZOZA_FIXER3) ? 3
        : IsUnlocked(ZOZA_FIXER2) ? 2
        : 1;

    public static int GetEndorsementTier() => new[] { ENDORSEMENT1, ENDORSEMENT2, ENDORSEMENT3 }.Count(IsUnlocked);
}

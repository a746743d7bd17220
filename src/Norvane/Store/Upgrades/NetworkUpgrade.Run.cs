using System.Diagnostics.CodeAnalysis;

namespace Norvane.Store;

public sealed partial class NetworkUpgrade
{
    private static readonly HashSet<string> unknownPrerequisiteWarned = [];

    // Mods register their upgrades at the menu, where asking for the store would begin a run.
    private static OrderedDictionary<string, NetworkUpgrade>? RunRecords =>
        PlayerStore.HasInstance ? PlayerStore.Instance.networkUpgrade : null;

    /// <summary>
    /// The run's record of an upgrade, if it has one; to a mod's code, none where the upgrade is another mod's, as the
    /// lists of upgrades leave it out.
    /// </summary>
    public static NetworkUpgrade? Record(string? id) => HandedOver(RunRecord(id));

    /// <summary>The run's record of an upgrade; to a mod's code, none where the upgrade is another mod's.</summary>
    public static NetworkUpgrade GetUpgradeById(string id) => HandedOver(RunRecordById(id))!;

    /// <summary>The run's record of an upgrade, if it has one, whoever's, for the game's own code.</summary>
    internal static NetworkUpgrade? RunRecord(string? id) => id is null ? null : RunRecords?.GetValueOrDefault(id);

    /// <summary>The run's record of an upgrade, whoever's, for the game's own code whoever's code called it.</summary>
    internal static NetworkUpgrade RunRecordById(string id) => PlayerStore.Instance.networkUpgrade[id];

    // The run's records carry no source: the upgrade's definition tells whose it is.
    static NetworkUpgrade? HandedOver(NetworkUpgrade? record) =>
        Mods.ModLoader.HandedOverOne(record, held => ModSourceOf(held.id));

    public static bool IsUnlocked(string id) => RunRecord(id) is { state: Bought };

    /// <summary>The run's record of an upgrade; to a mod's code, none where the upgrade is another mod's.</summary>
    public static bool TryGetRuntime(string? id, [NotNullWhen(true)] out NetworkUpgrade? record) =>
        TryGetRunRecord(id, out record) && (record = HandedOver(record)) is not null;

    internal static bool TryGetRunRecord(string? id, [NotNullWhen(true)] out NetworkUpgrade? record)
    {
        record = RunRecord(id);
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
        if (RunRecord(PLANT_DNA) is { state: not Bought } plantDna)
            plantDna.cost = NetworkUpgradeList.PLANT_DNA_COST;
    }

    /// <summary>Shows as bought something that the player came by in another way.</summary>
    public static void MarkUnlockedSilently(string id)
    {
        if (RunRecord(id) is { cooldownDuration: 0 } record)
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

namespace Norvane.Store;

public sealed partial class NetworkUpgrade
{
    private static readonly List<NetworkUpgrade> modDefinitions = [];
    private static OrderedDictionary<string, NetworkUpgrade>? definitions;

    private static OrderedDictionary<string, NetworkUpgrade> Definitions => definitions ??= InitUpgradeDict();

    /// <summary>A fresh record of every upgrade: the catalogue's in its order, then the mods' in theirs.</summary>
    public static OrderedDictionary<string, NetworkUpgrade> InitUpgradeDict()
    {
        var upgrades = new OrderedDictionary<string, NetworkUpgrade>();
        foreach (
            var upgrade in NetworkUpgradeList.CreateAll().Concat(modDefinitions.Select(mod => mod.CopyForRuntime()))
        )
            upgrades.TryAdd(upgrade.id, upgrade);
        return upgrades;
    }

    public static void EnsureDefinitions() => _ = Definitions;

    public static void InvalidateDefinitions() => definitions = null;

    public static NetworkUpgrade? GetDefinition(string? id) =>
        string.IsNullOrEmpty(id) ? null : Definitions.GetValueOrDefault(id);

    /// <summary>The mod that registered the upgrade of that id; none for the game's own or an unknown id.</summary>
    internal static string? ModSourceOf(string id) => modDefinitions.Find(definition => definition.id == id)?.source;

    /// <summary>Every upgrade in order; to a mod's code, those of the game and of the mods it may act for.</summary>
    public static List<NetworkUpgrade> GetDefinitionsInOrder() =>
        Mods.ModLoader.HandedOver(AllInOrder, upgrade => upgrade.source);

    /// <summary>Every upgrade in order, for the network's own screen whoever's code opens it.</summary>
    internal static List<NetworkUpgrade> AllInOrder => [.. Definitions.Values];

    /// <summary>Adds a mod's upgrade, or replaces the one a mod registered under the same id.</summary>
    public static void RegisterModUpgrade(NetworkUpgrade? definition, Action? onUnlock)
    {
        if (string.IsNullOrEmpty(definition?.id))
        {
            Debug.LogError("[NetworkUpgrade] RegisterModUpgrade needs a definition with an id");
            return;
        }

        string id = definition.id;
        if (NetworkUpgradeList.CreateAll().Any(vanilla => vanilla.id == id))
        {
            Debug.LogWarning(
                $"[NetworkUpgrade] Mod '{definition.source}' registered upgrade '{id}', which already exists; ignored"
            );
            return;
        }
        var earlier = modDefinitions.Find(each => each.id == id);
        if (Mods.ModLoader.KeptFromEntry("upgrade", id, definition.source, earlier is not null, earlier?.source))
            return;

        modDefinitions.RemoveAll(earlier => earlier.id == id);
        modDefinitions.Add(definition);
        if (onUnlock is null)
            NetworkUpgradeList.actions.Remove(id);
        else
            NetworkUpgradeList.actions[id] = onUnlock;

        InvalidateDefinitions();
        RunRecords?.TryAdd(id, definition.CopyForRuntime());
    }

    /// <summary>Withdraws a mod's upgrades and counts them. The run keeps its records of them.</summary>
    public static int RemoveModUpgrades(string? source)
    {
        if (Mods.ModLoader.KeptFromSource("upgrades", source))
            return 0;
        var removed = modDefinitions.FindAll(definition => definition.source == source);
        foreach (var definition in removed)
        {
            NetworkUpgradeList.actions.Remove(definition.id);
            modDefinitions.Remove(definition);
            InvalidateDefinitions();
        }
        return removed.Count;
    }
}

/*
 * Takes in the tables and groups the game scene hands over and turns each into a flat list of
 * weights, the base that every rebuild copies before it replays the mods' edits. The two loaders
 * may run in either order: each stores its lists and marks the live ones stale, and once both have
 * run, the rebuild and the mods' hook follow. Groups may bring in tables of their own while they
 * are flattened. Whose code loaded a list is noted beside it, so that a rebuild can leave out ids
 * kept for another mod.
 */
namespace Norvane.Loot;

public static partial class LootRegistry
{
    /// <summary>
    /// Never rolled or edited directly: a rebuild clones these into the live lists. Nothing here is
    /// removed between scenes; a list loaded again under its id replaces the earlier one.
    /// </summary>
    private static readonly Dictionary<string, List<LootEntry>> vanillaTables = [];
    private static readonly Dictionary<string, List<LootEntry>> vanillaGroups = [];
    /// <summary>
    /// Set by whichever loader runs first and never unset; until then, edits of absent lists or
    /// entries raise no warning.
    /// </summary>
    private static bool vanillaEverLoaded;
    private static bool tablesLoadedThisScene;
    private static bool groupsLoadedThisScene;

    public static void LoadVanillaTables(IEnumerable<TableEntry> entries)
    {
        var by = Mods.ModLoader.ActingModId();
        foreach (var entry in entries)
        {
            if (!string.IsNullOrEmpty(entry.tableId) && entry.lootTable != null)
            {
                vanillaTables[entry.tableId] = Flatten(entry.lootTable.table, entry.tableId, item => item);
                NoteLoader(ListKind.Table, entry.tableId, entry.madeBy ?? by);
            }
        }
        tablesLoadedThisScene = true;
        OnVanillaLoaded();
    }

    public static void LoadVanillaGroups(IEnumerable<TableGroupEntry> entries)
    {
        var by = Mods.ModLoader.ActingModId();
        foreach (var entry in entries)
        {
            if (!string.IsNullOrEmpty(entry.tableGroupId) && entry.tableGroup != null)
            {
                var madeBy = entry.madeBy ?? by;
                vanillaGroups[entry.tableGroupId] = Flatten(entry.tableGroup.tableGroup, entry.tableGroupId, asset =>
                    ResolveTableId(asset, madeBy)
                );
                NoteLoader(ListKind.Group, entry.tableGroupId, madeBy);
            }
        }
        groupsLoadedThisScene = true;
        OnVanillaLoaded();
    }

    // The lists a mod's code loaded as the game's own, by that mod: an id that is another mod's own stays out of play,
    // judged at each rebuild as a registration is, since which ids are a mod's is known in full once every mod started.
    private static readonly Dictionary<(ListKind, string), string> loadedByMod = [];

    private static void NoteLoader(ListKind kind, string listId, string? modId)
    {
        // A list now loaded by the game must lose an earlier mod's note, or the next rebuild could
        // still drop it.
        if (modId is null)
            loadedByMod.Remove((kind, listId));
        else
            loadedByMod[(kind, listId)] = modId;
    }

    /// <summary>
    /// Must run after the base lists are copied and before the journal is replayed: only the live
    /// copy goes, which frees the id for its owner's own registration.
    /// </summary>
    private static void DropTakenIds()
    {
        foreach (var ((kind, listId), modId) in loadedByMod)
        {
            if (Mods.ModLoader.OwnIdKeptFrom(modId, listId) is not { } owner)
                continue;
            (kind == ListKind.Table ? tables : groups).Remove(listId);
            WarnOnce(
                $"ownid-loaded:{kind}:{listId}:{modId}",
                $"Mod '{modId}' loads {Heading(kind).ToLowerInvariant()} '{listId}' as the game's own, but the id is "
                    + $"{owner}'s own; ignored."
            );
        }
    }

    /// <summary>
    /// Changes nothing in the list, and warns at every call, not once per asset.
    /// </summary>
    public static void WarnUnsupportedSettings<T>(ProbabilityList<T> list, string assetName)
        where T : class
    {
        (bool InUse, string Name)[] settings =
        [
            (list.PreventsRepeats, "Prevent Repeat"),
            (list.IsDepletable, "Depletable List"),
            (list.PickCount != 1, "Pick Count other than 1"),
            (list.Influence != null, "Influence Provider"),
        ];
        var inUse = string.Join(", ", settings.Where(setting => setting.InUse).Select(setting => setting.Name));
        if (inUse != "")
        {
            Warn(
                $"'{assetName}' uses {inUse}. Loot is rolled from the flattened weights only, "
                    + "so these settings have no effect in play."
            );
        }
    }

    private static void OnVanillaLoaded()
    {
        dirty = vanillaEverLoaded = true;
        if (!tablesLoadedThisScene || !groupsLoadedThisScene)
            return;
        // Reset so that the next scene again waits for both loaders before the hook fires.
        tablesLoadedThisScene = groupsLoadedThisScene = false;
        RebuildIfDirty();
        ModHook.FireOnLootTablesLoaded();
    }

    private static List<LootEntry> Flatten<T>(ProbabilityList<T>? list, string listId, Func<T?, string?> toId)
        where T : class
    {
        List<LootEntry> entries = [];
        if (list == null)
            return entries;

        // Disabled items count for nothing here, so the enabled ones share the whole total among
        // themselves.
        var sum = list.Items.Where(item => item.Enabled).Sum(item => (double)item.Probability);
        if (sum <= 0)
        {
            WarnOnce(
                "empty:" + listId,
                $"'{listId}' has no enabled entry with a probability above zero; it will never roll anything."
            );
            return entries;
        }

        // Numbered before filtering, so the index in a warning is the item's zero-based place in
        // the full list.
        foreach (var (index, item) in list.Items.Index().Where(row => row.Item is { Enabled: true, Probability: > 0 }))
        {
            var id = toId(item.Value);
            // Probabilities 1 and 3 give 250 and 750. A blank id is skipped after the sum is
            // taken, so its share is not spread over the others.
            var weight = (float)(item.Probability / sum * VANILLA_TOTAL_WEIGHT);
            if (string.IsNullOrEmpty(id))
                WarnOnce($"blank:{listId}:{index}", $"'{listId}' entry {index} has an empty value and was skipped.");
            else if (entries.Find(entry => entry.id == id) is { } earlier)
                earlier.weight += weight;
            else
                entries.Add(new LootEntry(id, weight));
        }
        return entries;
    }

    // A table that a group brings in, listed nowhere, is loaded by whoever made the table, or else by whoever made the
    // group, as a listed one is.
    private static string? ResolveTableId(LootTable? asset, string? madeBy)
    {
        if (asset == null)
            return null;
        // Asks the scene's listing, not the loaded tables, so it works even when groups load
        // first.
        if (TableMaster.InstanceOrNull?.GetTableId(asset) is { } listed)
            return listed;
        // Also met when a second group uses the same unlisted table, which is then not flattened
        // again.
        if (vanillaTables.ContainsKey(asset.name))
            return asset.name;

        vanillaTables[asset.name] = Flatten(asset.table, asset.name, item => item);
        NoteLoader(ListKind.Table, asset.name, asset.madeBy ?? madeBy);
        WarnOnce(
            "unlisted:" + asset.name,
            $"Loot table asset '{asset.name}' is used by a table group but is not listed on TableMaster. "
                + $"Registered it as '{asset.name}'; add it to the TableMaster list."
        );
        return asset.name;
    }
}

using System.Text.Json;

namespace Norvane.Mods;

/// <summary>
/// Reads the loot files of a mod's "LootTables" folder into edits of the loot registry, in a fixed order: files by
/// name; in a file its tables, its groups, then its patches; in a patch clear, add, remove, then new weights.
/// </summary>
public static class ModLootFile
{
    public const string FOLDER = "LootTables";

    static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    public sealed class ModLootFileJson
    {
        public List<ModLootListJson?>? tables;
        public List<ModLootListJson?>? groups;
        public List<ModLootPatchJson?>? patches;
    }

    public sealed class ModLootListJson
    {
        public string id = "";
        public List<ModLootEntryJson?>? entries;
    }

    public sealed class ModLootEntryJson
    {
        public string id = "";
        public float weight;
    }

    public sealed class ModLootPatchJson
    {
        public string table = "";
        public string group = "";
        public bool clear;
        public List<ModLootEntryJson?>? add;
        public List<string?>? remove;
        public List<ModLootEntryJson?>? setWeight;
    }

    public static void Load(LoadedMod mod)
    {
        var folder = Path.Combine(mod.FolderPath, FOLDER);
        if (!Directory.Exists(folder))
            return;

        var files = Directory.GetFiles(folder, "*.json").Order(StringComparer.OrdinalIgnoreCase).ToList();
        var (modId, name) = (mod.Id, mod.LogLabel);
        int tables = 0,
            groups = 0,
            patches = 0,
            refused = 0;
        foreach (var path in files)
        {
            ModStartWatch.ReadingFile(mod.Manifest, path);
            var fileName = ModLoader.Escaped(Path.GetFileName(path));
            if (!ModLoader.LeadsInside(mod, path) || Read(path, fileName, name) is not { } file)
                continue;

            // The registry refuses an id that is another mod's own, and says so when the lists are built; by now every
            // mod has started, so the count below leaves them out rather than call them loaded.
            foreach (var table in (file.tables ?? []).Where(list => HasId(list, fileName, name, "table")))
            {
                LootRegistry.RegisterTable(modId, table!.id, ToEntries(table.entries));
                if (IsOthersOwn(modId, table.id))
                    refused++;
                else
                    tables++;
            }
            foreach (var group in (file.groups ?? []).Where(list => HasId(list, fileName, name, "group")))
            {
                LootRegistry.RegisterGroup(modId, group!.id, ToEntries(group.entries));
                if (IsOthersOwn(modId, group.id))
                    refused++;
                else
                    groups++;
            }
            patches += (file.patches ?? []).Count(patch => ApplyPatch(patch, modId, fileName, name));
        }

        if (files.Count > 0)
            Engine.Diagnostics.Log.Info(
                $"[ModLoader] {name}: {files.Count} loot file(s): {tables} table(s), {groups} group(s), {patches} patch(es) loaded"
                    + (refused > 0 ? $", {refused} refused: their ids are another mod's own" : "")
            );
    }

    static bool IsOthersOwn(string modId, string id) => ModLoader.OwnIdKeptFrom(modId, id) is not null;

    static ModLootFileJson? Read(string path, string fileName, string modName)
    {
        try
        {
            return JsonSerializer.Deserialize<ModLootFileJson>(ModPaths.ReadAllText(path), Fields);
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError(
                $"[ModLoader] {fileName}: invalid JSON, file skipped ({modName}): {ModLoader.Escaped(error.Message)}"
            );
            return null;
        }
    }

    static bool HasId(ModLootListJson? list, string fileName, string modName, string kind)
    {
        if (!string.IsNullOrEmpty(list?.id))
            return true;
        Debug.LogWarning($"[ModLoader] {fileName}: a {kind} has no \"id\", skipped ({modName})");
        return false;
    }

    // The registry judges ids and weights itself.
    static List<LootEntry?> ToEntries(List<ModLootEntryJson?>? entries) =>
        [.. (entries ?? []).Where(entry => entry is not null).Select(entry => new LootEntry(entry!.id, entry.weight))];

    static bool ApplyPatch(ModLootPatchJson? patch, string modId, string fileName, string modName)
    {
        if (patch is null)
            return false;
        var onTable = !string.IsNullOrEmpty(patch.table);
        if (onTable == !string.IsNullOrEmpty(patch.group))
        {
            Debug.LogWarning(
                $"[ModLoader] {fileName}: a patch must name exactly one of \"table\" or \"group\", skipped ({modName})"
            );
            return false;
        }

        var id = onTable ? patch.table : patch.group;
        if (patch.clear)
            Clear(onTable)(modId, id);
        foreach (var entry in Present(patch.add))
            Add(onTable)(modId, id, entry.id, entry.weight);
        foreach (var entryId in patch.remove ?? [])
            Remove(onTable)(modId, id, entryId);
        foreach (var entry in Present(patch.setWeight))
            Weigh(onTable)(modId, id, entry.id, entry.weight);
        return true;
    }

    static IEnumerable<ModLootEntryJson> Present(List<ModLootEntryJson?>? entries) =>
        (entries ?? []).OfType<ModLootEntryJson>();

    static Action<string?, string?> Clear(bool onTable) => onTable ? LootRegistry.ClearTable : LootRegistry.ClearGroup;

    static Action<string?, string?, string?, float> Add(bool onTable) =>
        onTable ? LootRegistry.AddEntry : LootRegistry.AddGroupEntry;

    static Action<string?, string?, string?> Remove(bool onTable) =>
        onTable ? LootRegistry.RemoveEntry : LootRegistry.RemoveGroupEntry;

    static Action<string?, string?, string?, float> Weigh(bool onTable) =>
        onTable ? LootRegistry.SetWeight : LootRegistry.SetGroupWeight;
}

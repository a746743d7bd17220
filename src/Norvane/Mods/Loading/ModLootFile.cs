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

    /// <summary>
    /// The most entries a loot file may hold, counting each table, group and patch and each entry, removal and weight
    /// in them: far above any real mod's, and few enough that neither the start nor any rebuild of the lists is held
    /// up by them. A file with more is not read.
    /// </summary>
    public static int MostEntries { get; internal set; } = 200_000;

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

    internal static void Load(LoadedMod mod)
    {
        var folder = Path.Combine(mod.FolderPath, FOLDER);
        if (!Directory.Exists(folder))
            return;

        var files = Directory.GetFiles(folder, "*.json").Order(StringComparer.OrdinalIgnoreCase).ToList();
        var counts = new Counts();
        foreach (var path in files)
        {
            ModStartWatch.ReadingFile(mod.Manifest, path);
            var from = new From(
                mod.Id,
                mod.LogLabel,
                ModLoader.Escaped(Path.GetFileName(path)),
                ModDataWarnings.FileOf(mod, path)
            );
            if (!ModLoader.LeadsInside(mod, path) || Read(path, from) is not { } file)
                continue;
            if (EntriesIn(file) > MostEntries)
            {
                from.Warn(
                    $"[ModLoader] {from.FileName}: more than {MostEntries} entries, more than the game reads of a loot file; file skipped ({from.Name})",
                    error: true
                );
                continue;
            }
            LootRegistry.FromFile(from.ModId, from.Name, from.File);
            try
            {
                HandOver(file, from, counts);
            }
            finally
            {
                LootRegistry.FileDone();
            }
        }
        ModDataWarnings.TellUnsaid();

        if (files.Count > 0)
            Engine.Diagnostics.Log.Info(
                $"[ModLoader] {mod.LogLabel}: {files.Count} loot file(s): {counts.Tables} table(s), {counts.Groups} group(s), {counts.Patches} patch(es) loaded"
                    + (counts.Refused > 0 ? $", {counts.Refused} refused: their ids are another mod's own" : "")
            );
    }

    sealed class Counts
    {
        public int Tables,
            Groups,
            Patches,
            Refused;
    }

    /// <summary>A loot file of a mod's, as its lines name it and as its warnings are counted under.</summary>
    sealed record From(string ModId, string Name, string FileName, string File)
    {
        public void Warn(string message, bool error = false) => ModDataWarnings.Warn(ModId, Name, File, message, error);
    }

    static long EntriesIn(ModLootFileJson file) =>
        (file.tables ?? []).Concat(file.groups ?? []).Sum(list => 1L + (list?.entries?.Count ?? 0))
        + (file.patches ?? []).Sum(patch =>
            1L + (patch?.add?.Count ?? 0) + (patch?.remove?.Count ?? 0) + (patch?.setWeight?.Count ?? 0)
        );

    static void HandOver(ModLootFileJson file, From from, Counts counts)
    {
        var modId = from.ModId;
        // The registry refuses an id that is another mod's own, and says so when the lists are built; by now every
        // mod has started, so the count below leaves them out rather than call them loaded.
        foreach (var table in (file.tables ?? []).Where(list => HasId(list, from, "table")))
        {
            LootRegistry.RegisterTable(modId, table!.id, ToEntries(table.entries));
            if (IsOthersOwn(modId, table.id))
                counts.Refused++;
            else
                counts.Tables++;
        }
        foreach (var group in (file.groups ?? []).Where(list => HasId(list, from, "group")))
        {
            LootRegistry.RegisterGroup(modId, group!.id, ToEntries(group.entries));
            if (IsOthersOwn(modId, group.id))
                counts.Refused++;
            else
                counts.Groups++;
        }
        counts.Patches += (file.patches ?? []).Count(patch => ApplyPatch(patch, from));
    }

    static bool IsOthersOwn(string modId, string id) => ModLoader.OwnIdKeptFrom(modId, id) is not null;

    // A mod of a great many files that will not read has no more lines for them than for bad entries.
    static ModLootFileJson? Read(string path, From from)
    {
        try
        {
            return JsonSerializer.Deserialize<ModLootFileJson>(ModPaths.ReadAllText(path), Fields);
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            from.Warn(
                $"[ModLoader] {from.FileName}: invalid JSON, file skipped ({from.Name}): {ModLoader.Escaped(error.Message)}",
                error: true
            );
            return null;
        }
    }

    static bool HasId(ModLootListJson? list, From from, string kind)
    {
        if (!string.IsNullOrEmpty(list?.id))
            return true;
        from.Warn($"[ModLoader] {from.FileName}: a {kind} has no \"id\", skipped ({from.Name})");
        return false;
    }

    // The registry judges ids and weights itself.
    static List<LootEntry?> ToEntries(List<ModLootEntryJson?>? entries) =>
        [.. (entries ?? []).Where(entry => entry is not null).Select(entry => new LootEntry(entry!.id, entry.weight))];

    static bool ApplyPatch(ModLootPatchJson? patch, From from)
    {
        if (patch is null)
            return false;
        var onTable = !string.IsNullOrEmpty(patch.table);
        if (onTable == !string.IsNullOrEmpty(patch.group))
        {
            from.Warn(
                $"[ModLoader] {from.FileName}: a patch must name exactly one of \"table\" or \"group\", skipped ({from.Name})"
            );
            return false;
        }
        var modId = from.ModId;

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

using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Norvane.Mods;

public sealed partial class ModConfig
{
    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, IncludeFields = true };

    /// <summary>Every stored text by key, those no entry defines yet included, so that they outlive a save.</summary>
    readonly Dictionary<string, string> rawValues = new(StringComparer.Ordinal);
    readonly List<string> rawOrder = [];

    public static string RootFolder => Path.Combine(App.Host.DataFolder, "ModConfigs");
    public string FilePath => Path.Combine(RootFolder, ModId + ".json");

    public sealed class ConfigFile
    {
        public List<ConfigFileEntry> entries = [];
    }

    public sealed class ConfigFileEntry
    {
        public string? key;
        public string? value;
    }

    void Load()
    {
        rawValues.Clear();
        rawOrder.Clear();
        if (!File.Exists(FilePath))
            return;
        if (NotOwnFile() is { } why)
        {
            Debug.LogWarning($"[ModConfig] {ModId}: {ModLoader.Escaped(FilePath)} is not read: {why}");
            return;
        }

        try
        {
            var file = JsonSerializer.Deserialize<ConfigFile>(ModOwnFiles.ReadText(FilePath) ?? "", Indented);
            foreach (var stored in file?.entries ?? [])
                if (!string.IsNullOrEmpty(stored?.key))
                    Store(stored.key, stored.value ?? "");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(
                $"[ModConfig] {ModId}: could not read {ModLoader.Escaped(FilePath)}: {ModLoader.Escaped(error.Message)}"
            );
            MoveAside();
        }
    }

    // The settings folder is the game's, as a mod's data folder is: a link there, to the folder or from a mod's file,
    // would have the mod's settings read from or written over a file elsewhere. A second name of a file elsewhere (a
    // hard link) is refused as it is read, and a save puts a new file in place of the old name.
    string? NotOwnFile() =>
        new DirectoryInfo(RootFolder).LinkTarget is not null ? "the settings folder is a link"
        : !ModPaths.LeadsInside(RootFolder, FilePath) ? "it is a link out of the settings folder"
        : null;

    // The player's settings may still be in there: the next save must not be what loses them.
    void MoveAside()
    {
        var aside = $"{FilePath}.corrupt-{Time.WallClock.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        try
        {
            File.Move(FilePath, aside, overwrite: true);
            Debug.LogWarning($"[ModConfig] {ModId}: kept the unreadable file as {ModLoader.Escaped(aside)}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogError(
                $"[ModConfig] {ModId}: could not move {ModLoader.Escaped(FilePath)} aside: {ModLoader.Escaped(error.Message)}"
            );
        }
    }

    void Store(string key, string text)
    {
        if (!rawValues.ContainsKey(key))
            rawOrder.Add(key);
        rawValues[key] = text;
    }

    public void Save() => SaveAs(FilePath);

    /// <summary>
    /// Writes the settings under this name, made once: inside the settings folder, or not at all, however the name came
    /// to lead elsewhere (the runtime's paths patched by a mod, say).
    /// </summary>
    internal void SaveAs(string path)
    {
        foreach (var entry in entries)
            Store(entry.Key, entry.Serialize());

        var defined = entries.Select(entry => entry.Key).ToHashSet(StringComparer.Ordinal);
        var file = new ConfigFile
        {
            entries =
            [
                .. entries.Select(entry => new ConfigFileEntry { key = entry.Key, value = rawValues[entry.Key] }),
                .. rawOrder
                    .Where(key => !defined.Contains(key))
                    .Select(key => new ConfigFileEntry { key = key, value = rawValues[key] }),
            ],
        };

        try
        {
            Directory.CreateDirectory(RootFolder);
            if (new DirectoryInfo(RootFolder).LinkTarget is not null)
                throw new IOException("the settings folder is a link; nothing is written through it");
            if (!ModPaths.Holds(RootFolder, Path.GetFullPath(path)))
                throw new IOException("its name leads out of the settings folder; nothing is written there");
            var bytes = new UTF8Encoding(false).GetBytes(JsonSerializer.Serialize(file, Indented));
            ModDiskRoom.Allow(RootFolder, path, bytes.Length, ModId);
            ModOwnFiles.Write(path, bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogError(
                $"[ModConfig] {ModLoader.Escaped(ModId)}: could not write {ModLoader.Escaped(path)}: {ModErrorText.Said(error)}"
            );
        }
    }

    public void ResetToDefaults()
    {
        foreach (var entry in entries)
            entry.ApplyBoxed(entry.BoxedDefault);
        Save();
    }
}

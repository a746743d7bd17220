namespace Norvane.Mods;

/// <summary>A mod's typed settings, kept in one file of its own and read once per process.</summary>
public sealed partial class ModConfig
{
    // A mod's words cut to the length the game shows of them. The settings keep to their own helper: a call into the
    // mod scanner from here would make each method that reaches a setting reach all the scanner reaches as well.
    internal static string CutShort(string words, int max) => words.Length > max ? words[..max] + "..." : words;

    static readonly Dictionary<string, ModConfig> configs = new(StringComparer.Ordinal);

    readonly List<ConfigEntry> entries = [];

    // Where each key stands among the entries: a mod that defines thousands of settings held every start for as many
    // looks through all those before it.
    readonly Dictionary<string, int> places = new(StringComparer.Ordinal);

    /// <summary>
    /// How many settings a mod may have: all of them are built as rows of its window whenever the player opens it, and
    /// a mod of a hundred thousand froze the game there.
    /// </summary>
    public const int SettingsUpTo = 500;

    bool toldFull;

    ModConfig(string modId) => ModId = modId;

    public string ModId { get; }
    public IReadOnlyList<ConfigEntry> Entries => entries;
    public bool HasEntries => entries.Count > 0;
    public IEnumerable<string> Sections => entries.Select(entry => entry.Section).Distinct(StringComparer.Ordinal);

    /// <summary>The mod's settings, read from its file the first time they are asked for.</summary>
    public static ModConfig For(string modId)
    {
        if (string.IsNullOrEmpty(modId))
            throw new ArgumentException("modId is required", nameof(modId));
        if (OtherModAsking(modId) is { } caller)
            throw new UnauthorizedAccessException(
                caller == HandedOverByNobody
                    ? $"code that nobody known handed over cannot reach the settings of '{modId}'"
                    : $"'{caller}' cannot reach the settings of '{modId}'"
            );
        if (!ModLoader.IsValidModId(modId))
            throw new ArgumentException(
                $"'{modId}' is not a valid mod id (letters, digits, '_', '-' and '.', not starting with '.')",
                nameof(modId)
            );
        if (configs.TryGetValue(modId, out var known))
            return known;

        var config = new ModConfig(modId);
        config.Load();
        return configs[modId] = config;
    }

    // A mod's settings are its own: the mod whose code asks, by name or by work it handed over, for another's is refused,
    // as the mod API's own door refuses it. Once mods' code runs, so is a call that neither the game's code nor the mod
    // itself makes by name (a delegate of this door run by the thread pool, say): nobody known handed it over.
    const string HandedOverByNobody = "";

    internal static string? OtherModAsking(string? modId) =>
        ModLoader.WhoIsCalling(typeof(ModConfig), null) switch
        {
            { ModId: { } caller } when !string.Equals(caller, modId, StringComparison.Ordinal) => caller,
            { ModId: null, Game: false } when ModLoader.ModCodeRan => HandedOverByNobody,
            _ => null,
        };

    public static ModConfig? Find(string? modId) =>
        OtherModAsking(modId) is not null ? null
        : string.IsNullOrEmpty(modId) ? null
        : configs.GetValueOrDefault(modId);

    /// <summary>Forgets every mod's settings, as a fresh process would start.</summary>
    internal static void ResetProcessState() => configs.Clear();

    public static bool HasSettings(string? modId) => Find(modId)?.HasEntries == true;

    public ConfigEntry? Get(string key) => places.TryGetValue(key, out var place) ? entries[place] : null;

    public ConfigEntry<bool> Define(
        string key,
        bool defaultValue,
        string? section,
        string? label,
        string? tooltip = null,
        bool requiresRestart = false
    ) => Register(new ConfigEntry<bool>(defaultValue), key, section, label, tooltip, requiresRestart);

    public ConfigEntry<int> Define(
        string key,
        int defaultValue,
        string? section,
        string? label,
        int? min = null,
        int? max = null,
        string? tooltip = null,
        bool requiresRestart = false
    ) => Register(Ranged(new ConfigEntry<int>(defaultValue), min, max), key, section, label, tooltip, requiresRestart);

    public ConfigEntry<float> Define(
        string key,
        float defaultValue,
        string? section,
        string? label,
        float? min = null,
        float? max = null,
        string? tooltip = null,
        bool requiresRestart = false
    ) =>
        Register(Ranged(new ConfigEntry<float>(defaultValue), min, max), key, section, label, tooltip, requiresRestart);

    public ConfigEntry<string> Define(
        string key,
        string? defaultValue,
        string? section,
        string? label,
        string[]? choices = null,
        string? tooltip = null,
        bool requiresRestart = false
    )
    {
        var entry = new ConfigEntry<string>(defaultValue ?? "") { Choices = choices is [_, ..] ? choices : null };
        return Register(entry, key, section, label, tooltip, requiresRestart);
    }

    public ConfigEntry<T> DefineEnum<T>(
        string key,
        T defaultValue,
        string? section,
        string? label,
        string? tooltip = null,
        bool requiresRestart = false
    )
        where T : struct, Enum
    {
        var entry = new ConfigEntry<T>(defaultValue)
        {
            Choices = [.. Enum.GetValues<T>().Select(value => value.ToString())],
        };
        return Register(entry, key, section, label, tooltip, requiresRestart);
    }

    // A range needs both ends; one alone says nothing.
    static ConfigEntry<T> Ranged<T>(ConfigEntry<T> entry, float? min, float? max)
        where T : notnull
    {
        if (min is { } low && max is { } high)
            entry.SetRange(low, high);
        return entry;
    }

    ConfigEntry<T> Register<T>(
        ConfigEntry<T> entry,
        string key,
        string? section,
        string? label,
        string? tooltip,
        bool requiresRestart
    )
        where T : notnull
    {
        if (string.IsNullOrEmpty(key))
        {
            Debug.LogError($"[ModConfig] {ModId}: entry without a key ignored");
            return entry;
        }

        entry.Key = key;
        entry.Section = string.IsNullOrEmpty(section) ? "General" : section;
        entry.Label = label is null ? () => key : () => label;
        entry.Tooltip = tooltip is null ? null : () => tooltip;
        entry.RequiresRestart = requiresRestart;

        // Past the room a mod's settings have, a setting still holds its default for the mod's own code, but is
        // neither kept in the file nor shown.
        var known = places.TryGetValue(key, out var earlier);
        if (!known && entries.Count >= SettingsUpTo)
        {
            if (!toldFull)
                Debug.LogWarning(
                    $"[ModConfig] {ModId}: a mod may have up to {SettingsUpTo} settings; '{CutShort(Norvane.Mods.ModLoader.OneLine(key), 80)}' and those defined after it are neither kept nor shown"
                );
            toldFull = true;
            return entry;
        }
        entry.Config = this;

        if (known)
        {
            Debug.LogWarning(
                $"[ModConfig] {ModId}: entry '{Norvane.Mods.ModLoader.OneLine(key)}' defined twice, the later definition wins"
            );
            entries[earlier] = entry;
        }
        else
        {
            places[key] = entries.Count;
            entries.Add(entry);
        }

        if (rawValues.TryGetValue(key, out var stored) && !entry.TryDeserialize(stored))
            Debug.LogWarning(
                $"[ModConfig] {ModId}: value '{stored}' of '{key}' is not a {entry.TypeName}, using the default"
            );
        return entry;
    }
}

using System.Globalization;
using System.Runtime.CompilerServices;

namespace Norvane.Mods;

/// <summary>
/// What a mod keeps in the run: text by key, saved with the run, gone with it. A mod's code reaches only its own keys.
/// </summary>
public static partial class ModHelper
{
    /// <summary>A run is loaded: from the store or the voyage until the player goes back to the menu.</summary>
    public static bool IsRunActive =>
        PlayerStore.HasInstance && Stage.SceneName is NorvaneGame.GameScene or NorvaneGame.VoyageScene;

    public static string ModDataKey(string modId, string key) => modId + ":" + key;

    /// <summary>
    /// The run's mod data: to a mod's code a dictionary of its own, saved with the run under its id whatever it names
    /// the keys; to the game all mods' data together.
    /// </summary>
    public static Dictionary<string, string>? ModDataStore(bool warn) =>
        RunStore(warn) is { } all ? RunDataAsked(all) : null;

    // The run's dictionary of every mod's data, as the run saves it.
    static Dictionary<string, string>? RunStore(bool warn)
    {
        if (IsRunActive)
            return PlayerStore.Instance.AllModData();
        if (warn)
            Debug.LogWarning("[ModHelper] Mod data is only available while a run is loaded");
        return null;
    }

    // The dictionary each mod was handed of the run's data, by its id, for each run's dictionary: a run loaded or begun
    // anew hands out new ones. A mod's holds its keys as it wrote them, and is the one place its data is kept from then.
    static readonly ConditionalWeakTable<
        Dictionary<string, string>,
        Dictionary<string, Dictionary<string, string>>
    > handedOut = [];

    /// <summary>The run's mod data as the code asking may see it: a mod's own, or for the game all of it.</summary>
    internal static Dictionary<string, string> RunDataAsked(Dictionary<string, string> all)
    {
        if (ModLoader.CallingModId() is not { } caller)
            return Gathered(all);
        var handed = handedOut.GetOrCreateValue(all);
        if (!handed.TryGetValue(caller, out var own))
        {
            var prefix = ModDataKey(caller, "");
            own = handed[caller] = all.Where(pair => pair.Key.StartsWith(prefix, StringComparison.Ordinal))
                .ToDictionary(StringComparer.Ordinal);
            foreach (var key in own.Keys)
                all.Remove(key);
        }
        return own;
    }

    // Where the mod's data is kept now: the dictionary it was handed, or the run's.
    static Dictionary<string, string> KeptFor(Dictionary<string, string> all, string modId) =>
        handedOut.TryGetValue(all, out var handed) && handed.TryGetValue(modId, out var own) ? own : all;

    // The key a mod's own dictionary's entry is saved under: its own already, or made its own.
    static string SavedKey(string modId, string key) =>
        key.StartsWith(ModDataKey(modId, ""), StringComparison.Ordinal) ? key : ModDataKey(modId, key);

    // The run's dictionary with every mod's own written back into it under that mod's id, as it is saved. A key
    // still there keeps its place, so that gathering again changes no order.
    static Dictionary<string, string> Gathered(Dictionary<string, string> all)
    {
        if (!handedOut.TryGetValue(all, out var handed))
            return all;
        foreach (var (modId, own) in handed)
        {
            var prefix = ModDataKey(modId, "");
            var kept = own.Keys.Select(key => SavedKey(modId, key)).ToHashSet(StringComparer.Ordinal);
            foreach (
                var key in all
                    .Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal) && !kept.Contains(key))
                    .ToList()
            )
                all.Remove(key);
            foreach (var (key, text) in own)
                all[SavedKey(modId, key)] = text;
        }
        return all;
    }

    // The run's dictionary that the game's save is writing now on this thread, written whole once: whoever's code
    // asked for the save, a mod's among them, the save keeps every mod's data.
    [ThreadStatic]
    static Dictionary<string, string>? savingWhole;

    /// <summary>Runs the write of the run's save, which writes every mod's data of <paramref name="all"/>.</summary>
    internal static void SavingRunData(Dictionary<string, string> all, Action write)
    {
        var before = savingWhole;
        savingWhole = all;
        try
        {
            write();
        }
        finally
        {
            savingWhole = before;
        }
    }

    /// <summary>
    /// The run's data as the code writing the run out may see it: the save's and the game's own writing get every
    /// mod's, a mod's code its own mod's alone, as the save keeps it.
    /// </summary>
    internal static Dictionary<string, string> RunDataWritten(Dictionary<string, string> all)
    {
        if (ReferenceEquals(savingWhole, all))
        {
            savingWhole = null;
            return Gathered(all);
        }
        if (ModLoader.WhoIsCalling(typeof(ModHelper), null) is not { ModId: { } caller })
            return Gathered(all);
        var prefix = ModDataKey(caller, "");
        return Gathered(all)
            .Where(pair => pair.Key.StartsWith(prefix, StringComparison.Ordinal))
            .ToDictionary(StringComparer.Ordinal);
    }

    // Drops a key of the run's data as saved, from the dictionary of the mod it is saved under too.
    static void Forget(Dictionary<string, string> all, string saved)
    {
        all.Remove(saved);
        var owner = saved.Split(':', 2)[0];
        if (KeptFor(all, owner) is var own && own != all)
            foreach (var key in own.Keys.Where(key => SavedKey(owner, key) == saved).ToList())
                own.Remove(key);
    }

    /// <summary>How many characters, keys and texts together as the run's file writes them, a run keeps of one mod's data.</summary>
    public const int MostRunDataOfAMod = 256 * 1024;

    /// <summary>
    /// How many it keeps of all mods' data together: the run is saved in one file, which the game refuses to let grow
    /// without end, so data past this would keep every later save of the run from being written.
    /// </summary>
    public const int MostRunData = 1024 * 1024;

    public static void SetModData(string modId, string key, string? value)
    {
        // Another mod's id is refused before anything else, with a run or without one.
        var stored = ModDataKey(OwnIdOrTell(modId, "the run data"), key);
        if (RunStore(warn: true) is not { } run)
            return;
        value ??= "";
        var (own, all) = RunDataKept(Gathered(run), ModDataKey(modId, ""));
        var store = KeptFor(run, modId);
        var replaced = store.TryGetValue(stored, out var old) ? Cost(stored, old) : 0;
        var change = Cost(stored, value) - replaced;
        if (change > 0 && (own + change > MostRunDataOfAMod || all + change > MostRunData))
        {
            Debug.LogError(
                $"[ModHelper] The run data of '{ModScanner.Truncate(modId, 64)}' would take {own + change} characters, and all mods' {all + change}, past the {MostRunDataOfAMod} a run keeps of a mod's or the {MostRunData} of all mods': '{ModScanner.Truncate(key, 60)}' was not stored"
            );
            return;
        }
        store[stored] = value;
    }

    // Characters of the mod's own data, and of every mod's, as the run's file will hold them.
    static (long Own, long All) RunDataKept(Dictionary<string, string> store, string prefix)
    {
        long own = 0,
            all = 0;
        foreach (var (key, text) in store)
        {
            all += Cost(key, text);
            if (key.StartsWith(prefix, StringComparison.Ordinal))
                own += Cost(key, text);
        }
        return (own, all);
    }

    // As the file writes them: a quote or a backslash takes two characters, a control character or a line separator
    // six, and the limit a save meets counts the file's characters, not the text's.
    static long Cost(string key, string text) => Written(key) + Written(text);

    // Nothing for no text at all, which only a mod's own writes into its dictionary can leave, and the save leaves out.
    static long Written(string? text)
    {
        if (text is null)
            return 0;
        long length = text.Length;
        foreach (var c in text)
            length += c switch
            {
                '"' or '\\' => 1,
                < ' ' or '\u0085' or '\u2028' or '\u2029' => 5,
                _ => 0,
            };
        return length;
    }

    /// <summary>
    /// Leaves out of the run's save what lies past a mod's share or all mods' share, whichever way it came into the
    /// store: the run's data is a map anyone holding the run can write to, and the save must still be written.
    /// </summary>
    internal static void KeepRunDataToShares(Dictionary<string, string> store)
    {
        Gathered(store);
        // The run's file holds texts alone: a key with none would keep the whole run from being saved.
        foreach (var key in store.Where(pair => pair.Value is null).Select(pair => pair.Key).ToList())
        {
            Forget(store, key);
            Debug.LogError(
                $"[ModHelper] The run data of '{ModScanner.Truncate(key.Split(':', 2)[0], 64)}' holds no text under '{ModScanner.Truncate(key, 60)}': it was left out of the save"
            );
        }
        var owned = new Dictionary<string, long>(StringComparer.Ordinal);
        long all = 0;
        var left = new List<string>();
        foreach (var (key, text) in store)
        {
            var owner = key.Split(':', 2)[0];
            var own = owned.GetValueOrDefault(owner);
            var cost = Cost(key, text);
            if (own + cost > MostRunDataOfAMod || all + cost > MostRunData)
            {
                left.Add(key);
                continue;
            }
            owned[owner] = own + cost;
            all += cost;
        }
        foreach (var key in left)
            Forget(store, key);
        foreach (var owner in left.Select(key => key.Split(':', 2)[0]).Distinct(StringComparer.Ordinal))
            Debug.LogError(
                $"[ModHelper] The run data of '{ModScanner.Truncate(owner, 64)}' took past the {MostRunDataOfAMod} characters a run keeps of a mod's or the {MostRunData} of all mods': {left.Count(key => key.StartsWith(owner + ":", StringComparison.Ordinal) || key == owner)} of its keys were left out of the save"
            );
    }

    // Where the mod's data is kept, once the caller is found to be the mod or the game; none without a run.
    static Dictionary<string, string>? StoreOf(string modId, bool warn)
    {
        var own = OwnId(modId);
        return RunStore(warn) is { } run ? KeptFor(run, own) : null;
    }

    public static string? GetModData(string modId, string key, string? fallback = null) =>
        StoreOf(modId, warn: false)?.GetValueOrDefault(ModDataKey(modId, key)) ?? fallback;

    public static bool HasModData(string modId, string key) =>
        StoreOf(modId, warn: false)?.ContainsKey(ModDataKey(modId, key)) == true;

    public static bool RemoveModData(string modId, string key) =>
        StoreOf(modId, warn: true)?.Remove(ModDataKey(modId, key)) == true;

    public static List<string> GetModDataKeys(string modId)
    {
        var prefix = ModDataKey(modId, "");
        return
        [
            .. (StoreOf(modId, warn: false)?.Keys ?? Enumerable.Empty<string>())
                .Where(key => key.StartsWith(prefix, StringComparison.Ordinal))
                .Select(key => key[prefix.Length..]),
        ];
    }

    public static int ClearModData(string modId)
    {
        if (StoreOf(modId, warn: true) is not { } store)
            return 0;
        var keys = GetModDataKeys(modId);
        foreach (var key in keys)
            store.Remove(ModDataKey(modId, key));
        return keys.Count;
    }

    public static void SetModDataInt(string modId, string key, int value) =>
        SetModData(modId, key, value.ToString(CultureInfo.InvariantCulture));

    public static int GetModDataInt(string modId, string key, int fallback = 0) =>
        int.TryParse(GetModData(modId, key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : fallback;

    public static void SetModDataFloat(string modId, string key, float value) =>
        SetModData(modId, key, value.ToString("R", CultureInfo.InvariantCulture));

    public static float GetModDataFloat(string modId, string key, float fallback = 0) =>
        float.TryParse(GetModData(modId, key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : fallback;

    public static void SetModDataBool(string modId, string key, bool value) =>
        SetModData(modId, key, value ? "true" : "false");

    public static bool GetModDataBool(string modId, string key, bool fallback = false) =>
        bool.TryParse(GetModData(modId, key)?.Trim(), out var value) ? value : fallback;
}

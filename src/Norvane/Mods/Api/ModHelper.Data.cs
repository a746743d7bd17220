using System.Globalization;

namespace Norvane.Mods;

/// <summary>What a mod keeps in the run: text by key, saved with the run, gone with it.</summary>
public static partial class ModHelper
{
    /// <summary>A run is loaded: from the store or the voyage until the player goes back to the menu.</summary>
    public static bool IsRunActive =>
        PlayerStore.HasInstance && Stage.SceneName is NorvaneGame.GameScene or NorvaneGame.VoyageScene;

    public static string ModDataKey(string modId, string key) => modId + ":" + key;

    public static Dictionary<string, string>? ModDataStore(bool warn)
    {
        if (IsRunActive)
            return PlayerStore.Instance.ModData();
        if (warn)
            Debug.LogWarning("[ModHelper] Mod data is only available while a run is loaded");
        return null;
    }

    public static void SetModData(string modId, string key, string? value)
    {
        if (ModDataStore(warn: true) is { } store)
            store[ModDataKey(modId, key)] = value ?? "";
    }

    public static string? GetModData(string modId, string key, string? fallback = null) =>
        ModDataStore(warn: false)?.GetValueOrDefault(ModDataKey(modId, key)) ?? fallback;

    public static bool HasModData(string modId, string key) =>
        ModDataStore(warn: false)?.ContainsKey(ModDataKey(modId, key)) == true;

    public static bool RemoveModData(string modId, string key) =>
        ModDataStore(warn: true)?.Remove(ModDataKey(modId, key)) == true;

    public static List<string> GetModDataKeys(string modId)
    {
        var prefix = ModDataKey(modId, "");
        return
        [
            .. (ModDataStore(warn: false)?.Keys ?? Enumerable.Empty<string>())
                .Where(key => key.StartsWith(prefix, StringComparison.Ordinal))
                .Select(key => key[prefix.Length..]),
        ];
    }

    public static int ClearModData(string modId)
    {
        if (ModDataStore(warn: true) is not { } store)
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

namespace Norvane.Mods;

public partial class ModLoader
{
    public static bool IsModEnabled(string id) => EnabledMods.Contains(id);

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static void LoadModOrder()
    {
        if (!SettingsFile.Has(ModOrderKey))
            return;
        _modOrder = SettingsFile.Read<List<string>>(ModOrderKey, []);
        EnabledMods = new(_modOrder, StringComparer.Ordinal);
        Status($"[ModLoader] {EnabledMods.Count} mod(s) enabled");
    }

    /// <summary>Applies at the next start. Disabling also takes back the player's approval.</summary>
    public static void SetModEnabled(string id, bool enabled)
    {
        if (!enabled)
        {
            EnabledMods.Remove(id);
            _modOrder.Remove(id);
            ModTrust.Revoke(id);
            LetGoRoomOf(id);
        }
        else
        {
            if (EnabledMods.Add(id))
                _modOrder.Add(id);
            ForgetTurnedOff(id);
        }

        SaveModOrder();
        RestartRequired = true;
        Status($"[ModLoader] '{id}' enabled={enabled} (restart required)");
    }

    /// <summary>For the trust check, which turns a mod off without asking for a restart.</summary>
    public static void DisableSilently(string id)
    {
        if (!EnabledMods.Remove(id))
            return;
        _modOrder.Remove(id);
        SaveModOrder();
    }

    /// <summary>Ids that are not enabled are dropped; enabled ones the caller left out keep a place at the end.</summary>
    public static void ReorderMods(IEnumerable<string> orderedIDs)
    {
        var order = orderedIDs.Where(EnabledMods.Contains).Distinct(StringComparer.Ordinal).ToList();
        order.AddRange(_modOrder.Where(id => !order.Contains(id, StringComparer.Ordinal)));
        _modOrder = order;
        SortBySavedOrder();
        SaveModOrder();
        RestartRequired = true;
        Status("[ModLoader] Mod order saved.");
    }

    /// <summary>After a workshop item is unsubscribed: the mod is disabled and gone from the list.</summary>
    public static void ForgetMod(string id)
    {
        SetModEnabled(id, enabled: false);
        records.RemoveAll(mod => mod.Id == id);
    }

    static void ApplySavedOrder()
    {
        if (_modOrder.Count > 0)
            SortBySavedOrder();
    }

    // Mods the player never placed go after all that they did, in the order they were found: the sort is stable.
    static void SortBySavedOrder()
    {
        var sorted = records.OrderBy(PlaceInOrder).ToList();
        records.Clear();
        records.AddRange(sorted);
    }

    /// <summary>
    /// The mods in the order given, each moved after those of them it needs: the first mod comes first unless it needs
    /// another, and a ring of mods that need each other is broken at the mod whose turn it closes on.
    /// </summary>
    internal static List<LoadedMod> AfterWhatTheyNeed(IReadOnlyList<LoadedMod> mods)
    {
        var byId = new Dictionary<string, LoadedMod>(StringComparer.Ordinal);
        foreach (var mod in mods)
            byId.TryAdd(mod.Id, mod);
        var sorted = new List<LoadedMod>(mods.Count);
        HashSet<string> done = new(StringComparer.Ordinal),
            visiting = new(StringComparer.Ordinal);

        void Visit(LoadedMod mod)
        {
            var id = mod.Id;
            if (done.Contains(id) || !visiting.Add(id))
                return;
            foreach (var needed in mod.Read.Prerequisites)
                if (byId.TryGetValue(needed, out var first))
                    Visit(first);
            visiting.Remove(id);
            done.Add(id);
            sorted.Add(mod);
        }

        foreach (var mod in mods)
            Visit(mod);
        return sorted;
    }

    /// <summary>
    /// The mods in the player's order, each started after those it needs wherever the list puts them, with a line for
    /// each place the list's order gave way.
    /// </summary>
    static List<LoadedMod> StartOrder(IEnumerable<LoadedMod> mods)
    {
        var listed = mods.OrderBy(PlaceInOrder).ToList();
        var starting = AfterWhatTheyNeed(listed);
        foreach (var mod in starting)
        foreach (var needed in mod.Read.Prerequisites.Distinct(StringComparer.Ordinal))
            if (
                listed.FindIndex(other => other.Id == needed) is var listedAt and >= 0
                && listedAt > listed.IndexOf(mod)
                && starting.FindIndex(other => other.Id == needed) < starting.IndexOf(mod)
            )
                Status(
                    $"[ModLoader] '{LogLabel(mod.Manifest)}' starts after '{LogLabel(listed[listedAt].Manifest)}', which it needs, though the active list puts it above."
                );
        return starting;
    }

    static int PlaceInOrder(LoadedMod mod) => _modOrder.IndexOf(mod.Id) is >= 0 and var place ? place : int.MaxValue;

    // Kept a call of its own: the settings file lets the mod system's keys through only when the frame above it is
    // the keeper's, and a write folded into whoever called it would be refused while a mod's code is on the stack.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static void SaveModOrder() => Saved(SettingsFile.WriteOrSayWhy(ModOrderKey, _modOrder));

    /// <summary>Why the mod system's last change could not be saved, until one is; the mod screen says so.</summary>
    internal static SettingsFile.Unwritten? UnsavedBecause { get; private set; }

    internal static void Saved(SettingsFile.Unwritten? why) => UnsavedBecause = why;

    /// <summary>A missing prerequisite is only told of: the mod still runs, and the order stays.</summary>
    static void ValidatePrerequisites()
    {
        var running = records.Where(mod => mod.IsEnabled).Select(mod => mod.Id).ToHashSet(StringComparer.Ordinal);
        foreach (var mod in records.Where(mod => mod.IsEnabled))
        {
            var missing = mod.Manifest.Prerequisites.Where(needed => !running.Contains(needed)).Distinct().ToList();
            foreach (var needed in missing.Take(ModManifest.PrerequisitesTold))
                Debug.LogWarning(
                    $"[ModLoader] '{LogLabel(mod.Manifest)}' requires '{needed}' which is not loaded/enabled."
                );
            if (missing.Count > ModManifest.PrerequisitesTold)
                Debug.LogWarning(
                    $"[ModLoader] '{LogLabel(mod.Manifest)}' requires {missing.Count - ModManifest.PrerequisitesTold} more mods which are not loaded/enabled."
                );
        }
    }
}

using System.Globalization;
using Newtonsoft.Json;

namespace Norvane.Mods;

/// <summary>The approvals the player gave on this computer, kept in the default save file.</summary>
public static class ModTrust
{
    internal const string Key = "modTrust";

    // When the player first approved each id, kept through its approval being taken back and given again: who owns a
    // settings key rests on it, and a mod turned off and on, or approved afresh after a change, is no newcomer.
    internal const string FirstApprovalsKey = "modFirstApproved";

    // The names under which the player first approved each id, and when: of two mods whose names are alike, the one
    // approved first under its name is the honest one, so a mod approved under a name of its own that takes another's
    // in an update is the copy. Kept through an approval being taken back and given again, as the first approvals are.
    internal const string ApprovedNamesKey = "modApprovedNames";

    public sealed class Store
    {
        public List<ModTrustRecord> records = [];
    }

    static Store store = new();
    static Dictionary<string, string> firstApprovals = new(StringComparer.Ordinal);
    static Dictionary<string, Dictionary<string, string>> approvedNames = new(StringComparer.Ordinal);
    static bool loaded;

    public static IReadOnlyList<ModTrustRecord> Records
    {
        get
        {
            EnsureLoaded();
            return store.records;
        }
    }

    /// <summary>Forgets what was read, as a fresh process would.</summary>
    internal static void ResetProcessState()
    {
        store = new();
        firstApprovals = new(StringComparer.Ordinal);
        approvedNames = new(StringComparer.Ordinal);
        loaded = false;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    public static void EnsureLoaded()
    {
        if (loaded)
            return;
        loaded = true;
        try
        {
            if (!SettingsFile.Has(Key))
                return;
            var parsed = ModRecordsJson.Read<Store>(SettingsFile.Read(Key, ""));
            if (parsed?.records is not null)
                store = parsed;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or IOException)
        {
            Debug.LogError("[ModTrust] Could not read the trust store, starting empty: " + error.Message);
            store = new();
        }
        LoadFirstApprovals();
        LoadApprovedNames();
    }

    static void LoadApprovedNames()
    {
        try
        {
            if (
                SettingsFile.Has(ApprovedNamesKey)
                && ModRecordsJson.Read<Dictionary<string, Dictionary<string, string>>>(
                    SettingsFile.Read(ApprovedNamesKey, "")
                )
                    is { } read
            )
                foreach (var (id, names) in read)
                    approvedNames[id] = new(
                        (names ?? []).Where(name => ModTrustRecord.ParseTime(name.Value) is not null),
                        StringComparer.Ordinal
                    );
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or IOException)
        {
            Debug.LogError("[ModTrust] Could not read the names the mods were approved under: " + error.Message);
        }
    }

    /// <summary>The names under which the player approved the id on this computer, each with when it first was.</summary>
    public static IEnumerable<(string Name, DateTime At)> ApprovedNames(string id)
    {
        EnsureLoaded();
        if (!approvedNames.TryGetValue(id, out var names))
            yield break;
        foreach (var (name, at) in names)
            if (ModTrustRecord.ParseTime(at) is { } time)
                yield return (name, time);
    }

    /// <summary>
    /// Notes the name that a mod approved before the names were kept bears when it is first found: it counts from the
    /// mod's first approval, as the mod's rank did then. Later names count from when they are approved.
    /// </summary>
    public static void KeepNameOfOlderApproval(string id, string name)
    {
        EnsureLoaded();
        if (approvedNames.ContainsKey(id) || !firstApprovals.TryGetValue(id, out var first))
            return;
        approvedNames[id] = new(StringComparer.Ordinal) { [name] = first };
        SaveApprovedNames();
    }

    /// <summary>
    /// Notes that the id, approved, goes by this name from now (an approval, or an update the approval takes in): it
    /// holds the name from when it first bore it approved, and gives up the names it no longer bears.
    /// </summary>
    public static void BearsName(string id, string name) =>
        BearsName(id, name, ModTrustRecord.FormatTime(DateTime.UtcNow));

    static void BearsName(string id, string name, string now)
    {
        EnsureLoaded();
        var held = approvedNames.GetValueOrDefault(id) ?? [];
        var since = held.Where(each => ModLoader.ReadsTheSame(each.Key, name))
            .Select(each => each.Value)
            .MinBy(ModTrustRecord.ParseTime);
        var names = new Dictionary<string, string>(StringComparer.Ordinal) { [name] = since ?? now };
        if (held.Count == 1 && held.TryGetValue(name, out var at) && at == names[name])
            return;
        approvedNames[id] = names;
        SaveApprovedNames();
    }

    /// <summary>
    /// Gives up the names a mod was approved under that no folder of its id bears now: a mod that renamed itself away
    /// from a name, on or off, holds it no more, and renamed back it comes to it anew.
    /// </summary>
    public static void KeepOnlyNamesBorne(string id, IReadOnlyCollection<string> borne)
    {
        EnsureLoaded();
        if (!approvedNames.TryGetValue(id, out var held))
            return;
        var given = held.Keys.Where(name => !borne.Any(now => ModLoader.ReadsTheSame(name, now))).ToList();
        if (given.Count == 0)
            return;
        foreach (var name in given)
            held.Remove(name);
        SaveApprovedNames();
    }

    /// <summary>
    /// Takes back the approval of a mod the trust list blocks, with the names it was approved under: a blocked mod runs
    /// nothing, and keeps no other mod's name from it. Approved again once unblocked, it counts from then.
    /// </summary>
    public static bool Block(string id)
    {
        ForgetNames(id);
        return Revoke(id);
    }

    /// <summary>Counts the id as approved under no name, until it is approved again.</summary>
    public static void ForgetNames(string id)
    {
        EnsureLoaded();
        if (approvedNames.TryGetValue(id, out var names) && names.Count == 0)
            return;
        approvedNames[id] = new(StringComparer.Ordinal);
        SaveApprovedNames();
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static void SaveApprovedNames() =>
        ModLoader.Saved(SettingsFile.WriteOrSayWhy(ApprovedNamesKey, ModRecordsJson.Write(approvedNames)));

    // An approval given before the first ones were kept counts from its own moment.
    static void LoadFirstApprovals()
    {
        try
        {
            if (
                SettingsFile.Has(FirstApprovalsKey)
                && ModRecordsJson.Read<Dictionary<string, string>>(SettingsFile.Read(FirstApprovalsKey, "")) is { } read
            )
                foreach (var (id, at) in read)
                    if (ModTrustRecord.ParseTime(at) is not null)
                        firstApprovals[id] = at;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or IOException)
        {
            Debug.LogError("[ModTrust] Could not read when the mods were first approved: " + error.Message);
        }
        foreach (var record in store.records)
            if (
                record.ApprovedAtUtc is not null
                && (
                    !firstApprovals.TryGetValue(record.id, out var at)
                    || record.ApprovedAtUtc < ModTrustRecord.ParseTime(at)
                )
            )
                firstApprovals[record.id] = record.approvedAt;
    }

    /// <summary>When the player first approved the id on this computer, whether or not it is approved now.</summary>
    public static DateTime? FirstApprovedUtc(string id)
    {
        EnsureLoaded();
        return firstApprovals.TryGetValue(id, out var at) ? ModTrustRecord.ParseTime(at) : null;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static void SaveFirstApprovals() =>
        ModLoader.Saved(SettingsFile.WriteOrSayWhy(FirstApprovalsKey, ModRecordsJson.Write(firstApprovals)));

    // Kept a call of its own: the settings file lets the mod system's keys through only when the frame above it is
    // the keeper's, and a write folded into whoever called it would be refused while a mod's code is on the stack.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    public static void Save() => ModLoader.Saved(SettingsFile.WriteOrSayWhy(Key, ModRecordsJson.Write(store)));

    public static ModTrustRecord? Get(string id)
    {
        EnsureLoaded();
        return store.records.Find(record => record.id == id);
    }

    /// <param name="asFound">
    /// The manifest the loader read before any mod's code ran: the record's own may have been reached by then, and the
    /// approval is written for the id and the capabilities that the player was shown.
    /// </param>
    public static ModTrustRecord Approve(
        LoadedMod mod,
        ModFingerprint fingerprint,
        IEnumerable<string> detected,
        ModManifest? asFound = null
    )
    {
        EnsureLoaded();
        var manifest = asFound ?? mod.Manifest;
        var old = Get(manifest.ID);
        var now = ModTrustRecord.FormatTime(DateTime.UtcNow);
        var record = new ModTrustRecord
        {
            id = manifest.ID,
            source = mod.Source.ToString(),
            workshopId = mod.WorkshopId.ToString(CultureInfo.InvariantCulture),
            folder = FolderName(mod.FolderPath),
            manifestHash = fingerprint.ManifestHash,
            files = fingerprint.FileEntries(),
            combinedHash = fingerprint.Combined,
            declared = [.. ModCapability.Order(manifest.Capabilities)],
            detected = [.. ModCapability.Order(detected)],
            gameVersion = App.Version,
            approvedAt = now,
            updatedAt = now,
            developerMode = old?.developerMode ?? false,
        };
        // Written whether or not the id is new: a first approval rebuilt from an older file's records lives only in
        // memory until then, and the renewed approvedAt would take its place at the next start.
        firstApprovals.TryAdd(record.id, now);
        SaveFirstApprovals();
        BearsName(record.id, ModLoader.Plain(ModLoader.GetModLabel(manifest)), now);
        store.records.RemoveAll(each => each.id == record.id);
        store.records.Add(record);
        Save();
        return record;
    }

    /// <summary>Takes a changed version in; without capabilities the ones found at approval stay.</summary>
    public static void Refresh(ModTrustRecord record, ModFingerprint fingerprint, IEnumerable<string>? detected)
    {
        record.manifestHash = fingerprint.ManifestHash;
        record.files = fingerprint.FileEntries();
        record.combinedHash = fingerprint.Combined;
        if (detected is not null)
            record.detected = [.. ModCapability.Order(detected)];
        record.updatedAt = ModTrustRecord.FormatTime(DateTime.UtcNow);
        Save();
    }

    public static bool Revoke(string id)
    {
        EnsureLoaded();
        // The first approval outlives the record: an older file's, rebuilt from this record, is written before it goes.
        SaveFirstApprovals();
        if (store.records.RemoveAll(record => record.id == id) == 0)
            return false;
        Save();
        return true;
    }

    public static bool SetDeveloperMode(string id, bool on)
    {
        if (Get(id) is not { } record)
            return false;
        record.developerMode = on;
        Save();
        return true;
    }

    public static ModTrustState CompareFiles(
        ModTrustRecord? record,
        ModFingerprint fingerprint,
        ModSource source,
        ulong workshopId,
        string? folderPath = null
    ) =>
        record is null ? ModTrustState.Unknown
        : record.source != source.ToString() ? ModTrustState.Changed
        : record.workshopId != workshopId.ToString(CultureInfo.InvariantCulture) ? ModTrustState.Changed
        : record.folder.Length > 0 && folderPath is not null && record.folder != FolderName(folderPath)
            ? ModTrustState.Changed
        : record.combinedHash == fingerprint.Combined ? ModTrustState.Match
        : ModTrustState.Updated;

    /// <summary>Whether the approval names this folder as the one it was given for.</summary>
    public static bool IsApprovedFolder(ModTrustRecord record, string folderPath) =>
        record.folder.Length > 0 && record.folder == FolderName(folderPath);

    /// <summary>Notes the folder of an approval that was given before approvals kept their folders.</summary>
    public static void KeepFolder(ModTrustRecord record, string folderPath)
    {
        if (record.folder.Length > 0 || record.source != nameof(ModSource.Local))
            return;
        record.folder = FolderName(folderPath);
        Save();
    }

    /// <summary>The name of a mod's folder, as it stands in its approval.</summary>
    static string FolderName(string? folderPath) =>
        string.IsNullOrEmpty(folderPath) ? "" : Path.GetFileName(Path.TrimEndingDirectorySeparator(folderPath));

    /// <summary>Against what the scanner found at approval, not what the manifest declared.</summary>
    public static bool CapabilitiesWithin(ModTrustRecord record, IEnumerable<string> detected) =>
        ModCapability.Undeclared(detected, record.detected).Count == 0;
}

namespace Norvane.Mods;

/// <summary>What one start-up trust check decided for a mod.</summary>
public sealed class TrustGate
{
    public bool Load;
    public ModTrustState State;
    public string? Note;
    public ModFingerprint? Fingerprint;
    public ModTrustRecord? Record;
    public ModListVerdict Verdict;
    public ModScanResult? Scan;
}

/// <summary>What the mod screen must do when the player enables a mod: refuse, ask, or go ahead.</summary>
public sealed class ModEnableCheck
{
    public LoadedMod Mod = null!;
    public ModFingerprint? Fingerprint;
    public ModScanResult? Scan;
    public ModListVerdict Verdict;
    public List<string> Undeclared = [];
    public string? Refusal;
    public bool NeedsPrompt;
}

public partial class ModLoader
{
    static string Ui(string key, string english, params object?[] arguments) =>
        LocHelper.GetLocalizedUIOrDefault(key, english, arguments);

    static ulong WorkshopOwner(ulong workshopId) =>
        workshopId != 0 && ModWorkshop.TryGetOwner(workshopId, out var owner) ? owner : 0;

    public static List<string> ListedAssemblyNames(ModManifest manifest) =>
        [
            .. manifest.Assemblies.Select(entry =>
                Path.GetFileNameWithoutExtension(entry.Replace('\\', '/').Split('/')[^1])
            ),
        ];

    static ModScanResult ScanListed(string folderPath, ModManifest manifest) =>
        ModScanner.Scan(ListedAssemblyPaths(folderPath, manifest), ListedAssemblyNames(manifest));

    /// <summary>Whether an enabled mod's code may load now; throws when its files cannot be hashed or scanned.</summary>
    static TrustGate EvaluateTrust(
        string folderPath,
        ModManifest manifest,
        ModSource source,
        ulong workshopId,
        List<string> unlisted
    )
    {
        var label = GetModLabel(manifest);
        var gate = new TrustGate { Fingerprint = ModFingerprint.Compute(folderPath, manifest) };
        gate.Verdict = ModTrustList.Check(
            manifest.ID,
            gate.Fingerprint.Combined,
            workshopId,
            WorkshopOwner(workshopId),
            out var reason
        );
        if (gate.Verdict == ModListVerdict.Blocked)
        {
            gate.State = ModTrustState.Blocked;
            gate.Note = reason;
            ModTrust.Revoke(manifest.ID);
            DisableSilently(manifest.ID);
            return gate;
        }
        if (ModTrustList.IsPaused(gate.Verdict))
        {
            gate.State = ModTrustState.Paused;
            gate.Note = ModTrustList.KillSwitchMessage;
            return gate;
        }

        gate.Record = ModTrust.Get(manifest.ID);
        var comparison = ModTrust.CompareFiles(gate.Record, gate.Fingerprint, source, workshopId);
        if (comparison == ModTrustState.Changed)
        {
            var record = gate.Record!;
            gate.State = ModTrustState.Changed;
            gate.Note =
                record.source != source.ToString()
                    ? Ui("ui_mods_note_source_changed", "it now comes from a different place than the approved copy")
                    : Ui("ui_mods_note_workshop_item", "it is a different Workshop item");
            Status($"[{label}] Changed: record source {record.source}/{record.workshopId}, now {source}/{workshopId}");
            return gate;
        }
        if (comparison == ModTrustState.Unknown)
        {
            gate.State = ModTrustState.Unknown;
            return gate;
        }
        if (unlisted.Count > 0)
        {
            gate.State = ModTrustState.Changed;
            gate.Note = Ui(
                "ui_mods_note_unlisted",
                "its folder contains DLLs the manifest does not list: {0}",
                Plain(string.Join(", ", unlisted))
            );
            return gate;
        }
        if (comparison == ModTrustState.Match)
            return Loads(gate, ModTrustState.Match);

        var scan = gate.Scan = ScanListed(folderPath, manifest);
        var approved = gate.Record!;
        if (source == ModSource.Local && approved.developerMode)
        {
            ModTrust.Refresh(approved, gate.Fingerprint, scan.Refused ? null : scan.Capabilities);
            if (scan.Refused)
                Debug.LogWarning(
                    $"[{label}] Developer mode: loaded although the scan refused it ({scan.Error ?? scan.FormatFindings(4)})"
                );
            return Loads(gate, ModTrustState.DeveloperMode);
        }
        if (scan.Refused)
        {
            Debug.LogWarning($"[{label}] Changed: scan refused ({scan.Error ?? scan.FormatFindings(6)})");
            return Refuses(gate, Ui("ui_mods_note_scan_failed", "the new version was refused by the mod scanner"));
        }
        var undeclared = ModCapability.Undeclared(scan.Capabilities, manifest.Capabilities);
        if (undeclared.Count > 0)
        {
            Debug.LogWarning(
                $"[{label}] Changed: undeclared {string.Join(", ", undeclared)}\n{scan.FormatFindings(10)}"
            );
            return Refuses(
                gate,
                Ui(
                    "ui_mods_note_undeclared",
                    "the new version uses capabilities it does not declare: {0}",
                    string.Join(", ", undeclared.Select(ModCapability.DisplayName))
                )
            );
        }
        if (ModTrust.CapabilitiesWithin(approved, scan.Capabilities))
        {
            ModTrust.Refresh(approved, gate.Fingerprint, scan.Capabilities);
            return Loads(gate, ModTrustState.Updated);
        }
        var added = ModCapability.Undeclared(scan.Capabilities, approved.detected);
        Status($"[{label}] Changed: new capabilities {string.Join(", ", added)}");
        return Refuses(
            gate,
            Ui(
                "ui_mods_note_new_capabilities",
                "the new version asks for new capabilities: {0}",
                string.Join(", ", added.Select(ModCapability.DisplayName))
            )
        );
    }

    static TrustGate Loads(TrustGate gate, ModTrustState state)
    {
        gate.State = state;
        gate.Load = true;
        return gate;
    }

    static TrustGate Refuses(TrustGate gate, string note)
    {
        gate.State = ModTrustState.Changed;
        gate.Note = note;
        return gate;
    }

    /// <summary>Whether the player may enable the mod, and whether they must first be asked about its capabilities.</summary>
    public static ModEnableCheck CheckEnable(LoadedMod mod)
    {
        var check = new ModEnableCheck { Mod = mod };
        try
        {
            CheckEnableCore(mod, check);
        }
        catch (Exception error)
        {
            var label = GetModLabel(mod.Manifest);
            Debug.LogError($"[{label}] Enable check failed: {error.Message}\n{error}");
            check.Refusal = Ui(
                "ui_mods_enable_unreadable",
                "{0} could not be scanned: {1}",
                Plain(label),
                error.Message
            );
            check.NeedsPrompt = false;
        }
        return check;
    }

    static void CheckEnableCore(LoadedMod mod, ModEnableCheck check)
    {
        var (folder, manifest) = (mod.FolderPath, mod.Manifest);
        // The name goes into text the player reads as rich text: markup in it must not change what they are shown.
        var label = Plain(GetModLabel(manifest));
        check.Fingerprint = ModFingerprint.Compute(folder, manifest);
        if (mod.WorkshopId != 0 && WorkshopOwner(mod.WorkshopId) == 0)
            ModWorkshop.RequestDetails([mod.WorkshopId]);

        mod.UnlistedDlls = UnlistedAssemblyFiles(folder, manifest);
        if (mod.UnlistedDlls.Count > 0)
        {
            check.Refusal = Ui(
                "ui_mods_enable_unlisted",
                "{0} has DLLs in its folder that its manifest does not list, so it cannot be enabled: {1}",
                label,
                Plain(string.Join(", ", mod.UnlistedDlls))
            );
            return;
        }

        check.Verdict = ModTrustList.Check(
            manifest.ID,
            check.Fingerprint.Combined,
            mod.WorkshopId,
            WorkshopOwner(mod.WorkshopId),
            out var reason
        );
        if (check.Verdict == ModListVerdict.Blocked)
        {
            check.Refusal = Ui("ui_mods_enable_blocked", "{0} is blocked by the developers: {1}", label, reason);
            return;
        }
        if (ModTrustList.IsPaused(check.Verdict))
        {
            check.Refusal = Ui(
                "ui_mods_killswitch",
                "Mod loading is paused by the developers. {0}",
                ModTrustList.KillSwitchMessage
            );
            return;
        }

        var shadowing = new List<string>();
        foreach (var path in ListedAssemblyPaths(folder, manifest))
        {
            // File and module names are the mod's own words as much as its name is.
            var file = Plain(Path.GetFileName(path));
            if (!File.Exists(path))
            {
                check.Refusal = Ui(
                    "ui_mods_enable_missing_dll",
                    "{0} lists {1} in its manifest but the file is missing.",
                    label,
                    file
                );
                return;
            }
            string? name;
            try
            {
                name = System.Reflection.AssemblyName.GetAssemblyName(path).Name;
            }
            catch (Exception error) when (error is BadImageFormatException or FileLoadException or IOException)
            {
                check.Refusal = Ui(
                    "ui_mods_enable_unreadable",
                    "{0} could not be scanned: {1}",
                    label,
                    file + ": " + error.Message
                );
                return;
            }
            if (IsGameAssemblyName(name))
                shadowing.Add($"{file} ({Plain(name ?? "")})");
        }
        if (shadowing.Count > 0)
        {
            check.Refusal = Ui(
                "ui_mods_enable_shadowing",
                "{0} ships assemblies with the same name as the game's own and cannot be enabled: {1}",
                label,
                string.Join(", ", shadowing)
            );
            return;
        }

        var scan = check.Scan = ScanListed(folder, manifest);
        if (scan.Error is not null)
        {
            check.Refusal = Ui("ui_mods_enable_unreadable", "{0} could not be scanned: {1}", label, Plain(scan.Error));
            return;
        }
        if (scan.HardFlags.Count > 0)
        {
            check.Refusal = Ui(
                "ui_mods_enable_refused_flags",
                "{0} was refused by the mod scanner:\n{1}",
                label,
                Plain(scan.FormatFindings(6))
            );
            return;
        }
        check.Undeclared = ModCapability.Undeclared(scan.Capabilities, manifest.Capabilities);
        if (check.Undeclared.Count > 0)
        {
            check.Refusal = Ui(
                "ui_mods_enable_refused_undeclared",
                "{0} uses capabilities its manifest does not declare:\n{1}\n\nThe mod author needs to update the manifest. Details are in the console (mod-scan).",
                label,
                ModCapability.FormatList(check.Undeclared)
            );
            return;
        }
        check.NeedsPrompt = manifest.Capabilities.Count > 0 && check.Verdict != ModListVerdict.Verified;
    }

    /// <summary>After a check without a refusal, and the player's yes when it asked for one.</summary>
    public static void ApproveAndEnable(LoadedMod mod, ModEnableCheck? check)
    {
        if (
            check is null
            || check.Refusal is not null
            || check.Mod != mod
            || check.Fingerprint is null
            || check.Scan is null
        )
            return;
        mod.TrustRecord = ModTrust.Approve(mod, check.Fingerprint, check.Scan.Capabilities);
        mod.Fingerprint = check.Fingerprint;
        mod.ListVerdict = check.Verdict;
        mod.TrustState = ModTrustState.Match;
        mod.TrustNote = null;
        mod.LastScan = check.Scan;
        SetModEnabled(mod.Manifest.ID, enabled: true);
        Status(
            $"[ModLoader] '{mod.Manifest.ID}' approved: hash {check.Fingerprint.Combined}, capabilities {ModCapability.FormatIds(check.Scan.Capabilities)}, list {check.Verdict}"
        );
    }

    /// <summary>Only for a local mod the player has approved; it counts from the next start.</summary>
    public static bool SetDeveloperMode(LoadedMod mod, bool on)
    {
        if (mod.Source == ModSource.Workshop || ModTrust.Get(mod.Manifest.ID) is null)
            return false;
        ModTrust.SetDeveloperMode(mod.Manifest.ID, on);
        mod.TrustRecord = ModTrust.Get(mod.Manifest.ID);
        return true;
    }

    /// <summary>Looks at the enabled mods again once a newer trust list or a publisher is known.</summary>
    static void ReapplyListVerdicts()
    {
        try
        {
            foreach (var mod in Mods.ToList())
            {
                if (
                    mod.Fingerprint is null
                    || mod.TrustState == ModTrustState.Blocked
                    || !IsModEnabled(mod.Manifest.ID)
                )
                    continue;
                mod.ListVerdict = ModTrustList.Check(
                    mod.Manifest.ID,
                    mod.Fingerprint.Combined,
                    mod.WorkshopId,
                    WorkshopOwner(mod.WorkshopId),
                    out var reason
                );
                if (mod.ListVerdict != ModListVerdict.Blocked)
                    continue;
                ModTrust.Revoke(mod.Manifest.ID);
                DisableSilently(mod.Manifest.ID);
                mod.TrustState = ModTrustState.Blocked;
                mod.TrustNote = reason;
                Debug.LogWarning(
                    $"[{GetModLabel(mod.Manifest)}] Blocked by the trust list ({reason}); it will not load again{(mod.IsEnabled ? " after this session" : "")}."
                );
            }
        }
        catch (Exception error)
        {
            Debug.LogError($"[ModLoader] Re-check against the trust list failed: {error.Message}\n{error}");
        }
        OnTrustRefreshed?.Invoke();
    }
}

public partial class ModLoader
{
    static readonly System.Text.RegularExpressions.Regex Tags = new("<[^<>]*>");

    /// <summary>A text with its markup tags taken out, for placing a mod's own words into rich text.</summary>
    public static string Plain(string text)
    {
        // Taking one tag out can close up another around it ("<<b>color=...>"), so go on until none is left.
        for (var before = ""; before != text; )
            (before, text) = (text, Tags.Replace(text, ""));
        return text;
    }
}

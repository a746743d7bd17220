namespace Norvane.Mods;

// At start-up, whether each enabled mod's code may load: its files as the player approved them, and the trust list's
// word on them.
public partial class ModLoader
{
    static string Ui(string key, string english, params object?[] arguments) =>
        LocHelper.GetShippedUIOrDefault(key, english, arguments);

    static ulong WorkshopOwner(ulong workshopId) =>
        workshopId != 0 && ModWorkshop.TryGetOwner(workshopId, out var owner) ? owner : 0;

    public static List<string> ListedAssemblyNames(ModManifest manifest) =>
        [
            .. manifest.Assemblies.Select(entry =>
                Path.GetFileNameWithoutExtension(entry.Replace('\\', '/').Split('/')[^1])
            ),
        ];

    static ModScanResult ScanListed(string folderPath, ModManifest manifest)
    {
        var listed = ListedAssemblyPaths(folderPath, manifest);
        var scan = ModScanner.Scan(listed, ListedAssemblyNames(manifest));
        // The symbols beside each listed module, wherever it lies: one behind a link to a folder is out of the walk's sight.
        var beside = listed
            .SelectMany(SymbolFiles)
            .Where(FileKinds.IsSpecial)
            .Select(path => Path.GetRelativePath(folderPath, path).Replace('\\', '/'));
        foreach (var entry in SpecialEntries(folderPath).Concat(beside).Distinct())
            scan.HardFlags.Add(
                new ModScanFinding
                {
                    Kind = ModScanner.FLAG_SPECIAL_FILE,
                    Location = entry,
                    Target =
                        $"{WithLinkTarget(folderPath, entry)} is no plain file or folder: the game could wait on it for ever",
                    IsHardFlag = true,
                }
            );
        return scan;
    }

    /// <summary>
    /// The heading of the start's lines about a mod's folder: the mod's label, or, for a folder that takes the id of a mod
    /// the player approved in another folder, that folder's own path, so that what it is refused does not read as the
    /// approved mod's.
    /// </summary>
    internal static string LogLabelOfFolder(ModManifest manifest, string folderPath) =>
        IsNotTheApprovedFolder(manifest.ID, folderPath) ? Escaped(Path.GetFullPath(folderPath)) : LogLabel(manifest);

    /// <summary>The player's approval of the mod in this very folder: one given for another folder with its id is not.</summary>
    internal static ModTrustRecord? ApprovalOf(LoadedMod mod) =>
        IsNotTheApprovedFolder(mod.Id, mod.FolderPath) ? null : ModTrust.Get(mod.Id);

    /// <summary>Whether the player approved the mod of this id in another folder than this one.</summary>
    internal static bool IsNotTheApprovedFolder(string id, string folderPath) =>
        ModTrust.Get(id) is { folder.Length: > 0 } approved && !ModTrust.IsApprovedFolder(approved, folderPath);

    // A link is named with what it leads to at last: its own name alone says nothing of the device or pipe behind it.
    static string WithLinkTarget(string folderPath, string entry)
    {
        try
        {
            return File.ResolveLinkTarget(Path.Combine(folderPath, entry), returnFinalTarget: true) is { } target
                ? $"{entry} (a link to {target.FullName})"
                : entry;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return entry;
        }
    }

    // A blocked folder that is not the copy the player approved (one dropped in under its id) takes neither the
    // approval nor the mod's place from it: that copy is judged on its own files.
    static bool BlockUnlessAnotherCopy(
        string id,
        ModFingerprint fingerprint,
        ModSource source,
        ulong workshopId,
        string folder,
        bool enabled = true
    )
    {
        var approved = ModTrust.Get(id);
        if (
            approved is not null
            && ModTrust.CompareFiles(approved, fingerprint, source, workshopId, folder) == ModTrustState.Changed
        )
            return false;
        if (enabled)
            ModTrust.Block(id);
        else
            ModTrust.ForgetNames(id);
        return true;
    }

    /// <summary>A mod left off that the trust list blocks keeps no other mod's name from it, though it runs nothing.</summary>
    static void BlockIfListed(FirstLook look, ModSource source, ulong workshopId)
    {
        if (
            look.Fingerprint is { } fingerprint
            && ModTrustList.Check(look.Manifest.ID, fingerprint.Combined, workshopId, WorkshopOwner(workshopId), out _)
                == ModListVerdict.Blocked
        )
            BlockUnlessAnotherCopy(look.Manifest.ID, fingerprint, source, workshopId, look.Folder, enabled: false);
    }

    /// <summary>
    /// Whether an enabled mod's code may load now, from the look taken before any mod code ran; throws when its files
    /// could not be hashed or scanned. A stored approval counts only for files that this scan passes: the record says
    /// what the player agreed to, never whether the code is what it claims.
    /// </summary>
    /// <param name="onlyShown">For a mod left off at this start, whose verdict is only shown: nothing is kept, turned
    /// off or logged.</param>
    static TrustGate EvaluateTrust(
        FirstLook look,
        ModSource source,
        ulong workshopId,
        List<string> unlisted,
        bool onlyShown = false
    )
    {
        if (look.Failure is not null)
            throw look.Failure;
        var manifest = look.Manifest;
        var label = LogLabelOfFolder(manifest, look.Folder);
        var gate = new TrustGate { Fingerprint = look.Fingerprint };
        gate.Verdict = ModTrustList.Check(
            manifest.ID,
            gate.Fingerprint!.Combined,
            workshopId,
            WorkshopOwner(workshopId),
            out var reason
        );
        if (gate.Verdict == ModListVerdict.Blocked)
        {
            gate.State = ModTrustState.Blocked;
            gate.Note = reason;
            if (!onlyShown && BlockUnlessAnotherCopy(manifest.ID, gate.Fingerprint!, source, workshopId, look.Folder))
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
        var comparison = ModTrust.CompareFiles(gate.Record, gate.Fingerprint, source, workshopId, look.Folder);
        if (comparison == ModTrustState.Changed)
        {
            var record = gate.Record!;
            gate.State = ModTrustState.Changed;
            gate.Note =
                record.source != source.ToString() || source == ModSource.Local
                    ? Ui("ui_mods_note_source_changed", "it now comes from a different place than the approved copy")
                    : Ui("ui_mods_note_workshop_item", "it is a different Workshop item");
            if (!onlyShown)
                Status(
                    record.source == source.ToString()
                    && record.workshopId == workshopId.ToString(System.Globalization.CultureInfo.InvariantCulture)
                        ? $"[{label}] Changed: approved in the folder {Escaped(record.folder)}, found in the folder {Escaped(Path.GetFileName(Path.TrimEndingDirectorySeparator(look.Folder)))} ({Escaped(look.Folder)})"
                        : $"[{label}] Changed: record source {record.source}/{record.workshopId}, now {source}/{workshopId}"
                );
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
        // An approval given before it kept its folder learns it from the very files it approved.
        if (comparison == ModTrustState.Match && !onlyShown)
            ModTrust.KeepFolder(gate.Record!, look.Folder);
        return WeighScan(
            gate,
            CopyOf(look.Scan!),
            manifest,
            source,
            comparison == ModTrustState.Match,
            look.Folder,
            onlyShown
        );
    }

    /// <summary>The scan against the manifest and the approval: for the approved files themselves, and for a new version.</summary>
    static TrustGate WeighScan(
        TrustGate gate,
        ModScanResult scan,
        ModManifest manifest,
        ModSource source,
        bool same,
        string folder,
        bool onlyShown = false
    )
    {
        var label = LogLabelOfFolder(manifest, folder);
        Action<string> warn = onlyShown ? _ => { } : line => Debug.LogWarning(line);
        Action<string> status = onlyShown ? _ => { } : line => Status(line);
        var approved = gate.Record!;
        gate.Scan = scan;
        // Developer mode takes every rebuild, but only one the check would pass: the switch lives in the settings
        // file, which a running mod may reach, and so must not let in code that the player was never asked about.
        // Only of the folder the player approved, known by name: another folder taking the id is no rebuild of it.
        if (
            source == ModSource.Local
            && approved.developerMode
            && ModTrust.IsApprovedFolder(approved, folder)
            && !scan.Refused
            && ModCapability.Undeclared(scan.Capabilities, manifest.Capabilities).Count == 0
        )
        {
            if (same)
                return Loads(gate, ModTrustState.Match);
            KeepUpdate(approved, gate, scan, manifest, onlyShown);
            return Loads(gate, ModTrustState.DeveloperMode);
        }
        if (scan.Refused)
        {
            warn($"[{label}] {Why(same)}: scan refused ({scan.Error ?? scan.FormatFindings(6)})");
            return Refuses(
                gate,
                same,
                same
                    ? Ui("ui_mods_note_scan_refused", "it was refused by the mod scanner")
                    : Ui("ui_mods_note_scan_failed", "the new version was refused by the mod scanner")
            );
        }
        var undeclared = ModCapability.Undeclared(scan.Capabilities, manifest.Capabilities);
        if (undeclared.Count > 0)
        {
            warn($"[{label}] {Why(same)}: undeclared {string.Join(", ", undeclared)}\n{scan.FormatFindings(10)}");
            var names = string.Join(", ", undeclared.Select(ModCapability.DisplayName));
            return Refuses(
                gate,
                same,
                same
                    ? Ui("ui_mods_note_approved_undeclared", "it uses capabilities it does not declare: {0}", names)
                    : Ui("ui_mods_note_undeclared", "the new version uses capabilities it does not declare: {0}", names)
            );
        }
        if (ModTrust.CapabilitiesWithin(approved, scan.Capabilities))
        {
            if (same)
                return Loads(gate, ModTrustState.Match);
            KeepUpdate(approved, gate, scan, manifest, onlyShown);
            return Loads(gate, ModTrustState.Updated);
        }
        var added = ModCapability.Undeclared(scan.Capabilities, approved.detected);
        status($"[{label}] {Why(same)}: new capabilities {string.Join(", ", added)}");
        var addedNames = string.Join(", ", added.Select(ModCapability.DisplayName));
        return Refuses(
            gate,
            same,
            same
                ? Ui("ui_mods_note_unapproved", "it uses capabilities that were never approved: {0}", addedNames)
                : Ui("ui_mods_note_new_capabilities", "the new version asks for new capabilities: {0}", addedNames)
        );
    }

    static void KeepUpdate(
        ModTrustRecord approved,
        TrustGate gate,
        ModScanResult scan,
        ModManifest manifest,
        bool onlyShown
    )
    {
        if (onlyShown)
            return;
        ModTrust.Refresh(approved, gate.Fingerprint!, scan.Capabilities);
        ModTrust.BearsName(manifest.ID, Plain(GetModLabel(manifest)));
    }

    /// <summary>
    /// A mod left off at this start keeps the player's approval, which may be of other files than those now in its
    /// folder: it is weighed as the gate would weigh these files, so that neither the mod screen nor turning the mod
    /// back on takes that approval to cover what it never saw.
    /// </summary>
    static void WeighLeftOff(LoadedMod mod, FirstLook look, List<string> unlisted)
    {
        if (look.Failure is not null || look.Scan is null || ApprovalOf(mod) is null)
            return;
        TrustGate shown;
        try
        {
            shown = EvaluateTrust(look, mod.Source, mod.WorkshopId, unlisted, onlyShown: true);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // A check that breaks down stops no start-up: the mod is off, and its Enable checks it again.
            Debug.LogWarning(
                $"[ModLoader] {mod.Id}: its files could not be checked against its approval: {error.Message}"
            );
            shown = new TrustGate
            {
                State = ModTrustState.Changed,
                Note = LocHelper.GetLocalizedUIOrDefault("ui_mods_note_check_failed", "its files could not be checked"),
            };
        }
        if (shown.Load || mod.TrustState != ModTrustState.NotChecked)
            return;
        (mod.TrustState, mod.TrustNote, mod.RefusedAsApproved) = (shown.State, shown.Note, shown.RefusedAsApproved);
    }

    static TrustGate Loads(TrustGate gate, ModTrustState state)
    {
        gate.State = state;
        gate.Load = true;
        return gate;
    }

    static TrustGate Refuses(TrustGate gate, bool asApproved, string note)
    {
        gate.State = ModTrustState.Changed;
        gate.RefusedAsApproved = asApproved;
        gate.Note = note;
        return gate;
    }

    // A mod whose files are the very ones approved is not said to have changed when the check refuses it: it is refused
    // (another mod's module bearing its name, say, or a check that now sees more than it did at the approval).
    static string Why(bool asApproved) => asApproved ? "Refused, its files as approved" : "Changed";

    /// <summary>The word the log gives the mod's trust: its state's name, or "Refused" where its files are as approved.</summary>
    internal static string TrustWord(ModTrustState state, bool refusedAsApproved) =>
        refusedAsApproved ? "Refused" : state.ToString();

    static string TrustWord(TrustGate gate) => TrustWord(gate.State, gate.RefusedAsApproved);

    /// <summary>Looks at the enabled mods again once a newer trust list or a publisher is known.</summary>
    static void ReapplyListVerdicts()
    {
        try
        {
            foreach (var mod in records.ToList())
            {
                if (mod.Fingerprint is null || mod.TrustState == ModTrustState.Blocked || !IsModEnabled(mod.Id))
                    continue;
                mod.ListVerdict = ModTrustList.Check(
                    mod.Id,
                    mod.Fingerprint.Combined,
                    mod.WorkshopId,
                    WorkshopOwner(mod.WorkshopId),
                    out var reason
                );
                if (mod.ListVerdict != ModListVerdict.Blocked)
                    continue;
                ModTrust.Block(mod.Id);
                DisableSilently(mod.Id);
                mod.TrustState = ModTrustState.Blocked;
                mod.TrustNote = reason;
                Debug.LogWarning(
                    $"[{mod.LogLabel}] Blocked by the trust list ({reason}); it will not load again{(mod.IsEnabled ? " after this session" : "")}."
                );
            }
        }
        catch (Exception error)
        {
            Debug.LogError($"[ModLoader] Re-check against the trust list failed: {ModErrorText.Said(error)}\n{error}");
        }
        Engine.Diagnostics.RunningCode.Raise(OnTrustRefreshed);
    }
}

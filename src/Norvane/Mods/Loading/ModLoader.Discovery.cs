namespace Norvane.Mods;

public partial class ModLoader
{
    static void LoadAllMods()
    {
        lookedAtUtc = DateTime.UtcNow;
        localFoldersListed = false;
        if (!Directory.Exists(ModsPath))
        {
            Directory.CreateDirectory(ModsPath);
            Status("[ModLoader] Created Mods folder at: " + ModsPath);
            return;
        }

        // Sorted, so that of two folders with one id the same one wins at every start.
        var folders = Directory.GetDirectories(ModsPath).Order(StringComparer.Ordinal).ToList();
        Status($"[ModLoader] Found {folders.Count} mod folder(s) in {ModsPath}");
        ForeseeFolders(folders, ModSource.Local);
        if (folders.Count > 0)
            WarmTheCheck();
        foreach (var folder in folders)
            LoadFolderAlone(folder, ModSource.Local, 0);
        TellLeftUnchecked();
        localFoldersListed = true;
    }

    static bool localFoldersListed;

    // The check's own first reading is the game's time, not the first mod's: see ModScanner.Warm.
    static void WarmTheCheck()
    {
        var began = Environment.TickCount64;
        try
        {
            ModScanner.Warm();
        }
        catch (Exception error)
        {
            // Each mod's check reads the same again, and fails it for that mod alone.
            Debug.LogWarning($"[ModLoader] The check could not read the game's own modules ahead: {error.Message}");
            return;
        }
        Status($"[ModLoader] The check read the game's own modules in {Environment.TickCount64 - began} ms");
    }

    /// <summary>Written once the local mods have started, so that it counts those that run.</summary>
    static void LogLocalRegistered()
    {
        if (!localFoldersListed)
            return;
        var local = records.Where(mod => mod.Source == ModSource.Local).ToList();
        Status($"[ModLoader] === {local.Count} mod(s) registered, {local.Count(mod => mod.IsEnabled)} enabled ===");
    }

    // After the local folders, so that a local copy of a mod always wins over the workshop's.
    static void LoadWorkshopMods()
    {
        if (!ModWorkshop.IsAvailable)
        {
            Status(
                "[ModLoader] Steam Workshop not available (not the main app, or Steam not running); local mods only."
            );
            return;
        }

        ModWorkshop.EnsureCallbacks();
        var items = ModWorkshop.GetInstalledItems();
        Status(
            $"[ModLoader] Found {items.Count} installed Workshop item(s), {ModWorkshop.PendingDownloads} still downloading"
        );
        ForeseeFolders(items.Select(item => item.Folder), ModSource.Workshop);
        foreach (var (id, folder) in items)
            LoadFolderAlone(folder, ModSource.Workshop, id);
        TellLeftUnchecked();
        ModWorkshop.RequestDetails(items.Select(item => item.Id));
    }

    // A folder the game cannot walk (a path past the system's longest, an entry that cannot be read) stops that folder
    // alone, named in the log: the other folders are found, gated and listed as before.
    static void LoadFolderAlone(string folderPath, ModSource source, ulong workshopId)
    {
        ModStartWatch.ModFolderFound();
        try
        {
            LoadModFromFolder(folderPath, source, workshopId);
        }
        catch (Exception error)
            when (error
                    is IOException
                        or UnauthorizedAccessException
                        or ArgumentException
                        or NotSupportedException
                        or System.Security.SecurityException
            )
        {
            Engine.Diagnostics.Log.ErrorLine(
                $"[ModLoader] Error: the mod folder {Escaped(folderPath)} could not be read ({error.GetType().Name}: {Escaped(error.Message)}). It is not loaded."
            );
            if (source == ModSource.Local)
                _rejectedLocalFolders++;
        }
        finally
        {
            ReadNow(folderPath);
        }
    }

    /// <summary>
    /// Registers one folder and, for an enabled mod, decides whether its code may run. Nothing of any mod's code is
    /// loaded here: every folder is gated first, and only then do the mods let in start (<see cref="LoadGatedCode"/>).
    /// </summary>
    static void LoadModFromFolder(string folderPath, ModSource source, ulong workshopId)
    {
        if (LeftUncheckedAtOnce(folderPath, source, workshopId))
            return;
        if (ParseManifest(folderPath, out var listed, out var shownWhy, out var problem) is not { } manifest)
        {
            if (listed is null)
                return;
            var leftOut =
                IsNotTheApprovedFolder(listed.ID, folderPath) ? "as the mod approved under that id is in another folder"
                : Found.Any(mod => mod.Id == listed.ID) ? "as a mod of that id was found first in another folder"
                : null;
            Engine.Diagnostics.Log.ErrorLine(
                leftOut is null
                    ? $"[ModLoader] {Escaped(problem!)}: it is listed on the mod screen, and cannot be enabled."
                    : $"[ModLoader] {Escaped(problem!)}: the folder '{OneLine(folderPath)}' is left out, {leftOut}."
            );
            if (leftOut is null)
            {
                KeepAsRead(listed);
                var row = RefusedRow(folderPath, listed, source, workshopId, shownWhy!);
                row.ManifestUnread = listed.Assemblies.Count == 0;
                refusedFolders.Add(row);
            }
            return;
        }
        KeepAsRead(manifest);
        if (IsDuplicate(folderPath, manifest, source, workshopId, out var keptOut))
            return;

        // Nothing of the folder but its manifest has been read yet. A start that ends while its modules are checked,
        // hashed or scanned leaves the note behind, and the next start reads them no more until they change.
        var stamp = ModStartWatch.StampOf(folderPath, manifest);
        if (ModStartWatch.IsUnreadable(manifest.ID, stamp, folderPath))
        {
            Engine.Diagnostics.Log.ErrorLine(
                $"[{LogLabelOfFolder(manifest, folderPath)}] Error: the game ended while reading its files at an earlier start; they are not read again until they change. The mod is not loaded ({Escaped(folderPath)})."
            );
            if (source == ModSource.Local)
                _rejectedLocalFolders++;
            if (keptOut is null && !IsNotTheApprovedFolder(manifest.ID, folderPath))
                KeepUnreadByStamp(folderPath, manifest, source, workshopId, stamp);
            return;
        }
        ModStartWatch.Reading(manifest, stamp, folderPath);
        try
        {
            LoadReadableFolder(folderPath, manifest, source, workshopId, keptOut);
        }
        finally
        {
            ModStartWatch.ReadingDone();
        }
    }

    // Files a start ended reading before their fingerprint was known are not read, listed or hashed now, but the mod
    // keeps its row: its details say that its files were not read, and it offers to have them checked again, as does
    // the row of a mod whose fingerprinted files a start ended scanning.
    static void KeepUnreadByStamp(
        string folderPath,
        ModManifest manifest,
        ModSource source,
        ulong workshopId,
        string stamp
    )
    {
        if (!modCodeLoaded)
            firstLooks[manifest.ID] = new FirstLook
            {
                Folder = Path.GetFullPath(folderPath),
                Manifest = CopyOf(manifest),
                Stamp = stamp,
                Failure = new InvalidDataException(EndedReadingWords),
            };
        records.Add(
            new LoadedMod
            {
                Source = source,
                WorkshopId = workshopId,
                Manifest = manifest,
            }.InFolder(folderPath, FoundIdOf(manifest))
        );
    }

    /// <param name="keptOut">An earlier folder with the mod's id, which the gate did not let in.</param>
    static void LoadReadableFolder(
        string folderPath,
        ModManifest manifest,
        ModSource source,
        ulong workshopId,
        LoadedMod? keptOut
    )
    {
        var label = LogLabelOfFolder(manifest, folderPath);
        if (PastStartBound(folderPath, manifest) is { } past)
        {
            LeaveUnchecked(folderPath, manifest, source, workshopId, keptOut, past);
            return;
        }
        if (
            CountingEntries(() => UnlistedOrFull(folderPath, manifest, source, workshopId, keptOut)) is not { } unlisted
        )
            return;
        if (!IsWellFormed(folderPath, manifest, source, out var malformed))
        {
            if (!IsNotTheApprovedFolder(manifest.ID, folderPath))
                refusedFolders.Add(RefusedRow(folderPath, manifest, source, workshopId, malformed!));
            return;
        }

        var overlong = OverlongModulePath(manifest);
        if (overlong is not null)
            Debug.LogWarning(
                $"[{label}] manifest.xml lists an assembly path of {overlong.Length} characters, starting '{Escaped(overlong[..40])}' (at most {LongestModulePath}); it cannot be enabled."
            );
        if (unlisted.Count > 0)
            Debug.LogWarning(
                $"[{label}] {unlisted.Count} DLL(s) in the mod folder are not listed in <Assemblies> and are never loaded: {string.Join(", ", unlisted.Select(Escaped))}"
            );

        var earlierLook = keptOut is null ? null : firstLooks.GetValueOrDefault(manifest.ID);
        var look = LookBeforeCode(folderPath, manifest, unlisted);
        var registered = new LoadedMod
        {
            Source = source,
            WorkshopId = workshopId,
            Manifest = manifest,
            UnlistedDlls = unlisted,
        }.InFolder(folderPath, FoundIdOf(manifest));
        NameTooFullCopies(registered);
        if (!IsModEnabled(manifest.ID))
        {
            if (keptOut is not null)
                KeepOneKeptOut(keptOut, registered, earlierLook);
            else
            {
                records.Add(registered);
                BlockIfListed(look, source, workshopId);
                WeighLeftOff(registered, look, unlisted);
            }
            Status(
                $"[ModLoader]   Registered (disabled, {source}): {LogLabel(manifest)} v{OneLine(manifest.ModVersion)}"
            );
            TellWhyRefused(label, look, unlisted);
            return;
        }

        var gate = overlong is null
            ? CheckTrust(look, source, workshopId, unlisted)
            : new TrustGate
            {
                State = ModTrustState.Changed,
                Note = Ui("ui_mods_note_long_path", "its manifest lists a DLL by a path longer than the game keeps"),
                Fingerprint = look.Fingerprint,
            };
        if (gate.Load && RefuseSharedModuleIds(look))
            gate = CheckTrust(look, source, workshopId, unlisted);
        if (!gate.Load)
        {
            var note = gate.Note is null ? "" : $" ({gate.Note})";
            Debug.LogWarning($"[{label}] Not loaded: {TrustWord(gate)}{note}.");
            if (gate.Scan?.Error is { } unreadable && keptOut is null)
                LeaveOutUnreadable(manifest, unreadable);
            if (keptOut is not null)
                KeepOneKeptOut(keptOut, CopyGate(gate, registered), earlierLook);
            else
                records.Add(CopyGate(gate, registered));
            return;
        }
        if (keptOut is not null)
            PassOver(keptOut, registered);
        gated.Add((registered, gate));
        AdmitCode(folderPath, manifest, look.Fingerprint!.Files);
    }

    // A folder that holds more than the game looks through is refused whole, on or off, before any of its modules is
    // read: the walk stops at the bound, so such a folder costs every start no more than an honest one. The mod the
    // player had on in that folder is turned off, and the title says why; a folder that only takes the id of a mod
    // approved elsewhere turns nothing off.
    // The mod keeps its row, which says why, unless another folder's mod of its id has one.
    static List<string>? UnlistedOrFull(
        string folderPath,
        ModManifest manifest,
        ModSource source,
        ulong workshopId,
        LoadedMod? keptOut
    )
    {
        try
        {
            return UnlistedAssemblyFiles(folderPath, manifest);
        }
        catch (ModPaths.FolderTooFullException full)
        {
            Engine.Diagnostics.Log.ErrorLine(
                $"[{LogLabelOfFolder(manifest, folderPath)}] Error: {full.Message}. The mod is not loaded ({Escaped(folderPath)})."
            );
            if (source == ModSource.Local)
                _rejectedLocalFolders++;
            if (IsNotTheApprovedFolder(manifest.ID, folderPath))
            {
                NameTooFullCopy(manifest.ID, folderPath);
                return null;
            }
            if (IsModEnabled(manifest.ID))
                LeaveOutUnreadable(manifest, full.Message);
            if (keptOut is null && !Found.Any(mod => mod.Id == manifest.ID))
                records.Add(RefusedRow(folderPath, manifest, source, workshopId, full.Message));
            return null;
        }
    }

    // A mod refused before any of its code is read, with why.
    static LoadedMod RefusedRow(string folderPath, ModManifest manifest, ModSource source, ulong workshopId, string why)
    {
        var row = new LoadedMod
        {
            Source = source,
            WorkshopId = workshopId,
            Manifest = manifest,
            LoadError = why,
            RefusedUnread = true,
        }.InFolder(folderPath, FoundIdOf(manifest));
        if (!modCodeLoaded)
            refusedAtStart[row] = why;
        return row;
    }

    // Why each row refused before its code was read was refused, kept where no mod's code reaches it: once any has run,
    // the enabling can look at the folder no more, and tells the start's reason.
    static readonly Dictionary<LoadedMod, string> refusedAtStart = new(ReferenceEqualityComparer.Instance);

    /// <summary>Folders too full to look through that take the id of a mod approved elsewhere, found before that mod.</summary>
    static readonly List<(string Id, string Folder)> tooFullCopies = [];

    // The approved mod's row names such a folder, as it names any other folder with its id that is not the copy the
    // player approved, wherever the two stand in the folder list.
    static void NameTooFullCopy(string id, string folderPath)
    {
        if (Found.FirstOrDefault(mod => mod.Id == id) is { } approved)
            LeaveOutNotApproved(folderPath, approved, starts: gated.Exists(entry => entry.Mod == approved));
        else
            tooFullCopies.Add((id, folderPath));
    }

    static void NameTooFullCopies(LoadedMod registered)
    {
        if (IsNotTheApprovedFolder(registered.Id, registered.FolderPath))
            return;
        foreach (var (_, folder) in tooFullCopies.Where(copy => copy.Id == registered.Id))
            LeaveOutNotApproved(folder, registered, starts: IsModEnabled(registered.Id));
        tooFullCopies.RemoveAll(copy => copy.Id == registered.Id);
    }

    // The copy the player approved loads, wherever it stands in the folder list: the earlier folder that took its id
    // is not registered, and the mod's row names it.
    static void PassOver(LoadedMod keptOut, LoadedMod approved)
    {
        records.Remove(keptOut);
        LeaveOutNotApproved(keptOut.FolderPath, approved, starts: true);
    }

    static void LeaveOutNotApproved(string folderPath, LoadedMod approved, bool starts)
    {
        approved.NotApprovedFolders.Add(folderPath);
        LeaveOutImpostor(folderPath, approved);
        var where = starts ? "which loads from" : "which is in";
        Debug.LogWarning(
            $"[ModLoader] Duplicate mod ID '{approved.Id}' in '{Escaped(folderPath)}', not loaded: it is not the copy approved on this computer, {where} '{Escaped(approved.FolderPath)}'."
        );
    }

    // Neither folder is let in: the row stands for the folder the player approved, where one of them is, so that
    // approving again approves their own copy; else for the one found first, as before.
    static void KeepOneKeptOut(LoadedMod earlier, LoadedMod later, FirstLook? earlierLook)
    {
        var approvedLater =
            ModTrust.Get(later.Id) is { } record
            && ModTrust.IsApprovedFolder(record, later.FolderPath)
            && !ModTrust.IsApprovedFolder(record, earlier.FolderPath);
        var (kept, passed) = approvedLater ? (later, earlier) : (earlier, later);
        if (approvedLater)
        {
            records[records.IndexOf(earlier)] = later;
            later.NotApprovedFolders.Add(earlier.FolderPath);
            LeaveOutImpostor(earlier.FolderPath, later);
        }
        else
        {
            earlier.PassedOverFolders.Add(later.FolderPath);
            if (earlierLook is not null)
                firstLooks[earlier.Id] = earlierLook;
        }
        Debug.LogWarning(
            $"[ModLoader] Duplicate mod ID '{kept.Id}' in '{Escaped(passed.FolderPath)}' (already loaded from '{Escaped(kept.FolderPath)}'), skipping: "
                + (approvedLater ? "it is not the copy approved on this computer." : "first folder wins.")
        );
    }

    /// <summary>The mods the gate let in this start, in the order they were found, waiting for their code to load.</summary>
    static readonly List<(LoadedMod Mod, TrustGate Gate)> gated = [];

    /// <summary>
    /// Starts the code of every mod the gate let in, in the order the mods were found. Every module is loaded before
    /// the first mod's code runs: a listener that an earlier mod's code set up would otherwise run inside the loading
    /// of a later mod's module, where no note names it, and a hang there would take the later mods down with it.
    /// </summary>
    // The mods start in the player's order, the one the active list shows, save that a mod starts after those it needs.
    static void LoadGatedCode()
    {
        var order = StartOrder(gated.Select(entry => entry.Mod));
        var waiting = gated.OrderBy(entry => order.IndexOf(entry.Mod)).ToList();
        gated.Clear();
        yetToStart = [.. waiting.Select(entry => entry.Mod)];
        try
        {
            StartGated(waiting);
        }
        finally
        {
            yetToStart = [];
        }
    }

    /// <summary>The mods let in this start whose code has yet to start: found, though not yet among the mods.</summary>
    static List<LoadedMod> yetToStart = [];

    /// <summary>Every mod found this start: the mods, those the gate let in and those whose code has yet to start.</summary>
    static IEnumerable<LoadedMod> Found => records.Concat(gated.Select(entry => entry.Mod)).Concat(yetToStart);

    static void StartGated(List<(LoadedMod Mod, TrustGate Gate)> waiting)
    {
        ModStartWatch.NoteRunning([.. waiting.Select(entry => entry.Mod.Manifest)], uncleanEndsBefore);
        var loaded = new List<(LoadedMod Mod, TrustGate Gate, List<LoadedFile>? Files)>();
        foreach (var (mod, gate) in waiting)
            loaded.Add((mod, gate, LoadModules(mod, gate)));
        if (loaded.Exists(entry => entry.Files?.Exists(file => file.Module is not null) == true))
            ModStartWatch.CodeLetIn();
        foreach (var (mod, _, files) in loaded)
        foreach (var file in files ?? [])
            if (file.Module is { } module)
                ModRunWatch.WatchEntries(module.Module, mod.Manifest);
        foreach (var (mod, gate, files) in loaded)
            if (files is not null)
                StartCode(mod, gate, files);
    }

    /// <summary>A listed module file as loading left it: loaded, or the failure that stopped it.</summary>
    sealed record LoadedFile(string File, GatedModule? Module, Exception? Failure);

    /// <param name="keptOut">
    /// The earlier folder with the id, when the gate did not let it in: a folder never approved takes no id from the
    /// copy the player approved, so this one is looked at as well.
    /// </param>
    static bool IsDuplicate(
        string folderPath,
        ModManifest manifest,
        ModSource source,
        ulong workshopId,
        out LoadedMod? keptOut
    )
    {
        keptOut = null;
        bool Same(LoadedMod mod) => string.Equals(mod.Id, manifest.ID, StringComparison.Ordinal);
        var letIn = gated.Find(entry => Same(entry.Mod)).Mod;
        var earlier = letIn ?? records.Find(Same);
        if (earlier is null || earlier.FolderPath == folderPath)
            return false;
        // Found after the copy the player approved, a folder that is not that copy is left out for that, not for
        // where it stands, and the title says so as it does of one found before: whether the approved copy starts
        // this time or not, for it is turned off or waits to be approved again.
        if (
            source == earlier.Source
            && IsNotTheApprovedFolder(manifest.ID, folderPath)
            && !IsNotTheApprovedFolder(manifest.ID, earlier.FolderPath)
        )
        {
            LeaveOutNotApproved(folderPath, earlier, starts: letIn is not null);
            return true;
        }
        // An enabled mod's record made before the code starts is one the gate kept out. Of two folders of a mod that is
        // off, the one the player approved stands for it, wherever it is found.
        if (
            letIn is null
            && (
                IsModEnabled(manifest.ID)
                || IsNotTheApprovedFolder(manifest.ID, earlier.FolderPath)
                    && !IsNotTheApprovedFolder(manifest.ID, folderPath)
            )
        )
        {
            keptOut = earlier;
            return false;
        }

        var reason = "first folder wins";
        if (source == ModSource.Workshop && earlier.Source == ModSource.Local)
        {
            reason = "the local copy wins over the Workshop copy";
            if (earlier.ShadowedWorkshopId == 0)
                earlier.ShadowedWorkshopId = workshopId;
        }
        // The player is told on the mod's row which folder took the id: the one they approved may be the other.
        else
            earlier.PassedOverFolders.Add(folderPath);
        Debug.LogWarning(
            $"[ModLoader] Duplicate mod ID '{manifest.ID}' in '{Escaped(folderPath)}' (already loaded from '{Escaped(earlier.FolderPath)}'), skipping: {reason}."
        );
        return true;
    }

    // A check that breaks down must not stop the start-up, nor let the mod run.
    static TrustGate CheckTrust(FirstLook look, ModSource source, ulong workshopId, List<string> unlisted)
    {
        try
        {
            return EvaluateTrust(look, source, workshopId, unlisted);
        }
        catch (Exception error)
        {
            Debug.LogError(
                $"[{LogLabelOfFolder(look.Manifest, look.Folder)}] Trust check failed: {ModErrorText.Said(error)}\n{error}"
            );
            return new TrustGate
            {
                State = ModTrustState.Changed,
                Note = LocHelper.GetLocalizedUIOrDefault("ui_mods_note_check_failed", "its files could not be checked"),
            };
        }
    }

    static LoadedMod CopyGate(TrustGate gate, LoadedMod mod)
    {
        mod.TrustState = gate.State;
        mod.TrustNote = gate.Note;
        mod.Fingerprint = gate.Fingerprint;
        mod.TrustRecord = gate.Record;
        mod.ListVerdict = gate.Verdict;
        mod.LastScan = gate.Scan;
        mod.RefusedAsApproved = gate.RefusedAsApproved;
        return mod;
    }

    /// <summary>Loads every listed module of a mod still as it was gated, running none of its code.</summary>
    static List<LoadedFile>? LoadModules(LoadedMod registered, TrustGate gate)
    {
        var (folderPath, manifest) = (registered.FolderPath, registered.Manifest);
        if (ChangedSinceGate(registered, gate) is { } changed)
        {
            records.Add(CopyGate(changed, registered));
            Debug.LogWarning($"[{LogLabel(manifest)}] Not loaded: {changed.State} ({changed.Note}).");
            return null;
        }

        var files = new List<LoadedFile>();
        loadingMod = (folderPath, manifest);
        try
        {
            foreach (var path in ListedAssemblyPaths(folderPath, manifest))
            {
                try
                {
                    files.Add(new(Path.GetFileName(path), LoadModule(path, folderPath, manifest), null));
                }
                catch (Exception failure)
                {
                    files.Add(new(Path.GetFileName(path), null, failure));
                }
            }
        }
        finally
        {
            loadingMod = null;
        }
        return files;
    }

    /// <summary>Starts a mod's loaded modules; a module that fails is told of after the others have had their turn.</summary>
    static void StartCode(LoadedMod registered, TrustGate gate, List<LoadedFile> files)
    {
        var (folderPath, manifest) = (registered.FolderPath, registered.Manifest);
        var failures = files
            .Where(file => file.Failure is not null)
            .Select(file => (file.File, file.Failure!))
            .ToList();
        loadingMod = (folderPath, manifest);
        try
        {
            foreach (var (file, module, _) in files)
            {
                if (module is null)
                    continue;
                try
                {
                    StartModule(module, manifest, registered.Source, registered.WorkshopId);
                }
                catch (Exception failure)
                {
                    failures.Add((file, failure));
                }
            }
        }
        finally
        {
            loadingMod = null;
        }

        var mod = records.FindLast(mod => mod.Manifest == manifest);
        if (mod is null)
            records.Add(mod = registered);
        mod.UnlistedDlls = registered.UnlistedDlls;
        // What became of the other folders with the mod's id stays on the row the player sees.
        (mod.PassedOverFolders, mod.NotApprovedFolders) = (registered.PassedOverFolders, registered.NotApprovedFolders);
        CopyGate(gate, mod);
        if (mod.Instance is not null && failures.Count == 0)
            return;

        foreach (var (file, failure) in failures)
            ReportLoadError(mod, failure, "loading " + file);
        if (mod.LoadError is not null)
            return;
        mod.LoadError = "No class in the mod's DLLs implements IMod";
        Debug.LogError($"[{LogLabel(manifest)}] Error: {mod.LoadError}. The mod is not loaded.");
    }

    // A mod that started before this one may have written to this one's folder: code is loaded only as it was gated.
    static TrustGate? ChangedSinceGate(LoadedMod mod, TrustGate gate)
    {
        try
        {
            if (ModFingerprint.Compute(mod.FolderPath, mod.Manifest).Combined == gate.Fingerprint?.Combined)
                return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[{mod.LogLabel}] Could not hash its files again: {Escaped(error.Message)}");
        }
        gate.Load = false;
        gate.State = ModTrustState.Changed;
        gate.Note = Ui("ui_mods_note_changed_while_starting", "its files changed while the game was starting");
        return gate;
    }
}

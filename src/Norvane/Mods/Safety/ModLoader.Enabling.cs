namespace Norvane.Mods;

// The player switching a mod on: what it may do is checked against the trust list first, and some of it asked about.
public partial class ModLoader
{
    /// <summary>Whether the player may enable the mod, and whether they must first be asked about its capabilities.</summary>
    public static ModEnableCheck CheckEnable(LoadedMod mod)
    {
        var check = new ModEnableCheck { Mod = mod };
        try
        {
            CheckEnableCore(mod, check);
        }
        catch (NotCheckedThisStartException)
        {
            check.CheckedAtNextStart = true;
            check.NeedsPrompt = false;
        }
        catch (ModChangedSinceStartException) when (refusedAtStart.TryGetValue(mod, out var why))
        {
            // Its name may read as the verdict: the id leads it. What the start found stands until the next start,
            // which reads the folder again: a player who mended it meanwhile is told so.
            check.Refusal =
                Ui(
                    "ui_mods_enable_not_well_formed",
                    "{0} cannot be enabled: {1}.",
                    LedById(mod.Id, Plain(mod.Label)),
                    PlainError(why)
                )
                + " "
                + Ui("ui_mods_enable_read_at_next_start", "Its files are read again when the game next starts.");
            check.NeedsPrompt = false;
        }
        catch (ModChangedSinceStartException)
        {
            check.Refusal = Ui(
                "ui_mods_enable_restart",
                "{0} changed after the game started. Restart the game to check it.",
                ShownName(mod)
            );
            check.NeedsPrompt = false;
        }
        catch (ModPaths.FolderTooFullException full)
        {
            check.Refusal = Ui("ui_mods_enable_too_full", "{0} cannot be enabled: {1}.", ShownName(mod), full.Message);
            check.NeedsPrompt = false;
        }
        catch (Exception error)
        {
            Debug.LogError($"[{mod.LogLabel}] Enable check failed: {ModErrorText.Said(error)}\n{error}");
            check.Refusal = Ui(
                "ui_mods_enable_unreadable",
                "{0} could not be scanned: {1}",
                ShownName(mod),
                error.Message
            );
            check.NeedsPrompt = false;
        }
        return check;
    }

    static void CheckEnableCore(LoadedMod mod, ModEnableCheck check)
    {
        if (mod.ManifestUnread)
        {
            check.Manifest = CopyOf(mod.Manifest);
            check.Refusal = Ui(
                "ui_mods_enable_not_well_formed",
                "{0} cannot be enabled: {1}.",
                UnreadFolderNamed(mod),
                DocumentTypeShown
            );
            return;
        }
        // The folder, manifest and scan are those the loader took before mod code ran, not what a record says now.
        var (folder, manifest) = EnablingSource(mod);
        check.Manifest = CopyOf(manifest);
        // The name goes into text the player reads as rich text: markup in it must not change what they are shown.
        var label = ShownName(mod.Id, GetModLabel(manifest));
        if (OverlongModulePath(manifest) is { } overlong)
        {
            check.Refusal = Ui(
                "ui_mods_enable_long_path",
                "{0} cannot be enabled: its manifest lists a DLL by a path of {1} characters, and the game keeps at most {2}. The mod author needs to shorten it.",
                label,
                overlong.Length,
                LongestModulePath
            );
            return;
        }
        if (UnknownCapabilityOf(manifest) is not null)
        {
            check.Refusal = Ui(
                "ui_mods_enable_not_well_formed",
                "{0} cannot be enabled: {1}.",
                LedById(mod.Id, Plain(mod.Label)),
                UnknownCapabilityShown(manifest)
            );
            return;
        }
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

        if (DataFolderRefusal(mod.Id, label) is { } clash)
        {
            check.Refusal = clash;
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

        // Past the bound the mod's row gives, what its files are is not read: the bound is what the player is told.
        if (BytesOf(ListedAssemblyPaths(folder, manifest)) is var codeBytes && codeBytes > MostCodeBytes)
        {
            check.Refusal = Ui(
                "ui_mods_enable_not_well_formed",
                "{0} cannot be enabled: {1}.",
                label,
                $"the DLLs listed in its manifest come to {SizeMoreThan(codeBytes, MostCodeBytes)} of code the game checks of one mod"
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

        if (NotWellFormed(folder, manifest) is { } malformed)
        {
            check.Refusal = Ui(
                "ui_mods_enable_not_well_formed",
                "{0} cannot be enabled: {1}.",
                label,
                PlainError(InPlayersWords(malformed(name => name)))
            );
            return;
        }

        var scan = check.Scan = ScanForEnabling(folder, manifest, check.Fingerprint);
        if (scan.Error is not null)
        {
            check.Refusal = Ui("ui_mods_enable_unreadable", "{0} could not be scanned: {1}", label, Plain(scan.Error));
            return;
        }
        if (OnWithModuleOf(manifest.ID, scan) is var (module, other))
        {
            check.Refusal = Ui(
                "ui_mods_enable_shared_module",
                "{0} cannot be enabled: its code module {1} would be taken for the code of {2}, which is on, so only one of the two could run. Turn {2} off first to use {0}.",
                label,
                Plain(module),
                ShownName(other.ID, GetModLabel(other))
            );
            return;
        }
        if (scan.HardFlags.Count > 0)
        {
            check.Refusal = Ui(
                "ui_mods_enable_refused_flags",
                "{0} was refused by the mod scanner:\n{1}",
                label,
                PlainFindings(scan, 6)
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
        check.Declared = [.. manifest.Capabilities];
        check.NeedsPrompt = manifest.Capabilities.Count > 0 && check.Verdict != ModListVerdict.Verified;
    }

    /// <summary>
    /// Why the mod may not be on beside the mods that are: its data folder would be one of theirs. Every way of turning
    /// a mod on asks it, in these words.
    /// </summary>
    static string? DataFolderRefusal(string id, string label)
    {
        if (OnWithDataFolderOf(id) is not { } holder)
            return null;
        return ApartOnlyInCase(id, holder.Id)
            ? Ui(
                "ui_mods_enable_data_folder_case",
                "{0} cannot be enabled: its data folder, {1}, is that of {2} but for letter case, which many disks do not tell apart, and {2} is on. Turn {2} off first to use {0}.",
                label,
                Plain(ModHelper.SafeFolderName(id)),
                ShownName(holder)
            )
            : Ui(
                "ui_mods_enable_data_folder",
                "{0} cannot be enabled: its data folder, {1}, would be shared with {2}, which is on. Turn {2} off first to use {0}.",
                label,
                Plain(ModHelper.SafeFolderName(id)),
                ShownName(holder)
            );
    }

    // What the title's answers could not turn back on, and why, for the notice to tell before anything else.
    static readonly List<string> refusedTurningOn = [];

    /// <summary>The refusals of the last turning back on, once: the notice tells them.</summary>
    internal static List<string> TakeRefusedTurningOn()
    {
        var refused = refusedTurningOn.ToList();
        refusedTurningOn.Clear();
        return refused;
    }

    /// <summary>
    /// A mod turned on again by the player's answer on the title screen, not by the mod screen's Enable: it is held to
    /// the same data folder rule, and left off with the mod screen's words where it would break it.
    /// </summary>
    static void TurnOnAgain(string id)
    {
        if (IsModEnabled(id))
            return;
        var label = records.Concat(gated.Select(waiting => waiting.Mod)).FirstOrDefault(mod => mod.Id == id)
            is { } found
            ? ShownName(found)
            : Plain(id);
        if (DataFolderRefusal(id, label) is { } refusal)
        {
            refusedTurningOn.Add(refusal);
            Status($"[ModLoader] '{id}' is left off: {refusal}");
            return;
        }
        SetModEnabled(id, enabled: true);
        // Back at the end of the saved order, in the turn it is turned on: the active list shows the order it starts in.
        SortBySavedOrder();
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
            || check.Manifest is null
        )
            return;
        mod.TrustRecord = ModTrust.Approve(mod, check.Fingerprint, check.Scan.Capabilities, asFound: check.Manifest);
        mod.Fingerprint = check.Fingerprint;
        mod.ListVerdict = check.Verdict;
        mod.TrustState = ModTrustState.Match;
        mod.TrustNote = null;
        mod.LastScan = check.Scan;
        // Checked now, before any mod's code ran: what its row said of this start holds no more.
        if (notCheckedThisStart.Remove(check.Manifest.ID))
            mod.LoadError = null;
        SetModEnabled(check.Manifest.ID, enabled: true);
        AskedAlready(check.Manifest.ID);
        Status(
            $"[ModLoader] '{check.Manifest.ID}' approved: hash {check.Fingerprint.Combined}, capabilities {ModCapability.FormatIds(check.Scan.Capabilities)}, list {check.Verdict}"
        );
    }

    /// <summary>Only for a local mod the player has approved; it counts from the next start.</summary>
    public static bool SetDeveloperMode(LoadedMod mod, bool on)
    {
        if (mod.Source == ModSource.Workshop || ModTrust.Get(mod.Id) is null)
            return false;
        ModTrust.SetDeveloperMode(mod.Id, on);
        mod.TrustRecord = ModTrust.Get(mod.Id);
        return true;
    }
}

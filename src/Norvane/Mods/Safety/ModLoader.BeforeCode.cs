namespace Norvane.Mods;

// What the loader saw of every mod folder before any mod's code was in the process. Once one mod runs it could
// change what a later look sees (patch the scanner, edit a record it can reach), so every verdict of this process,
// at start-up and on the mod screen, rests on these looks, and none of them is kept where mod code can reach it.
public partial class ModLoader
{
    /// <summary>One mod folder as found: its files' fingerprint and their scan, or why they could not be read.</summary>
    sealed class FirstLook
    {
        public required string Folder;
        public required ModManifest Manifest;
        public ModFingerprint? Fingerprint;
        public ModScanResult? Scan;
        public Exception? Failure;

        /// <summary>The files' stamp, for a folder kept unread before their fingerprint was known.</summary>
        public string? Stamp;

        /// <summary>Whether the gate let the mod's code in at this start, before any sharing of module names was weighed.</summary>
        public bool LetIn;
    }

    static readonly Dictionary<string, FirstLook> firstLooks = new(StringComparer.Ordinal);

    /// <summary>Set as the first mod module is loaded; from then on no new look can be trusted.</summary>
    static bool modCodeLoaded;

    /// <summary>When the loader began to look at the mods of this start: a mod's files taken in since came in at it.</summary>
    static DateTime lookedAtUtc;

    static void ForgetFirstLooks()
    {
        checkedAgain.Clear();
        firstLooks.Clear();
        refusedAtStart.Clear();
        gatedCode.Clear();
        modCodeLoaded = false;
        ForgetStartBound();
    }

    /// <param name="unlisted">Code in the folder that the manifest does not list: it stops the mod whatever it or the
    /// listed modules hold, so none of it is read, nor scanned beside them.</param>
    static FirstLook LookBeforeCode(string folderPath, ModManifest manifest, List<string> unlisted)
    {
        var look = new FirstLook { Folder = Path.GetFullPath(folderPath), Manifest = CopyOf(manifest) };
        try
        {
            look.Fingerprint = ModFingerprint.Compute(folderPath, manifest);
            if (unlisted.Count > 0)
                look.Scan = new ModScanResult
                {
                    Error =
                        $"its folder has DLLs that its manifest does not list, so none of its code was read: {string.Join(", ", unlisted)}",
                };
            else
            {
                if (ModStartWatch.IsUnreadable(manifest.ID, look.Fingerprint.Combined, folderPath))
                    throw new InvalidDataException(EndedReadingWords);
                ModStartWatch.Reading(manifest, look.Fingerprint.Combined, folderPath);
                look.Scan = ScanListed(folderPath, manifest);
                ModStartWatch.ReadingDone();
            }
        }
        catch (Exception error)
        {
            look.Failure = error;
        }
        if (!modCodeLoaded)
            firstLooks[manifest.ID] = look;
        return look;
    }

    const string EndedReadingWords =
        "the game ended while reading its code at an earlier start; these files are not read again";

    // The mods whose files the player asked, on the mod screen, to have checked again at the next start.
    static readonly HashSet<string> checkedAgain = new(StringComparer.Ordinal);

    /// <summary>
    /// Whether this start kept the mod's files unread, as they are, because an earlier start ended while it checked
    /// them; not once the player has asked for them to be checked again.
    /// </summary>
    public static bool KeptUnread(LoadedMod mod) =>
        !checkedAgain.Contains(mod.Id)
        && firstLooks.TryGetValue(mod.Id, out var look)
        && look.Scan is null
        && (look.Fingerprint?.Combined ?? look.Stamp) is { } kept
        && ModStartWatch.IsUnreadable(mod.Id, kept, look.Folder);

    /// <summary>
    /// Whether the mod's files, left unread since a start ended reading them, are other than the ones the player
    /// approved: the approval on record then speaks for files that are no longer in the folder.
    /// </summary>
    public static bool KeptUnreadSinceApproval(LoadedMod mod) =>
        KeptUnread(mod)
        && ApprovalOf(mod) is { } approved
        && firstLooks[mod.Id].Fingerprint is { } print
        && ModTrust.CompareFiles(approved, print, mod.Source, mod.WorkshopId, mod.FolderPath) != ModTrustState.Match;

    /// <summary>Whether the player asked, on the mod screen, for the mod's files to be checked again at the next start.</summary>
    public static bool IsCheckedAgainAtNextStart(string id) => checkedAgain.Contains(id);

    /// <summary>
    /// The player's click on checking a mod's files again from the mod screen, at any start after the one that offered
    /// it on its title: they are read at the next start, and a mod the player had on is on for it, where the check and
    /// the player's approval decide as for any other mod. Only the game turns a mod off and keeps its approval, so one
    /// without an approval was off by the player's own choice, or never on, and stays off.
    /// </summary>
    internal static void CheckAgainAtNextStart(LoadedMod mod)
    {
        if (!KeptUnread(mod))
            return;
        ModStartWatch.ReadAgain(mod.Id);
        checkedAgain.Add(mod.Id);
        Status($"[ModLoader] The files of '{mod.Id}' are checked again at the next start.");
        if (ApprovalOf(mod) is not null)
            TurnOnAgain(mod.Id);
    }

    /// <summary>The folder the loader registered for the mod id, which nothing a mod sets can move.</summary>
    internal static string? RegisteredFolder(string? modId) =>
        modId is not null && firstLooks.TryGetValue(modId, out var look) ? look.Folder : null;

    /// <summary>
    /// What the mod declared and what its files were found to use, as the loader saw them before any mod code ran, for
    /// the mod screen to show: no scan when the loader never looked at this mod, and a look that could not read the
    /// files reads as a scan with that error.
    /// </summary>
    internal static (List<string> Declared, ModScanResult? Scan) ScanBeforeCode(LoadedMod mod)
    {
        if (!firstLooks.TryGetValue(mod.Id, out var look))
            return ([.. mod.Manifest.Capabilities], mod.LastScan is { } last ? CopyOf(last) : null);
        var scan = look.Scan is { } kept ? CopyOf(kept) : new ModScanResult { Error = look.Failure?.Message };
        return ([.. look.Manifest.Capabilities], scan);
    }

    /// <summary>
    /// The folder and manifest that the enable check reads: those the loader found, when it found this mod; a record
    /// the loader never made (a test's, a tool's) is taken as it stands only while no mod code has run.
    /// </summary>
    static (string Folder, ModManifest Manifest) EnablingSource(LoadedMod mod)
    {
        if (firstLooks.TryGetValue(mod.Id, out var look))
        {
            // Files kept unread by their stamp are not hashed either, until a start reads them.
            if (look is { Stamp: not null, Failure: { } unread })
                throw unread;
            return (look.Folder, CopyOf(look.Manifest));
        }
        if (modCodeLoaded)
            throw NotCheckedThisStart(mod.Id)
                ? new NotCheckedThisStartException()
                : new ModChangedSinceStartException();
        return (mod.FolderPath, mod.Manifest);
    }

    /// <summary>The scan that the enable check weighs: the one made before any mod code ran, of these very files.</summary>
    static ModScanResult ScanForEnabling(string folder, ModManifest manifest, ModFingerprint now)
    {
        if (firstLooks.TryGetValue(manifest.ID, out var look) && look.Fingerprint?.Combined == now.Combined)
        {
            if (look.Failure is not null)
                throw look.Failure;
            return CopyOf(look.Scan!);
        }
        if (modCodeLoaded)
            throw new ModChangedSinceStartException();
        return ScanListed(folder, manifest);
    }

    static ModManifest CopyOf(ModManifest manifest) =>
        new()
        {
            ID = manifest.ID,
            Name = manifest.Name,
            Author = manifest.Author,
            ModVersion = manifest.ModVersion,
            Description = manifest.Description,
            GameVersions = [.. manifest.GameVersions],
            Prerequisites = [.. manifest.Prerequisites],
            Assemblies = [.. manifest.Assemblies],
            Capabilities = [.. manifest.Capabilities],
        };

    // Whoever is handed a scan gets one of their own: the kept one is never in reach.
    static ModScanResult CopyOf(ModScanResult scan)
    {
        var copy = new ModScanResult
        {
            Capabilities = new(scan.Capabilities, StringComparer.Ordinal),
            Error = scan.Error,
            MethodsScanned = scan.MethodsScanned,
        };
        copy.Findings.AddRange(scan.Findings.Select(CopyOf));
        copy.HardFlags.AddRange(scan.HardFlags.Select(CopyOf));
        copy.ModuleIds.AddRange(scan.ModuleIds);
        return copy;
    }

    static ModScanFinding CopyOf(ModScanFinding finding) =>
        new()
        {
            Kind = finding.Kind,
            Location = finding.Location,
            Target = finding.Target,
            IsHardFlag = finding.IsHardFlag,
        };

    /// <summary>The mod's files are not those the loader looked at before mod code ran.</summary>
    sealed class ModChangedSinceStartException()
        : Exception("its files changed after the game started; restart the game to check them");
}

/*
 * Answers console commands with text about what the mod safety code sees, holding no state of its
 * own. The scan command finds a mod by ID or folder, runs ModScanner over its listed modules and
 * sets the result beside the manifest, ending with the fingerprint. The trust command prints the
 * approvals ModTrust keeps and then the mods ModLoader knows. The remaining commands hand over to
 * ModTrustList to describe, load or fetch the trust list.
 */
using System.Text;

namespace Norvane.Mods;

/// <summary>Console commands that show what the mod safety checks see; none of them changes an approval.</summary>
public static class ModSecurityDebug
{
    [ConsoleCommand(
        "mod-scan",
        "Scans a mod's assemblies and prints the capabilities it would need to declare, every finding, and any hard flag"
    )]
    public static string Scan(string idOrFolder)
    {
        // An exact ID match wins over a folder of the same name. Only text that matches no ID is
        // tried as a path, and its manifest must parse before anything is scanned.
        string folder;
        ModManifest manifest;
        if (ModLoader.Mods.FirstOrDefault(mod => mod.Id == idOrFolder) is { } loaded)
            (folder, manifest) = (loaded.FolderPath, loaded.Read);
        else if (!Directory.Exists(idOrFolder))
            return $"No mod with ID '{idOrFolder}' and no such folder.";
        else if (ModLoader.ParseManifestForTools(idOrFolder, out var problem) is not { } read)
            return "Cannot scan: " + problem;
        else
            (folder, manifest) = (idOrFolder, read);

        // With null for the allowed references, the scanner starts from the names of the listed
        // modules alone.
        var scan = ModScanner.Scan(ModLoader.ListedAssemblyPaths(folder, manifest), null);
        var text = new StringBuilder();
        text.AppendLine($"{ModLoader.GetModLabel(manifest)} ({folder})");
        text.AppendLine("  assemblies: " + string.Join(", ", manifest.Assemblies));
        if (ModLoader.UnlistedAssemblyFiles(folder, manifest) is [_, ..] unlisted)
            text.AppendLine("  unlisted DLLs (never loaded): " + string.Join(", ", unlisted));
        text.AppendLine($"  methods scanned: {scan.MethodsScanned}");
        // An error ends the scan but not this report: if the second of three modules cannot be
        // read, the lines below tell only what was found in the first.
        if (scan.Error is not null)
            text.AppendLine("  ERROR: " + scan.Error);
        text.AppendLine("  declared: " + ModCapability.FormatIds(manifest.Capabilities));
        text.AppendLine("  detected: " + ModCapability.FormatIds(scan.Capabilities));
        // The detected capabilities go first and the declared ones second; swapped, this would
        // list what the manifest declares without need. The pattern matches only a list with at
        // least one entry.
        text.AppendLine(
            ModCapability.Undeclared(scan.Capabilities, manifest.Capabilities) is [_, ..] undeclared
                ? "  UNDECLARED (enable would be refused): " + string.Join(", ", undeclared)
                : "  manifest covers everything detected"
        );
        // The scanner stops adding hard flags at ModScanResult.MaxHardFlags, so a count at that
        // limit may stand for more.
        if (scan.HardFlags.Count > 0)
        {
            text.AppendLine($"  HARD FLAGS ({scan.HardFlags.Count}, enable would be refused):");
            foreach (var flag in scan.HardFlags)
                text.AppendLine("    " + flag);
        }
        if (scan.Findings.Count > 0)
        {
            text.AppendLine($"  findings ({scan.Findings.Count}):");
            foreach (var finding in scan.Findings)
                text.AppendLine("    " + finding);
        }
        text.AppendLine("  fingerprint: " + Fingerprint(folder, manifest));
        return text.ToString();
    }

    /// <summary>
    /// Turns a failure to read the files into text, so that the scan's findings are still printed;
    /// other exceptions pass through.
    /// </summary>
    static string Fingerprint(string folder, ModManifest manifest)
    {
        try
        {
            return ModFingerprint.Compute(folder, manifest).Combined;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return "could not be computed: " + error.Message;
        }
    }

    [ConsoleCommand(
        "mod-trust",
        "Lists the trust records on this computer (what the player approved, with hashes and capabilities), or one mod's record"
    )]
    public static string Trust(string id = "")
    {
        var text = new StringBuilder();
        // An empty id selects every record. The first read of Records loads the store, and one
        // that cannot be read is logged and counts as empty, so no records here may also mean a
        // failed load.
        var records = ModTrust.Records.Where(record => id.Length == 0 || record.id == id).ToList();
        foreach (var record in records)
        {
            text.AppendLine(
                $"{record.id}  source={record.source} workshop={record.workshopId} dev={(record.developerMode ? "on" : "off")}"
            );
            text.AppendLine($"  approved {record.approvedAt}  updated {record.updatedAt}  game {record.gameVersion}");
            text.AppendLine(
                $"  declared: {ModCapability.FormatIds(record.declared)}   detected: {ModCapability.FormatIds(record.detected)}"
            );
            text.AppendLine("  hash: " + record.combinedHash);
            foreach (var file in record.files)
                text.AppendLine("    " + file);
        }
        if (records.Count == 0)
            text.AppendLine(id.Length == 0 ? "No trust records." : $"No trust record for '{id}'.");

        // The id narrows only the records above; from here on, each mod of the session is listed.
        text.AppendLine(
            "Mods this session (workshop item id and publisher Steam id are what the trust list's blockedWorkshopItems / blockedPublishers take):"
        );
        foreach (var mod in ModLoader.Mods)
        {
            var verdict = mod.ListVerdict == ModListVerdict.None ? "" : ", " + mod.ListVerdict;
            var note = mod.TrustNote is null ? "" : $" ({mod.TrustNote})";
            // A workshop id of 0 prints "-", and an owner that cannot be told prints "unknown
            // yet".
            var publisher =
                mod.WorkshopId == 0 ? "-"
                : ModWorkshop.TryGetOwner(mod.WorkshopId, out var owner) ? owner.ToString()
                : "unknown yet";
            text.AppendLine(
                $"  {mod.Id}: {mod.TrustState}{verdict}{note}  workshop={mod.WorkshopId} publisher={publisher}"
            );
        }
        return text.ToString();
    }

    [ConsoleCommand(
        "mod-trust-list",
        "Shows the state of the remote trust list (issued date, counts, kill switch, last fetch error)"
    )]
    public static string TrustList() => ModTrustList.Describe();

    [ConsoleCommand(
        "mod-trust-list-load",
        "devMode only: loads an unsigned trust list payload from a file for testing; not cached"
    )]
    public static string TrustListLoad(string path)
    {
        if (!File.Exists(path))
            return "No such file: " + path;
        // Describe runs only after a successful load, so it shows the list just taken in.
        return ModTrustList.LoadUnsigned(path, out var error)
            ? "Loaded (unsigned, this session only). " + ModTrustList.Describe()
            : "Not loaded: " + error;
    }

    [ConsoleCommand("mod-trust-list-fetch", "Fetches the remote trust list now instead of waiting for the next start")]
    public static string TrustListFetch()
    {
        if (!ModTrustList.IsConfigured)
            return "Remote list disabled (no public key configured).";
        if (ModLoader.InstanceOrNull is not { } loader)
            return "ModLoader is not running.";
        // The fetch runs as a routine on the loader, hence the check for an instance above. This
        // command returns without its outcome, which has to be asked for separately.
        loader.StartRoutine(ModTrustList.Fetch());
        return "Fetching... (mod-trust-list shows the result)";
    }
}

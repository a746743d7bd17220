namespace Norvane.Mods;

// The runtime keeps one module for each assembly name, in any letter case, and the patching library finds a patch's
// method again by its module's id and its token, in the first module loaded with that id. A mod whose own module (the
// one holding its entry) shares a name with a module of another mod's would have one kept from loading, or run as the
// other; and modules that share an id with other code in them would have one's patch run as the other's. So only one
// of the two may run: the one whose files the player has had as they are the longer, whichever folder is found first.
// A mod updated without asking (it uses nothing new) keeps its approval's time, but its files came in at the update:
// the mod whose files changed to make the clash is the one left off, and the one that never changed keeps running. A
// mod that shares a module with one that is on is refused at the click that would turn it on. Where the two cannot be
// told apart in time (both taken in at this start, say), both are refused, each naming the other. A helper library
// two mods ship byte for byte the same is let through: either copy runs the same code. Two builds of one name are not:
// the runtime would bind both mods to whichever loads first, so one mod's code would run the other's helper, judged
// by nobody's scan.
public partial class ModLoader
{
    /// <summary>
    /// Refuses the mod the gate has just let in where its modules would be taken for those of a mod let in before it
    /// whose files came in earlier, and refuses each such mod whose files came in later than this one's; answers
    /// whether this one was refused. A mod found but not turned on, or one the gate kept out (its files never approved, say), loads no
    /// module: whatever id or module name it takes, it stands in for nobody's code.
    /// </summary>
    static bool RefuseSharedModuleIds(FirstLook look)
    {
        if (look.Scan is not { } scan)
            return false;
        look.LetIn = true;
        foreach (var other in firstLooks.Values.ToList())
        {
            if (
                other == look
                || !other.LetIn
                || other.Manifest.ID == look.Manifest.ID
                || other.Scan is not { } theirs
                || !IsModEnabled(other.Manifest.ID)
            )
                continue;
            if (scan.ModuleIds.Find(mine => theirs.ModuleIds.Exists(mine.IsOneWith)) is not { } shared)
                continue;
            var earlier = ApprovedEarlier(look.Manifest.ID, other.Manifest.ID);
            if (earlier != look.Manifest.ID)
            {
                ShareRefused(scan, other.Manifest, shared.Name);
                look.LetIn = false;
            }
            if (earlier != other.Manifest.ID)
            {
                ShareRefused(theirs, look.Manifest, shared.Name);
                other.LetIn = false;
                GateAgain(other);
            }
            if (!look.LetIn)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Of two mods, the id of the one whose files were taken in the earlier: at the approval, or at the update taken in
    /// without asking since; none when either has no time, both one, or both came in at this start.
    /// </summary>
    static string? ApprovedEarlier(string one, string other) =>
        (FilesSince(one), FilesSince(other)) switch
        {
            ({ } mine, { } theirs) when mine >= lookedAtUtc && theirs >= lookedAtUtc => null,
            ({ } mine, { } theirs) when mine < theirs => one,
            ({ } mine, { } theirs) when theirs < mine => other,
            _ => null,
        };

    static DateTime? FilesSince(string id) =>
        ModTrust.Get(id) is { } record ? record.UpdatedAtUtc ?? record.ApprovedAtUtc : null;

    /// <summary>
    /// A module of the mod that would be taken for one of a mod the player has on, as the loader found them before any
    /// mod code ran, and that mod's manifest; none when no mod that is on shares one.
    /// </summary>
    static (string Module, ModManifest Other)? OnWithModuleOf(string id, ModScanResult scan)
    {
        foreach (var other in firstLooks.Values)
        {
            if (other.Manifest.ID == id || other.Scan is not { } theirs || !IsModEnabled(other.Manifest.ID))
                continue;
            if (scan.ModuleIds.Find(mine => theirs.ModuleIds.Exists(mine.IsOneWith)) is { } shared)
                return (shared.Name, other.Manifest);
        }
        return null;
    }

    static void ShareRefused(ModScanResult scan, ModManifest with, string module) =>
        scan.HardFlags.Add(
            new ModScanFinding
            {
                Kind = ModScanner.FLAG_SHARED_MODULE,
                Location = ModScanner.Truncate(with.ID, 80),
                Target =
                    $"the module {ModScanner.Truncate(module, 80)}, which the game would take for the mod {ModScanner.Truncate(GetModLabel(with), 80)}'s",
                IsHardFlag = true,
            }
        );

    // A mod let in before the other was found is held back again, its code not yet loaded.
    static void GateAgain(FirstLook look)
    {
        var at = gated.FindIndex(entry => entry.Mod.Manifest.ID == look.Manifest.ID);
        if (at < 0)
            return;
        var (mod, _) = gated[at];
        var gate = CheckTrust(look, mod.Source, mod.WorkshopId, mod.UnlistedDlls);
        if (gate.Load)
            return;
        gated.RemoveAt(at);
        records.Add(CopyGate(gate, mod));
        var note = gate.Note is null ? "" : $" ({gate.Note})";
        Debug.LogWarning($"[{LogLabel(look.Manifest)}] Not loaded: {TrustWord(gate)}{note}.");
    }
}

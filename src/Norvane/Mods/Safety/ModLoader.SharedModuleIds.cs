namespace Norvane.Mods;

// The runtime keeps one module for each assembly name, in any letter case, and the patching library finds a patch's
// method again by its module's id and its token, in the first module loaded with that id. A mod whose own module (the
// one holding its entry) shares a name with a module of another mod's would have one kept from loading, or run as the
// other; and modules that share an id with other code in them would have one's patch run as the other's. Which of the
// two is the copy the check cannot tell, and refusing only the one found later would let a copy that is found first
// shut the other out: so both are refused, each naming the other. Helper libraries two mods ship, of one build or
// two, are let through as before: honest mods share them.
public partial class ModLoader
{
    /// <summary>
    /// Refuses the mod the gate has just let in, and each mod let in before it, where their modules would be taken for
    /// one another; answers whether it refused any. A mod found but not turned on, or one the gate kept out (its files
    /// never approved, say), loads no module: whatever id or module name it takes, it stands in for nobody's code.
    /// </summary>
    static bool RefuseSharedModuleIds(FirstLook look)
    {
        if (look.Scan is not { } scan)
            return false;
        look.LetIn = true;
        var refused = false;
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
            if (!scan.ModuleIds.Exists(mine => theirs.ModuleIds.Exists(mine.IsOneWith)))
                continue;
            ShareRefused(scan, other.Manifest);
            ShareRefused(theirs, look.Manifest);
            GateAgain(other);
            refused = true;
        }
        return refused;
    }

    static void ShareRefused(ModScanResult scan, ModManifest with) =>
        scan.HardFlags.Add(
            new ModScanFinding
            {
                Kind = ModScanner.FLAG_SHARED_MODULE,
                Location = ModScanner.Truncate(with.ID, 80),
                Target =
                    $"a module the game would take for one of the mod {ModScanner.Truncate(GetModLabel(with), 80)}",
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

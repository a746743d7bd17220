namespace Norvane.Mods;

// The patching library finds a patch's method again by its module's id and its token, in the first module loaded with
// that id: a mod whose module bears the id of another mod's, with other code in it, has its own method run as that
// mod's patch, or that mod's run as its own. Which of the two is the copy the check cannot tell, and refusing only the
// one found later would let a copy that is found first shut the other out: so both are refused, each naming the other.
// The very same file in two mods (a library both ship) runs the same code whichever is found.
public partial class ModLoader
{
    static void RefuseSharedModuleIds(FirstLook look)
    {
        // A mod found but not turned on loads no module, so nothing of it can stand in for another's patches.
        if (look.Scan is not { } scan || !IsModEnabled(look.Manifest.ID))
            return;
        foreach (var other in firstLooks.Values.ToList())
        {
            if (
                other == look
                || other.Manifest.ID == look.Manifest.ID
                || other.Scan is not { } theirs
                || !IsModEnabled(other.Manifest.ID)
            )
                continue;
            if (
                !scan.ModuleIds.Exists(mine =>
                    theirs.ModuleIds.Exists(each => each.Id == mine.Id && each.Hash != mine.Hash)
                )
            )
                continue;
            ShareRefused(scan, other.Manifest);
            ShareRefused(theirs, look.Manifest);
            GateAgain(other);
        }
    }

    static void ShareRefused(ModScanResult scan, ModManifest with) =>
        scan.HardFlags.Add(
            new ModScanFinding
            {
                Kind = ModScanner.FLAG_BORROWED_NAME,
                Location = ModScanner.Truncate(with.ID, 80),
                Target = $"a module that bears the id of a module of the mod {GetModLabel(with)}",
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
        Debug.LogWarning($"[{GetModLabel(look.Manifest)}] Not loaded: {gate.State}{note}.");
    }
}

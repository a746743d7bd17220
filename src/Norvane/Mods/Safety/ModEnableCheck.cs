namespace Norvane.Mods;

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

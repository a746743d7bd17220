namespace Norvane.Mods;

/// <summary>What the mod screen must do when the player enables a mod: refuse, ask, or go ahead.</summary>
public sealed class ModEnableCheck
{
    public LoadedMod Mod = null!;
    public ModFingerprint? Fingerprint;
    public ModScanResult? Scan;
    public ModListVerdict Verdict;
    public List<string> Undeclared = [];

    /// <summary>What the manifest on disk declares: the capabilities the player is asked about.</summary>
    public List<string> Declared = [];
    public string? Refusal;
    public bool NeedsPrompt;
}

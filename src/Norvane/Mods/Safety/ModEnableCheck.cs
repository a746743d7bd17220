namespace Norvane.Mods;

/// <summary>What the mod screen must do when the player enables a mod: refuse, ask, or go ahead.</summary>
public sealed class ModEnableCheck
{
    public LoadedMod Mod = null!;

    /// <summary>The manifest as the loader found it before any mod's code ran, which the approval is written from.</summary>
    public ModManifest? Manifest;
    public ModFingerprint? Fingerprint;
    public ModScanResult? Scan;
    public ModListVerdict Verdict;
    public List<string> Undeclared = [];

    /// <summary>What the manifest on disk declares: the capabilities the player is asked about.</summary>
    public List<string> Declared = [];
    public string? Refusal;
    public bool NeedsPrompt;

    /// <summary>The mod was not checked at this start, and mods' code has run since: the next start checks it first.</summary>
    public bool CheckedAtNextStart;
}

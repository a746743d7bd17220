namespace Norvane.Mods;

/// <summary>What one start-up trust check decided for a mod.</summary>
public sealed class TrustGate
{
    public bool Load;
    public ModTrustState State;
    public string? Note;
    public ModFingerprint? Fingerprint;
    public ModTrustRecord? Record;
    public ModListVerdict Verdict;
    public ModScanResult? Scan;

    /// <summary>Refused although its files are the very ones approved: the check, not the mod, is what changed.</summary>
    public bool RefusedAsApproved;
}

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
}

/*
 * Supplies the loader's trust answers: EvaluateTrust replies with a new TrustGate in state
 * Unknown, and ReapplyListVerdicts raises OnTrustRefreshed for its subscribers.
 */
namespace Norvane.Mods;

public partial class ModLoader
{
    /// <summary>Nothing is trusted until the trust check stands.</summary>
    static TrustGate EvaluateTrust(
        string folderPath,
        ModManifest manifest,
        ModSource source,
        ulong workshopId,
        List<string> unlisted
    ) => new() { State = ModTrustState.Unknown };

    static void ReapplyListVerdicts() => OnTrustRefreshed?.Invoke();

    static ulong WorkshopOwner(ulong workshopId) => 0;
}

public partial class TrustGate
{
    /// <summary>
    /// False unless set, so the gate that EvaluateTrust returns does not grant loading.
    /// </summary>
    public bool Load;
    public ModTrustState State;
    public string? Note;
    public ModFingerprint? Fingerprint;
    public ModTrustRecord? Record;
    public ModListVerdict Verdict;
    public ModScanResult? Scan;
}

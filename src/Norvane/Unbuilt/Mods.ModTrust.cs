/*
 * Models a mod's fingerprint and its list of detections; EnsureLoaded and Revoke change nothing.
 */
namespace Norvane.Mods;

public static partial class ModTrust
{
    public static void EnsureLoaded() { }

    public static void Revoke(string id) { }
}

public partial class ModFingerprint
{
    public string Combined = "";
}

public partial class ModTrustRecord
{
    public List<string> detected = [];
}

namespace Norvane.Mods;

/// <summary>How a mod came out of the trust check at start-up.</summary>
public enum ModTrustState
{
    NotChecked = 0,
    Unknown = 1,
    Match = 2,
    Updated = 3,
    Changed = 4,
    DeveloperMode = 5,
    Blocked = 6,
    Paused = 7,
}

/// <summary>What the remote trust list says of a mod.</summary>
public enum ModListVerdict
{
    None = 0,
    Verified = 1,
    Blocked = 2,
}

namespace Norvane.Clients;

/// <summary>How an augmented client stands while waiting, which may give them away.</summary>
public enum AugIdleTell
{
    Default,
    Normal,
    Freeze,
    Seizure,
}

namespace Norvane.Mods;

/// <summary>Where a mod was found. The names go into the log and into approvals.</summary>
public enum ModSource
{
    Local = 0,
    Workshop = 1,
}

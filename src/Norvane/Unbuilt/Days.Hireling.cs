/*
 * Describes a hireling's identity, health and expedition status.
 */
namespace Norvane.Days;

public partial class Hireling
{
    public enum HirelingStatus
    {
        Available,
        OnExpedition,
        Injured,
        Complete,
    }

    public HirelingStatus status;

    public void Rest() { }

    public void UpdateInjuredStatus() { }

    public string id = "";

    public string displayName = "";

    public string spriteId = "";

    public int health = 100;

    /// <summary>
    /// Reads health alone and ignores status: 50 counts as injured, 51 does not.
    /// </summary>
    public bool IsInjured() => health < 51;

    public void OnExpeditionReported() { }
}

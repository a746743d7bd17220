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
}

/*
 * Holds the hirelings and whether expeditions are unlocked, initially false.
 */
namespace Norvane.Days;

public partial class ExpeditionData
{
    public void OnDayEnd() { }

    public bool isExpeditionUnlocked;

    public List<Hireling> hirelings = [];

    public void UnlockExpedition() { }
}

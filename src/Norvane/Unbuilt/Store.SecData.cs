/*
 * Keeps public counters for water, bribes, chemicals, ammunition and evidence, starting at 0 and
 * changed by direct assignment. The methods here leave them alone, so calling a check or starting
 * a new day resets none of them.
 */
namespace Norvane.Store;

public partial class SecData
{
    public int dirtyWaterTracker;

    public int mislabeledWaterTracker;

    public int bribeTracker;

    public int badChemTrackerFraud;

    public int badChemTrackerEndangerment;

    public int endangermentItemTracker;

    public int badAmmoTracker;

    public int badAmmoTrackerLegal;

    public int evidenceLevel;

    public void CommitCrime(string crimeID, int amount) { }

    public void OnNewDay() { }

    public void OnFixerUsed() { }

    public bool IsStringOperation() => false;

    /// <summary>
    /// The client may be null, so code added here must allow for a sale without one.
    /// </summary>
    public void CheckSoldContraband(GameItem gameItem, StoreClient? client) { }

    public void CheckSoldDirtyWater(GameItem gameItem, StoreClient? client) { }

    public void CheckSoldEndangermentItem(GameItem gameItem, StoreClient? client) { }

    public void CheckSoldChem(GameItem gameItem, SoldItem soldItem) { }
}

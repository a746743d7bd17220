/*
 * CheckCrime runs at each shutter opening: it first lets the water and bribe trackers fade, then
 * holds each tracker against its threshold. The charging helpers take the tracker by reference, so
 * what is charged comes off the field itself and the remainder counts towards a later morning. Bad
 * ammo also has a tracker that brings a threat note instead of a crime.
 */
namespace Norvane.Store;

// Small wrongs add up in the security record's trackers. Each morning, a tracker that has filled becomes a crime.
public sealed partial class PlayerStore
{
    private const string Fraud = "FRAUD";
    private const string Endangerment = "ENDANGERMENT";
    private const string Bribery = "BRIBERY";

    public void CheckCrime()
    {
        const int forgottenDaily = 5;
        // Fading comes before the tests, so a tracker at 2503 drops to 2498 and escapes the 2500
        // threshold. Max stops it at zero.
        secData.dirtyWaterTracker = Math.Max(0, secData.dirtyWaterTracker - forgottenDaily);
        secData.mislabeledWaterTracker = Math.Max(0, secData.mislabeledWaterTracker - forgottenDaily);
        secData.bribeTracker = Math.Max(0, secData.bribeTracker - forgottenDaily);

        if (ChargeForWater(ref secData.dirtyWaterTracker, Endangerment))
            Deliver(PreBuiltItemHelper.CreateRandomGhostwaterThreatNote());
        if (ChargeForWater(ref secData.mislabeledWaterTracker, Fraud))
            Debug.Log("Mislabeled Water Crime Committed");

        ChargeForHarmfulGoods(ref secData.badChemTrackerFraud, Fraud);
        ChargeForHarmfulGoods(ref secData.badChemTrackerEndangerment, Endangerment);
        ChargeForHarmfulGoods(ref secData.endangermentItemTracker, Endangerment);

        ChargeOnce(ref secData.badAmmoTrackerLegal, Fraud, amount: 300);
        ThreatenOverBadAmmo();
        ChargeOnce(ref secData.bribeTracker, Bribery, amount: 250);
    }

    /// <summary>
    /// Charges whole bottles: 2700 gives 5 bottles, a crime of 100, and leaves 200. The result
    /// tells the caller whether to add a consequence of its own.
    /// </summary>
    private bool ChargeForWater(ref int millilitres, string crime)
    {
        const int noticedAt = 2500;
        const int bottle = 500;
        const int crimePerBottle = 20;
        if (millilitres < noticedAt)
            return false;

        (int bottles, millilitres) = RNG.ModuloWithCount(millilitres, bottle);
        secData.CommitCrime(crime, bottles * crimePerBottle);
        return true;
    }

    /// <summary>
    /// Charges every full 300 at once: 650 gives 2 counts and leaves 50.
    /// </summary>
    private void ChargeForHarmfulGoods(ref int value, string crime)
    {
        const int valuePerCount = 300;
        if (value < valuePerCount)
            return;

        (int counts, value) = RNG.ModuloWithCount(value, valuePerCount);
        secData.CommitCrime(crime, counts);
    }

    /// <summary>
    /// Charges one portion per call, however full the tracker is: 700 against an amount of 300
    /// leaves 400, enough for another charge the next morning.
    /// </summary>
    private void ChargeOnce(ref int tracker, string crime, int amount)
    {
        if (tracker < amount)
            return;

        tracker -= amount;
        secData.CommitCrime(crime, amount);
    }

    private void ThreatenOverBadAmmo()
    {
        const int noticedAt = 500;
        if (secData.badAmmoTracker < noticedAt)
            return;

        // Emptied outright, so anything above 500 is dropped and not carried over.
        secData.badAmmoTracker = 0;
        Deliver(PreBuiltItemHelper.CreateRandomAmmoThreatNote());
    }
}

/*
 * Turns the crimes on record into evidence, one step each morning, and sends an officer once it
 * reaches 100. OnNewDay first lets the recorded amounts decay, then totals what is left, adds the
 * day's step and calls SendOfficer. The state field keeps a second officer from being sent:
 * SendOfficer sets it to 1, and ResetCrime puts it back to 0 together with the evidence and the
 * amounts.
 */
using static Norvane.Store.StoreReputationPerk;

namespace Norvane.Store;

// How evidence builds up, and who comes when it is complete.
public sealed partial class SecData
{
    private const int SmallestCase = 100;
    private const int FullEvidence = 100;
    private const int EvidenceThatNeverForgets = 80;
    private const int DailyDecay = 20;

    public static bool IsSentenceOfficerId(string? clientId) =>
        clientId is "securityOfficer" or "securityOfficerFine" or "securityOfficerArrest" or "securityOfficerExecution";

    public void OnNewDay()
    {
        // The level tested here is yesterday's, so a file at 79 still loses 20 from each crime
        // this morning, even if the step below lifts it past 80.
        var decay = evidenceLevel < EvidenceThatNeverForgets ? DailyDecay : 0;
        Reduce(amount => amount - decay);

        var total = GetTotalCrimeValue();
        if (total >= 1200)
            NightLog.Warn(total >= 1500 ? "sec_data_investigation_very_fast" : "sec_data_investigation_fast");

        evidenceLevel = Math.Min(FullEvidence, evidenceLevel + AdjustedForStanding(DailyEvidence(total)));
        if (evidenceLevel < FullEvidence)
            return;

        // Closing early sends the whole queue home, the officer included.
        if (state != 0 && !IsOfficerPending())
        {
            Debug.Log("Sentence officer missing with an open case, re-arming dispatch");
            state = 0;
        }
        // While an officer is pending, state is still 1 and this returns at once. With no crime
        // value left nobody is sent either, and the evidence stays at 100.
        SendOfficer();
    }

    public void SendOfficer()
    {
        if (state != 0 || GetTotalCrimeValue() <= 0)
            return;

        Debug.Log("Sending Officer");
        state = 1;
        PlayerStore.Instance.QueueFuturClient("securityOfficer", 0);
    }

    public bool IsOfficerPending()
    {
        if (!PlayerStore.HasInstance)
            return false;

        var store = PlayerStore.Instance;
        return store.futurStoreClientIdQueue.Exists(IsSentenceOfficerId)
            || store.storeClientManager.clientStack.Exists(client => IsSentenceOfficerId(client.identifier))
            || IsSentenceOfficerId(store.CurrentClient?.identifier);
    }

    /// <summary>Closes the case. The lifetime totals stay, for the run's summary.</summary>
    public void ResetCrime()
    {
        Reduce(_ => 0);
        evidenceLevel = 0;
        state = 0;
    }

    public void OnFixerUsed()
    {
        // Tiers count from 1, the tables from 0. With a share of 50 percent and a flat 30, a crime
        // of 200 falls to 70, and one of 40 stops at 0 because Reduce floors it.
        var tier = NetworkUpgrade.GetZozaFixerTier() - 1;
        var share = NetworkUpgradeList.ZOZA_FIXER_PERCENT[tier] / 100f;
        Reduce(amount => amount - (int)(share * amount) - NetworkUpgradeList.ZOZA_FIXER_FLAT[tier]);
    }

    private void Reduce(Func<int, int> left)
    {
        for (var i = 0; i < crimeAmount.Count; i++)
            crimeAmount[i] = Math.Max(0, left(crimeAmount[i]));
    }

    private static int DailyEvidence(int totalCrimeValue) =>
        totalCrimeValue switch
        {
            < SmallestCase => 0,
            < 300 => 2,
            < 850 => 6,
            < 1200 => 9,
            < 1500 => 12,
            < 2500 => 20,
            _ => 33,
        };

    private static int AdjustedForStanding(int step)
    {
        // Halving an int drops the remainder, so a step of 9 becomes 4. SEC_PRIORITY rules out
        // SEC_WATCHLIST; the other perks stack in this order, each working on the result before
        // it.
        if (StoreReputation.IsPerkUnlocked(SEC_TRUSTED))
            step /= 2;

        if (StoreReputation.IsPerkUnlocked(SEC_PRIORITY))
            step = RNG.MultiplyAndRound(step, SEC_PRIORITY_INVESTIGATION_MULTIPLIER);
        else if (StoreReputation.IsPerkUnlocked(SEC_WATCHLIST))
            step = RNG.MultiplyAndRound(step, SEC_WATCHLIST_INVESTIGATION_MULTIPLIER);

        if (StoreReputation.IsPerkUnlocked(UL_PETITION))
            step = RNG.MultiplyAndRound(step, UL_PETITION_INVESTIGATION_MULTIPLIER);
        return step;
    }
}

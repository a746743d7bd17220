namespace Norvane.Clients;

// Word gets about: the loan shark hears of a full till, and the network of an emptying one.
public partial class StoreClientManager
{
    public const int ZOZA_BAILOUT_WINDOW = 7;
    public const int ZOZA_BAILOUT_DECLINE_DAYS = 5;
    public const int ZOZA_BAILOUT_TOLERANCE_DAYS = ZOZA_BAILOUT_WINDOW - ZOZA_BAILOUT_DECLINE_DAYS;

    private bool HasMetLoanShark => uniqueClientTracker.ContainsKey("loan_shark");

    public void HandleImportantScriptedClient()
    {
        AddIf(
            !HasMetLoanShark && Store.GetCash() >= Store.GetMortgageDownPayment() && !Store.IsPropertyPaid,
            StoreClientList.CreateLoanSharkIntro
        );
        RevokeUndeservedPermits();
        QueueCriminalsAppointments();
    }

    public void HandleZozaBailout()
    {
        if (zozaBailoutGiven || !Difficulty.RunRules.zozaBailout || Store.IsRockBottomStart())
            return;

        UpdateWealthTrend();
        if (
            StorePhoneClient.GetZozaPhoneClient()?.phoneState == StorePhoneClient.PhoneState.Regular
            && IsWealthTrendingDown()
        )
        {
            Add(StoreClientListStory.CreateZozaBailout);
            zozaBailoutGiven = true;
        }
    }

    public void UpdateWealthTrend()
    {
        wealthHistory.Add(Store.GetTotalEstimatedValue());
        wealthHistory.RemoveRange(0, Math.Max(0, wealthHistory.Count - (ZOZA_BAILOUT_WINDOW + 1)));
    }

    /// <summary>The store is poorer than a week ago, and lost something on most of the days between.</summary>
    public bool IsWealthTrendingDown() =>
        wealthHistory.Count > ZOZA_BAILOUT_WINDOW
        && wealthHistory[0] > wealthHistory[^1]
        && wealthHistory.Zip(wealthHistory.Skip(1)).Count(step => step.Second >= step.First)
            <= ZOZA_BAILOUT_TOLERANCE_DAYS;
}

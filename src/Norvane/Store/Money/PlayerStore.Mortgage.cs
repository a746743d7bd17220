/*
 * Prices the property by the day, splits that price into a down payment and weekly instalments,
 * and carries out the purchase. Quotes are worked out anew from the run's rules on each call,
 * while TakeMortgage copies them into fields, so later price rises leave a running mortgage alone.
 * Payments go through PayMoney, which checks nothing, so the Can methods have to be asked first.
 * Both routes end in OnStoreOwned.
 */
namespace Norvane.Store;

// The two ways to own the store: outright from the landlord, or by instalments through the lender.
public sealed partial class PlayerStore
{
    private const int DownPaymentStep = 500;
    private const int WeeksInYear = 52;

    /// <summary>
    /// Held to at least 1 because CalculateWeeklyPayment divides by it.
    /// </summary>
    public static int GetMortgageWeeks() => Math.Max(1, Difficulty.RunRules.mortgageWeeks);

    /// <summary>Simple interest on the whole loan for the whole term, with the instalment rounded up.</summary>
    public static int CalculateWeeklyPayment(int loanAmount, int annualInterestRate, int loanDurationInWeeks)
    {
        // Whole-number division drops the fraction of a week's interest: 10000 at 10 % over 14
        // weeks gives 19 a week, 10266 in total, and 733.29 rounded up to 734.
        int weeklyInterest = loanAmount * annualInterestRate / (100 * WeeksInYear);
        int total = loanAmount + loanDurationInWeeks * weeklyInterest;
        return (int)Math.Ceiling((double)total / loanDurationInWeeks);
    }

    public bool IsPayingRent() => !isPayingMortgage && !IsPropertyPaid;

    /// <param name="applyDownPayment">Takes the down payment off, leaving what a mortgage would finance.</param>
    public int GetStoreBuyPrice(bool applyDownPayment = false)
    {
        var rules = Difficulty.RunRules;
        int price = rules.propertyBasePrice;
        // Day 50 still asks the base price; day 53 adds three days' increase, up to the cap.
        if (Today > PROPERTY_INCREASE_START_DAY)
        {
            int increase = rules.propertyPriceIncreasePerDay * (Today - PROPERTY_INCREASE_START_DAY);
            price += Math.Min(increase, rules.propertyPriceIncreaseCap);
        }
        // The down payment is itself a share of the full price, so GetMortgageDownPayment must
        // call back without the flag, or the two would recurse forever.
        return applyDownPayment ? price - GetMortgageDownPayment() : price;
    }

    public int GetMortgageDownPayment()
    {
        // Rounds to the nearest 500, never below 500: a share of 0.2 on 13100 is 2620, or 5.24
        // steps, which gives 2500.
        float steps = Difficulty.RunRules.mortgageDownPaymentShare * GetStoreBuyPrice() / DownPaymentStep;
        return Math.Max(1, (int)Math.Round((double)steps)) * DownPaymentStep;
    }

    public int GetMortgageWeeklyPaymentPreview() =>
        CalculateWeeklyPayment(
            GetStoreBuyPrice(applyDownPayment: true),
            Difficulty.RunRules.mortgageInterestRate,
            GetMortgageWeeks()
        );

    public bool CanBeOfferedMortgage() => CanPay(2 * GetMortgageDownPayment());

    public bool CanBuyOutStore() => !IsPropertyPaid && CanPay(GetStoreBuyPrice());

    public void TakeMortgage()
    {
        isPayingMortgage = true;
        mortgageDownPaid = GetMortgageDownPayment();
        propertyBoughtAt = GetStoreBuyPrice(applyDownPayment: true);
        mortgageWeekLeft = mortgageTotalWeeks = GetMortgageWeeks();
        mortgageInterestRateTaken = Difficulty.RunRules.mortgageInterestRate;
        mortgageWeeklyPayment = GetMortgageWeeklyPaymentPreview();

        // Only the down payment leaves the cash here; the first instalment waits for
        // PayWeeklyMortgage.
        PayMoney(mortgageDownPaid);
        RunStats.OnMortgageTaken(GetStoreBuyPrice(), mortgageDownPaid, mortgageWeeklyPayment, mortgageTotalWeeks);
    }

    public void PayWeeklyMortgage()
    {
        dayUntilRent = DAY_IN_WEEK;
        // Reaching zero does not end the mortgage by itself; OnMortgagePaidOff has to be called
        // for that.
        mortgageWeekLeft--;
        PayMoney(mortgageWeeklyPayment);
        RunStats.OnMortgagePayment(mortgageWeeklyPayment, playerCash);
    }

    public void OnMortgagePaidOff()
    {
        isPayingMortgage = false;
        IsPropertyPaid = true;
        RunStats.OnMortgagePaidOff();
        OnStoreOwned();
    }

    public void BuyOutStore()
    {
        int price = GetStoreBuyPrice();
        PayMoney(price);
        RunStats.OnStoreBoughtWithCash(price);
        IsPropertyPaid = true;
        storeClientManager.ReplaceLoanSharkWithRandomClient();
        OnStoreOwned();
    }

    /// <summary>
    /// Without a tracker the achievements are skipped, but the deed visit is still queued.
    /// </summary>
    public void OnStoreOwned()
    {
        if (AchievementTracker.InstanceOrNull is { } achievements)
        {
            achievements.CheckBuyout();
            achievements.CheckHonestMerchant();
            achievements.CheckRagToRiches();
            achievements.CheckNothingToRiches();
            achievements.CheckProdigious();
        }
        QueueStoreOwnedVisits();
    }

    public void QueueStoreOwnedVisits() => storeClientManager.AddNextClient(StoreClientListStory.CreateZozaDeedVisit());
}

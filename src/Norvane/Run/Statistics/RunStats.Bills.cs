/*
 * Records rent, services, permits, upgrades and the store purchase in the statistics of the
 * current run. The static methods are called as events and do nothing when Current is null. Rent
 * and mortgage payments also pass through OnPaymentMade, which remembers the payment that left the
 * fewest credits. A mortgage goes through OnMortgageTaken, OnMortgagePayment and OnMortgagePaidOff
 * in that order, as the first resets the totals that the second adds to.
 */
namespace Norvane.Run;

public sealed partial class RunStats
{
    public static void OnRentPaid(int amount, int creditsLeft)
    {
        if (Current is not { } stats)
            return;

        stats.rentPaid += amount;
        stats.rentWeeksPaid++;
        stats.OnPaymentMade(creditsLeft, mortgage: false);
    }

    public static void OnRentMissed() => Current?.rentWeeksMissed += 1;

    /// <summary>
    /// Costs below 1 and services other than these three leave the totals unchanged.
    /// </summary>
    public static void OnServicePaid(string serviceId, int cost)
    {
        if (Current is not { } stats || cost < 1)
            return;

        switch (serviceId)
        {
            case StoreService.POWER_SERVICE:
                stats.powerSpent += cost;
                break;
            case StoreService.JANITORIAL_SERVICE:
                stats.janitorialSpent += cost;
                break;
            case StoreService.INSURANCE_SERVICE:
                stats.insuranceSpent += cost;
                break;
        }
    }

    /// <summary>
    /// The upgrade is counted even when no cash was spent; a negative amount adds 0 rather than
    /// lowering the total.
    /// </summary>
    public static void OnZozaUpgradeBought(int cashSpent)
    {
        Current?.zozaUpgradesBought += 1;
        Current?.zozaNetworkSpent += Math.Max(0, cashSpent);
    }

    /// <summary>
    /// Holds one purchase: a later one overwrites the day and the price.
    /// </summary>
    public static void OnPermitBought(int price)
    {
        if (Current is { } stats)
            (stats.permitBoughtDay, stats.permitPrice) = (Today, price);
    }

    public static void OnPermitBribe(int value) => Current?.permitBribes += Math.Max(0, value);

    public static void OnStoreBoughtWithCash(int price)
    {
        if (Current is { } stats)
            (stats.storeBoughtDay, stats.storePrice, stats.storeBoughtWithMortgage) = (Today, price, false);
    }

    /// <summary>
    /// Starts the paid total at the down payment but the weeks at 0: 1000 down and one payment of
    /// 200 give 1200 paid in 1 week. The day of purchase is left alone until the mortgage is paid
    /// off.
    /// </summary>
    public static void OnMortgageTaken(int price, int downPayment, int weeklyPayment, int weeks)
    {
        if (Current is not { } stats)
            return;

        (stats.storePrice, stats.mortgageTakenDay) = (price, Today);
        (stats.mortgageDownPayment, stats.mortgageWeeklyPayment, stats.mortgageWeeks) = (
            downPayment,
            weeklyPayment,
            weeks
        );
        (stats.mortgageWeeksPaid, stats.mortgagePaid) = (0, downPayment);
    }

    public static void OnMortgagePayment(int amount, int creditsLeft)
    {
        if (Current is not { } stats)
            return;

        stats.mortgageWeeksPaid++;
        stats.mortgagePaid += amount;
        stats.OnPaymentMade(creditsLeft, mortgage: true);
    }

    /// <summary>
    /// The store counts as bought today, with the price kept from OnMortgageTaken.
    /// </summary>
    public static void OnMortgagePaidOff()
    {
        if (Current is { } stats)
            (stats.storeBoughtDay, stats.storeBoughtWithMortgage) = (Today, true);
    }

    /// <summary>
    /// A negative closestCallCredits means no record yet. Payments that leave 500, 120 and 300 keep
    /// 120 with its day and kind; an equal amount later keeps the earlier day, and a negative
    /// remainder is ignored.
    /// </summary>
    private void OnPaymentMade(int creditsLeft, bool mortgage)
    {
        if (creditsLeft >= 0 && (closestCallCredits < 0 || creditsLeft < closestCallCredits))
            (closestCallCredits, closestCallDay, closestCallMortgage) = (creditsLeft, Today, mortgage);
    }
}

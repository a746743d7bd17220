/*
 * Adds sales, purchases, customer visits and loans to the current run's figures, and keeps two
 * day-by-day series of net worth and credits. OnDayEnded goes through OnRunEnded to RecordDay and
 * then clears the day's sales. Outside a run Current is null and nothing is recorded.
 */
namespace Norvane.Run;

public sealed partial class RunStats
{
    private const string PermitOfficial = "businessPermitOfficial";

    public static void RecordDay(int day, int netWorth, int credits)
    {
        if (Current is not { } stats)
            return;

        // With no start day or no entries, both lists start afresh and this day becomes index 0.
        if (stats.seriesStartDay < 0 || stats.netWorthByDay.Count == 0)
            (stats.seriesStartDay, stats.netWorthByDay, stats.creditsByDay) = (day, [], []);
        // A day before the start would give a negative index, on which the list throws.
        if (day < stats.seriesStartDay)
            return;

        // Both series get the same index, so they stay equally long: with a start on day 3, day 6
        // goes to index 3.
        Write(stats.netWorthByDay, day - stats.seriesStartDay, netWorth);
        Write(stats.creditsByDay, day - stats.seriesStartDay, credits);
    }

    public static void OnDayEnded(int day, int netWorth, int credits)
    {
        // This must come before the reset below, or the best-day check would compare 0.
        OnRunEnded(day, netWorth, credits);
        Current?.salesToday = 0;
    }

    /// <summary>Leaves the day's sales standing: the player may choose to play on.</summary>
    public static void OnRunEnded(int day, int netWorth, int credits)
    {
        RecordDay(day, netWorth, credits);
        if (Current is { } stats && stats.salesToday > stats.bestDaySales)
            (stats.bestDaySales, stats.bestDay) = (stats.salesToday, day);
    }

    /// <param name="boughtFor">What the player once paid for the item, or 0.</param>
    public static void OnItemSold(GameItem? item, int cost, int boughtFor, StoreClient? client)
    {
        // What the permit official is handed is a bribe.
        if (Current is not { } stats || cost < 1 || item is null || client?.identifier == PermitOfficial)
            return;

        stats.totalSales += cost;
        stats.salesToday += cost;
        stats.itemsSold++;

        // Profit decides, not price: 20 to 90 (70) beats 100 to 150 (50). An unknown purchase
        // price is left out, as the whole sale would pass for profit.
        if (boughtFor > 0 && cost - boughtFor > stats.bestFlipSold - stats.bestFlipBought)
        {
            (stats.bestFlipItem, stats.bestFlipDay) = (item.GetDisplayName(), Today);
            (stats.bestFlipBought, stats.bestFlipSold) = (boughtFor, cost);
        }
        // A sale without a client still counts in the totals above, but there is no buyer's name
        // to remember with the record.
        if (client is not null && cost > stats.biggestSaleValue)
        {
            (stats.biggestSaleItem, stats.biggestSaleClient) = (item.GetDisplayName(), client.displayName);
            (stats.biggestSaleValue, stats.biggestSaleDay) = (cost, Today);
        }
    }

    public static void OnItemBought(GameItem? item, int cost, StoreClient? client)
    {
        if (Current is not { } stats || cost < 1 || item is null)
            return;

        // Where the player is decides which total the purchase goes to. With no map or no place it
        // counts as stock.
        if (MapUIManager.InstanceOrNull?.Here?.Id == "dr_varevur")
        {
            stats.drVarevurSpent += cost;
            if (item.IsGameItemType("MACHINE") || item.IsGameItemType("MODULE") || item.IsGameItemType("NODE"))
                stats.drVarevurMachinesBought++;
        }
        else
        {
            stats.stockSpent += cost;
        }

        // This comes on top of the totals above, so adding the three together would count these
        // purchases twice.
        if (IsRuzudud(client?.identifier))
            stats.ruzududBoughtFrom += cost;
    }

    public static void OnCustomerArrived(StoreClient? client)
    {
        if (Current is not { } stats || client is null)
            return;

        stats.customersServed++;
        if (IsRuzudud(client.identifier))
            stats.ruzududVisits++;
    }

    public static void OnVendingSale(int value) => Current?.vendingIncome += value;

    public static void OnFountainSale(int value) => Current?.fountainIncome += value;

    public static void OnRuzududLoan(int amount)
    {
        // The amounts add up, while the day is that of the latest loan.
        if (Current is { } stats && amount > 0)
            (stats.ruzududLent, stats.ruzududLentDay) = (stats.ruzududLent + amount, Today);
    }

    public static void OnRuzududPayback(int amount)
    {
        if (Current is { } stats && amount > 0)
            (stats.ruzududPaidBack, stats.ruzududPaidBackDay) = (stats.ruzududPaidBack + amount, Today);
    }

    // Each of his visits is a client of its own.
    private static bool IsRuzudud(string? clientId) =>
        clientId?.StartsWith("ruzudud", StringComparison.Ordinal) == true;

    /// <summary>Days that were skipped repeat the one before them.</summary>
    private static void Write(List<int> series, int index, int value)
    {
        // With [500], index 3 and value 800, the list is first filled to four entries of 500, then
        // ends as [500, 500, 500, 800]. An empty list is filled with 0, and an index that exists
        // is overwritten.
        while (series.Count <= index)
            series.Add(series.LastOrDefault());
        series[index] = value;
    }
}

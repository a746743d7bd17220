namespace Norvane.Run;

/// <summary>
/// The figures of one run, gathered for its summary. The game only ever adds to them, and they are saved under their
/// field names. Items and clients are remembered by the names they were shown with.
/// </summary>
public sealed partial class RunStats
{
    /// <summary>The day of something that has not happened.</summary>
    public const int Never = -1;

    /// <summary>The day of the first entry of both series, which have an entry for every day since.</summary>
    public int seriesStartDay = Never;
    public List<int> netWorthByDay = [];
    public List<int> creditsByDay = [];

    public int totalSales;
    public int itemsSold;
    public int stockSpent;
    public int salesToday;
    public int bestDaySales;
    public int bestDay = Never;

    public string bestFlipItem = "";
    public int bestFlipBought;
    public int bestFlipSold;
    public int bestFlipDay = Never;

    public string biggestSaleItem = "";
    public string biggestSaleClient = "";
    public int biggestSaleValue;
    public int biggestSaleDay = Never;

    public int vendingIncome;
    public int fountainIncome;

    public int rentPaid;
    public int rentWeeksPaid;
    public int rentWeeksMissed;
    public int powerSpent;
    public int janitorialSpent;
    public int insuranceSpent;
    public int zozaNetworkSpent;
    public int zozaUpgradesBought;

    /// <summary>The least cash ever left after paying the rent or the mortgage.</summary>
    public int closestCallCredits = Never;
    public int closestCallDay = Never;
    public bool closestCallMortgage;

    public int storeBoughtDay = Never;
    public int storePrice;
    public bool storeBoughtWithMortgage;
    public int mortgageTakenDay = Never;
    public int mortgageDownPayment;
    public int mortgageWeeklyPayment;
    public int mortgageWeeks;
    public int mortgageWeeksPaid;
    public int mortgagePaid;

    public int permitBoughtDay = Never;
    public int permitPrice;
    public int permitBribes;

    public int customersServed;
    public int ruzududVisits;
    public int ruzududBoughtFrom;
    public int ruzududLent;
    public int ruzududLentDay = Never;
    public int ruzududPaidBack;
    public int ruzududPaidBackDay = Never;

    public int scavengeAttempts;
    public int scavengedValue;
    public int injuriesMinor;
    public int injuriesMajor;
    public string bestFindItem = "";
    public int bestFindValue;
    public int bestFindDay = Never;

    public int drVarevurSpent;
    public int drVarevurMachinesBought;

    public int inspections;
    public int inspectionsPassed;
    public int goodsSeized;
    public int inspectorBribes;
    public int burglaries;
    public int burglaryLosses;
    public int worstBurglaryValue;
    public int worstBurglaryDay = Never;
    public int wrongfulReports;
    public int augsShot;

    /// <summary>Null outside a run.</summary>
    public static RunStats? Current => PlayerStore.HasInstance ? PlayerStore.Instance.runStats ??= new() : null;

    public static int Today => StoreStation.HasInstance ? StoreStation.GetDayCounter() : 0;
}

namespace Norvane.Store;

// What the player has, owes and may charge.
public sealed partial class PlayerStore
{
    public const int STARTING_CASH = 600;
    public const int STARTING_LOAN = 200;
    public const int DAY_IN_WEEK = 7;
    public const int CONTRABAND_MARKUP_CRITICAL = 150;
    public const string BOUGHT_PRICE_TAG = "BOUGHT_PRICE_TAG";
    public const int BASE_COST = 12000;
    public const int PROPERTY_INCREASE_START_DAY = 50;
    public const int WRONGFUL_REPORT_FINE = 50;
    public const int BUSINESS_PERMIT_STARTING_DAY = 24;

    // What the contract shows for a mortgage that was saved before its terms were recorded.
    public const int LEGACY_DOWN_PAYMENT = 3000;
    public const int LEGACY_MORTGAGE_WEEK_COUNT = 14;

    public int playerCash;

    /// <summary>Spent before cash on the upgrade network.</summary>
    public int zozaFavor;

    public int startingRent = 200;
    public int rentValue;
    public int dayUntilRent;

    /// <summary>Missed rent, owed on top of the next one.</summary>
    public int temporaryRent;

    public int dayUntilLoan;
    public int loanValue;
    public int loanOfferedToRuzudud;
    public int dayWhenLoanOfferedRuzudud;

    public int retailMarkup = 15;
    public int contrabandMarkupLow = 35;
    public int contrabandMarkupMid = 70;
    public int contrabandMarkupHigh = 100;

    // Spelt this way in saved games.
    public int contrabandMarkupCritial = CONTRABAND_MARKUP_CRITICAL;

    public int foreclosePercentage = 50;
    public int contrabandFinePercentage = 25;

    public bool IsPropertyPaid;
    public bool IsMortgageOfferDeclined;
    public bool isPayingMortgage;
    public int mortgageWeekLeft;
    public int mortgageTotalWeeks;
    public int mortgageWeeklyPayment;
    public int mortgageDownPaid;
    public int mortgageInterestRateTaken;

    /// <summary>What the mortgage financed: the price less the down payment.</summary>
    public int propertyBoughtAt;

    public bool hasBusinessPermit;

    /// <summary>Each entry is an item type and the contraband level that may be traded in it.</summary>
    public List<(string, int)> ActivePermits = [];

    public List<SoldItem> soldItemsTracker = [];
    public bool soldStolenOrContrabandThisRun;
    public int machineryBoughtCount;
    public int wrongfulReportCount;
    public int wrongfulReportMax = 5;

    // Mislabelled goods sold with nobody at the counter to notice; they are settled the morning after.
    public int vendingMislabelCount;
    public int vendingMislabelFraudValue;
    public int vendingMislabelEndangermentValue;
    public double vendingMislabelRepLoss;
    public double fountainMislabelRepLossLL;
    public double fountainMislabelRepLossUL;
    public int requestMislabelCount;
    public int requestMislabelFraudValue;
    public int requestMislabelEndangermentValue;
    public Dictionary<string, double> requestMislabelRepLoss = [];

    public static int GetBusinessPermitPrice() => Difficulty.RunRules.vendorPermitFee;
}

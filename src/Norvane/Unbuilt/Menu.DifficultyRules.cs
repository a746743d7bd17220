/*
 * Collects the numbers and switches a difficulty sets for prices, rent, property and warnings.
 * Multipliers start at 1, which leaves an amount unchanged; other numbers start at 0 and flags at
 * false. Difficulty.Rules shares one instance, so a changed field is seen by all its readers.
 */
namespace Norvane.Menu;

public partial class DifficultyRules
{
    public int merchantDiscount;

    public float supplierMarkupMultiplier = 1;

    public int inventorMarkup;

    public int retiredSupplierMarkup;

    public int newCustomerDiscount;

    public int vendorPermitFee;

    public int appraisalJoinCostMultiplier = 1;

    public float zozaServiceFavorRefund;

    public bool augWarning;

    public bool augGameOverAtFullPresence;

    public float rentIncreaseMultiplier = 1;

    public float mortgageDownPaymentShare;

    public int propertyBasePrice;

    public int propertyPriceIncreasePerDay;

    public int propertyPriceIncreaseCap;

    public int mortgageInterestRate;

    public int mortgageWeeks;

    public int retailMarkup;

    public bool displayCaseTip;
}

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
}

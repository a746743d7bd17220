/*
 * Sells one night's water from the fountain's three inputs. HandleNight tries one medium bottle of
 * base water and one small bottle of high quality water at any attractiveness, then the extra
 * bottles that ExtraSales lists. Each bottle passes through SimulateWaterSale, which fills,
 * labels, prices and sells it and puts the price in the till. All bottles for an input draw on the
 * same source, so earlier sales leave less for later ones, and the level is redrawn once at the
 * end.
 */
namespace Norvane.Store;

// A more attractive fountain sells more bottles, and larger ones.
public static partial class VendingFountainHelper
{
    // Places in the list of water conditions.
    internal const int PureLabel = 0;
    internal const int HighQualityLabel = 1;
    internal const int BaseLabel = 2;

    private const string Mini = "mini_bottle";
    private const string Small = "small_bottled_water";
    private const string Medium = "bottled_water";
    private const string Large = "large_bottled_water";

    public static void HandleNight(
        GameItem vendingMachine,
        GameSlotInventory baseWaterInv,
        GameSlotInventory highQualityWaterInv,
        GameSlotInventory pureWaterInv
    )
    {
        Debug.Log("Vending Fountain selling water...");
        var extra = ExtraSales(vendingMachine.GetTagInt(VendingMachineHelper.VENDING_ATTRACTIVENESS));
        Sell([Medium], BaseLabel, baseWaterInv);
        Sell([Small], HighQualityLabel, highQualityWaterInv);
        Sell(extra.Pure, PureLabel, pureWaterInv);
        Sell(extra.Base, BaseLabel, baseWaterInv);
        Sell(extra.HighQuality, HighQualityLabel, highQualityWaterInv);
        ShowLevel(vendingMachine);

        void Sell(string[] bottles, int label, GameSlotInventory input)
        {
            foreach (var bottle in bottles)
                SimulateWaterSale(label, bottle, input, vendingMachine);
        }
    }

    public static void SimulateWaterSale(
        int labelPurity,
        string containerID,
        GameSlotInventory waterInv,
        GameItem vendingMachine
    )
    {
        // Checked for each bottle, because the one before may have emptied the source. A missing
        // source, an empty one, or water below the ghost purity threshold means no sale and no
        // earnings.
        if (GetWaterSource(waterInv) is not { } source || WaterHelper.IsEmpty(source) || IsVisiblyFoul(source))
            return;

        // The bottle itself is thrown in: only the water is paid for.
        var bottle = ItemSpawner.Spawn(containerID);
        bottle.unitValue = 0;
        WaterHelper.TransferLiquid(source, bottle);
        var label = PrintLabel(bottle, labelPurity);
        bottle.AddItemFeature(ItemFeatureList.VendingMachineBonus());

        // Read after filling, labelling and adding the bonus feature, so the price reflects the
        // bottle as the buyer sees it.
        var price = VendingMachineHelper.GetVendingPrice(bottle);
        // A weight of zero records nothing. Otherwise the weight scales the price: 0.5 on a price
        // of 40 is recorded as 20.
        if (SecData.GetMislabeledWaterWeight(label, out _) is > 0 and var weight)
            VendingMachineHelper.TrackMislabelledFountainSale(labelPurity, weight * price);
        Store.PerformOnSoldCheck(bottle, null);
        bottle.Destroy();
        VendingFixture.Earn(vendingMachine, price);
        RunStats.OnFountainSale(price);
    }

    private static bool IsVisiblyFoul(GameItem source) =>
        WaterHelper.GetWaterPurity(source) < ItemConditionList.GhostWaterPurity;

    /// <summary>
    /// The label states the condition that belongs to the input, whatever the water really is. Null
    /// means the bottle carries no purity feature to print on.
    /// </summary>
    private static ItemFeature? PrintLabel(GameItem bottle, int labelPurity)
    {
        if (bottle.FindItemFeatureByCategory(ItemFeatureList.CATEGORY_WATER_PURITY) is not { } label)
            return null;

        // The label constants are indexes into this list, so they have to change together with its
        // order.
        label.fakeCondition = ItemConditionList.conditionWaterPurity[labelPurity];
        label.SetExposed(false);
        WaterFeatureHelper.OnWaterLabelUpdated(label, labelPurity);
        return label;
    }

    /// <summary>
    /// Arms are tried from the top and each upper bound is exclusive. An attractiveness of 45 falls
    /// under 50 and gives a mini pure, a medium base and a mini high quality bottle, which with the
    /// two fixed ones makes five attempts that night.
    /// </summary>
    private static (string[] Pure, string[] Base, string[] HighQuality) ExtraSales(int attractiveness) =>
        attractiveness switch
        {
            < 20 => ([], [], []),
            < 25 => ([Mini], [Mini], []),
            < 30 => ([Mini], [Mini], [Mini]),
            < 40 => ([Mini], [Small], [Mini]),
            < 50 => ([Mini], [Medium], [Mini]),
            < 70 => ([Small], [Large], [Small]),
            < 75 => ([Small], [Large, Mini], [Small]),
            < 80 => ([Medium], [Large, Mini], [Medium]),
            < 90 => ([Medium], [Large, Small], [Medium]),
            < 100 => ([Medium], [Large, Medium], [Medium]),
            _ => ([Large], [Large, Large], [Large]),
        };
}

/*
 * Names the moments of a run worth counting: customers, days, trades, rent, mortgage, inspections,
 * burglary and vending. The hooks are static and have empty bodies, so a repeated or out-of-order
 * call changes nothing.
 */
namespace Norvane.Run;

public partial class RunStats
{
    public static void OnCustomerArrived(StoreClient client) { }

    public static void OnDayEnded(int day, int netWorth, int credits) { }

    public static void OnRunEnded(int day, int netWorth, int credits) { }

    public static void OnServicePaid(string serviceId, int cost) { }

    public static void OnBurglary(int value) { }

    public static void OnRentPaid(int amount, int creditsLeft) { }

    public static void OnRentMissed() { }

    /// <summary>
    /// The client may be null, here and in OnItemBought, so a body that reads it must allow for a
    /// trade without one.
    /// </summary>
    public static void OnItemSold(GameItem item, int cost, int boughtFor, StoreClient? client) { }

    public static void OnItemBought(GameItem item, int cost, StoreClient? client) { }

    public static void OnWrongfulReport() { }

    public static void OnStoreBoughtWithCash(int price) { }

    public static void OnMortgageTaken(int price, int downPayment, int weeklyPayment, int weeks) { }

    public static void OnMortgagePayment(int amount, int creditsLeft) { }

    public static void OnMortgagePaidOff() { }

    public static void OnInspection(bool passed, int seizedValue) { }

    public static void OnVendingSale(int value) { }

    public static void OnFountainSale(int value) { }
}

/*
 * Buys the store or ends the run at a click on a Store column button. BuyStoreWithCash does the
 * paying for both the buyout ending and the deed purchase, and EndRun closes the debug windows
 * before handing the ending's key to the store. Only the deed path lets play go on, so it alone
 * also settles the mortgage, the waiting clients and the counter.
 */
namespace Norvane.DevTools;

// Short cuts to the end of a run. They go round the real purchase, so that they earn no achievements.
public static partial class CustomUIDebugPanel
{
    private const string INFO_BUY_STORE_DEED =
        "Buys the store with cash at today's price (credits are topped up first if short), puts the deed on the "
        + "counter and queues what follows the deed (Zoz Iziv's visit, in the editor), without the ending screen. "
        + "Ends a running mortgage. Skips the buyout achievements.";

    private const string INFO_BUYOUT_ENDING =
        "Buys the store with cash at today's price (credits are topped up first if short) and ends the run with "
        + "the buyout ending, to test the game over screen and the run summary. Skips the buyout achievements.";

    private const string INFO_ARREST_ENDING =
        "Ends the run with the arrest ending, to test the game over screen and the run summary.";

    public static void DebugBuyoutEnding()
    {
        // The purchase goes first, so RunStats and IsPropertyPaid already hold it when the game
        // over starts.
        BuyStoreWithCash();
        EndRun("buyout");
    }

    public static void DebugArrestEnding() => EndRun("arrest");

    public static void DebugBuyStoreWithDeed()
    {
        // A second click would otherwise charge the price again and put out another deed.
        if (Store.IsPropertyPaid)
        {
            Debug.Log("[Debug] The store is already owned");
            return;
        }

        var price = BuyStoreWithCash();
        Store.isPayingMortgage = false;
        NorvaneAudioPlayer.InstanceOrNull?.PlayRegister();
        Store.storeClientManager.ReplaceLoanSharkWithRandomClient();
        PutOnCounter(DirectoryMaster.Item("deed", isOwned: true));
        Store.QueueStoreOwnedVisits();
        HideDebugWindows();
        Debug.Log($"[Debug] Bought the store for {price} credits, deed on the counter");
    }

    private static int BuyStoreWithCash()
    {
        var price = Store.GetStoreBuyPrice();
        // Only the shortfall is added: at a price of 5000 with 1200 in hand, ModCash is asked for
        // 3800.
        if (Store.playerCash < price)
            Store.ModCash(price - Store.playerCash, playSound: true);
        Store.playerCash -= price;
        RunStats.OnStoreBoughtWithCash(price);
        Store.IsPropertyPaid = true;
        return price;
    }

    private static void EndRun(string ending)
    {
        HideDebugWindows();
        Store.ExecuteGameOver(ending);
    }
}

/*
 * Sets cash and standings to their extremes, empties the main inventory and trash, and runs the
 * item side of a night. It also supplies the Store accessor that the panel's other cheats use.
 */
namespace Norvane.DevTools;

// Cheats on the run itself.
public partial class DebugPanel
{
    /// <summary>From the worst standing to the best.</summary>
    internal const int WholeRepRange = 2 * StoreReputation.Limit;

    private static PlayerStore Store => PlayerStore.Instance;

    public static void SetCreditToZero() => Store.playerCash = 0;

    public static void Add10000Credits() => Store.ModCash(10000, playSound: true);

    public static void SetRepToMax() => Store.storeReputations.ForEach(faction => faction.ModReputation(WholeRepRange));

    public static void SetRepToMin() =>
        Store.storeReputations.ForEach(faction => faction.ModReputation(-WholeRepRange));

    public static void ForceClearTrashcan() => Store.ClearTrash();

    public static void OpenZozaUI() => ZozaNetworkUI.Open(debug: true);

    public static void ClearMainInv()
    {
        // ToList takes a copy first, because destroying items may change childItems during the
        // loop.
        foreach (var item in Enumerable.Reverse(NorvaneEntry.Instance.invElement.childItems).ToList())
        {
            item.CloseContentWindow(includeChildren: true);
            item.Destroy();
        }
    }

    /// <summary>
    /// Order matters: cold markers are cleared between the early and normal passes, and cold expiry
    /// is handled only after the late pass.
    /// </summary>
    public static void SkipNightMachine()
    {
        Store.RunNightPass(item => item.onCycleEndEarlySlotItemFunc);
        MachineFridge.ClearColdMarkers();
        Store.RunNightPass(item => item.onCycleEndSlotItemFunc);
        Store.RunNightPass(item => item.onCycleEndLateSlotItemFunc);
        MachineFridge.HandleColdFeatureExpiry();
    }
}

namespace Norvane.Days;

/// <summary>
/// The inventor's workshop. A visit turns the store's counters into his: his goods lie on the front one, he stands
/// as the client, and the tablet on his bench does the trading.
/// </summary>
public sealed class DrVarevurLocation : AfterhourLocation
{
    public const float SHEET_X = -2.6f;
    public const float SHEET_Y = 1.35f;
    public const float SHEET_WIDTH = 0.9f;
    public const float SHEET_HEIGHT = 1.0f;

    /// <summary>Made on the first visit to the bench, and kept for as long as the bench stands.</summary>
    public Node? sheetTablet;

    private static MapUIManager? Map => MapUIManager.InstanceOrNull;

    private static NorvaneEntry Entry => NorvaneEntry.Instance;

    public override string Id => DR_VAREVUR;

    public override Node? StageObject => Map?.upgradeStoreScene;

    public override Node? PanelObject => Map?.UIUpgradeMerchantPanel;

    public override bool ShowsStoreCounters => true;

    public override string GetTitle() => LocHelper.GetLocalizedClientName("name_dr._varevur");

    public override bool IsDiscovered()
    {
        if (!PlayerStore.HasInstance)
            return false;
        // Outside a run the record holds no characters yet, and nobody has met him.
        var store = PlayerStore.Instance;
        return (store.storeClientData?.isVarevurIntroduced == true || store.skipIntro)
            && !StoreReputation.IsPerkUnlocked(StoreReputationPerk.LLAVOIDED);
    }

    // Whole-number steps of the canvas, as the counters' own layout counts them.
    public override Vector2? GetFrontCounterPosition(int canvasWidth, int canvasHeight) =>
        new Vector2(canvasWidth / 100 * 78.5f, canvasHeight / 100 * -10);

    public override Vector2? GetBackCounterPosition(int canvasWidth, int canvasHeight) =>
        new Vector2(canvasWidth / 2 + canvasWidth / 100 * -18, canvasHeight / 100 * -55);

    public override string? GetLeaveWarning() => LocHelper.GetLocalizedMechanic("afterhour_varevur_warning");

    public override void Arrive()
    {
        var store = PlayerStore.Instance;
        store.playerLocation = PlayerStore.PlayerLocation.INVENTOR;
        EnsureSheetTablet();
        Entry.frontInvWindow.Show();
        Entry.backInvWindow.Show();
        Map?.TransferBackInvToCounter();
        Entry.ExpandFrontCounterGrid();
        if (AfterhourEvents.IsActive(VanillaAfterhourEvents.SPECIAL_STOCK))
            StoreClientList.PlaceInventorSpecialStock();
        else
            StoreClientList.PlaceInventorInventory(isVisitingPlayerStore: false);
        Map?.ActivateClientOutsideStore();
        Map?.SetCreditDisplayPositionToDrVarevur();
        store.daySinceLastBrowseUpgrade = 0;
    }

    /// <summary>What the player bought or laid down comes home by the back counter; the rest of his goods stay here.</summary>
    public override void Leave()
    {
        NegociationUIManager.InstanceOrNull?.CloseUI();
        var kept = TakeOwned(Entry.frontInvinvElement).Concat(TakeOwned(Entry.backInvinvElement)).ToList();

        Entry.ResetFrontCounterGrid();
        Entry.ClearFrontInv();

        // The store is closed for the night, and the way home does not put its counter away again.
        Entry.HideFrontWindow();
        Entry.ClearBackInv(all: true);
        Map?.TransferCounterToBackInv();

        foreach (var item in kept)
        {
            Debug.Log("Adding owned item left on Dr. Varevur's counter to back inv: " + item.name);
            GraphUtils.NorvaneTryAdd(Entry.backInvWindow, item);
        }
        foreach (var item in Entry.afterhourInventory.childItems.ToList())
        {
            Debug.Log("Adding item left on ground to back inv: " + item.name);
            GraphUtils.NorvaneTryAdd(Entry.backInvWindow, item);
        }

        Map?.ResetCreditDisplayPosition();
        Map?.DeactivateClientOutsideStore();
    }

    private static List<GameItem> TakeOwned(GameGridInventory counter)
    {
        var owned = counter.childItems.Where(GeneralHelper.IsItemOwned).ToList();
        foreach (var item in owned)
        {
            item.CloseContentWindow(includeChildren: true);
            counter.Expel(item);
        }
        return owned;
    }

    public void EnsureSheetTablet()
    {
        if (sheetTablet is { IsDestroyed: false } || StageObject is not { } bench)
            return;
        sheetTablet = new Node("DrVarevurTablet", bench) { LocalPosition = new Vector2(SHEET_X, SHEET_Y) };
        sheetTablet.Add(
            new Collider { Box = new Rect(-SHEET_WIDTH / 2, -SHEET_HEIGHT / 2, SHEET_WIDTH, SHEET_HEIGHT) }
        );
        sheetTablet.Add(new Interactable { isControlable = false, doNotOutline = true });
        sheetTablet.Add(new StoreTablet());
        sheetTablet.Add(new TooltipContainer());
    }
}

namespace Norvane.Run;

// Putting the store away when the player steps out, and bringing it back.
public sealed partial class NorvaneEntry
{
    /// <summary>The windows that are always there while the player is in.</summary>
    private PixelWindow[] Furniture =>
        [trashInvWindow, drainInvWindow, cassettePlayerWindow, showcaseWindow, docInvWindow, backInvWindow, invWindow];

    public void CloseItemWindowUIWindow() => WindowsHandler.HideAllMovable();

    /// <summary>The room is on the screen: the player has not stepped out for the evening.</summary>
    public bool IsRoomShown => storeInteractables is not { ActiveSelf: false };

    public void OnLeaveStore()
    {
        ModHook.FireOnLeavingStoreEarly();
        TutorialUIManager.InstanceOrNull?.OnLeaveStore();
        foreach (
            var window in (PixelWindow[])
                [.. Furniture, faucetWindow, frontInvWindow, vendingFountainWindow, vendingMachineWindow, hiddenWindow]
        )
            window.rectangle.SetActive(false);

        StoreScreens.CloseAll();
        foreach (
            var window in GetAllItems().SelectMany(item => (PixelWindow?[])[item.contentWindow, item.examineWindow])
        )
        {
            if (window?.IsVisible() == true)
                window.Hide();
        }

        ClearFrontInvOvernight();
        SetRoomShown(false);
        ModHook.FireOnLeavingStoreLate();
    }

    /// <param name="fromMap">The map was only looked at, which uses up none of the night's visits.</param>
    public void OnArriveStore(bool fromMap = false)
    {
        var store = PlayerStore.Instance;
        if (!fromMap)
            store.visitLeftTonight--;
        ModHook.FireOnReturningStoreEarly();
        store.playerLocation = PlayerStore.PlayerLocation.IN_STORE;
        TutorialUIManager.InstanceOrNull?.OnArriveStore();

        foreach (var window in Furniture)
            window.rectangle.SetActive(true);
        if (IsWaterTapUnlocked())
            faucetWindow.rectangle.SetActive(true);
        StorePoster.LoadStorePoster();
        SetRoomShown(true);

        ModHook.FireOnReturningStoreLate();
        Validate(force: true);
    }

    private void SetRoomShown(bool shown)
    {
        storeInteractables?.SetActive(shown);
        storePhysical?.SetActive(shown);
        StoreUIManager.InstanceOrNull?.SetDisplaysShown(shown);
    }
}

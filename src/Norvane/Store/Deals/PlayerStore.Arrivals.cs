namespace Norvane.Store;

// What happens when an item arrives on, or leaves, a counter, the stock or the display case.
public sealed partial class PlayerStore
{
    public GameItem? GetCurrentlyNegociatedItem() => currentNegociatedItem;

    public void AddedItemToClientArea(GameItem item)
    {
        item.OnAddedToClientArea();
        item.AddFeatureRelatedToEvent();

        // What a client lays down is a deal too, and the tablet lists it at once.
        if (!GeneralHelper.IsItemOwned(item))
            HandleAutoNegoUIDisplay(item);
    }

    public void RemovedItemToClientArea(GameItem item)
    {
        currentNegociatedItem?.parentInventory?.ClearHighlight();
        CurrentClient?.onItemRemovedToCounters?.Invoke(item);
        item.RemoveFeatureRelatedToEvent();
    }

    public void AddedItemToWeightedArea(GameItem item)
    {
        currentNegociatedItem = item;
        item.OnAddedToWeightedArea();
        OnWeightedAreaChanged();
        TutorialUIManager.InstanceOrNull?.BuyItemDrag();
        HandleAutoNegoUIDisplay(item);
    }

    public void RemovedItemToWeightedArea(GameItem item)
    {
        if (item == currentNegociatedItem)
            currentNegociatedItem = BackCounter.childItems.LastOrDefault();

        item.OnRemovedFromWeightedArea();
        OnWeightedAreaChanged();
    }

    public void AddedItemToMainInvArea(GameItem item)
    {
        if (item.identifier == "tutorial_page")
            TutorialUIManager.InstanceOrNull?.OnControlClick();
    }

    // The game has no use for these four. They are there for mods to patch.
    public void RemovedItemToMainInvArea(GameItem item) { }

    public void OnMainInvAreaChange() { }

    public void ExamineItem(GameItem item) { }

    public void ExamineWeightedItem() { }

    public void AddedItemToDisplayCase(GameItem item)
    {
        item.OnAddedToShowcaseArea();
        RefreshDisplayCase(item);
        TutorialUIManager.InstanceOrNull?.OnItemAddedToDisplayCase();
        ShowDisplayCaseTimingTipOnce();
    }

    public void RemovedItemToDisplayCase(GameItem item) => RefreshDisplayCase(item);

    /// <summary>Tells a player who dresses the case during opening hours that today's clients are already chosen.</summary>
    public void ShowDisplayCaseTimingTipOnce()
    {
        if (displayCaseTimingTipShown || !Difficulty.RunRules.displayCaseTip || IsRockBottomStart())
            return;
        if (storeState != StoreState.OPEN || GenericConfirmationUIManager.InstanceOrNull is not { } notice)
            return;

        displayCaseTimingTipShown = true;
        notice.OpenPanelSingleButton(
            LocHelper.GetLocalizedMechanic("mech_display_case_timing_tip"),
            LocHelper.GetLocalizedMainMenu("confirm"),
            notice.ClosePanel
        );
    }

    private static void RefreshDisplayCase(GameItem moved)
    {
        BlackLampHelper.RefreshLampSprite(moved);
        ClienteleUIManager.InstanceOrNull?.RefreshUI();
    }
}

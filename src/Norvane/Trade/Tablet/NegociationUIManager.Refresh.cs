using static Norvane.Settings.LocHelper;
using static Norvane.Ui.TabletStyle;

namespace Norvane.Trade;

// Any number of requests in a frame cost one refresh at its end.
public sealed partial class NegociationUIManager
{
    /// <summary>Seconds between looks for changes that nobody reports, such as the cash or the conversation.</summary>
    public const float RefreshInterval = 0.2f;

    public Mode mode;

    private string? builtSignature;
    private float refreshTimer;
    private bool refreshQueued;

    public static string SectionTitle(StoreClient? client) =>
        client?.clientIntent switch
        {
            ClientIntent.BUY => GetLocalizedUI("ui_nego_title_buying"),
            ClientIntent.SELL => GetLocalizedUI("ui_nego_title_selling"),
            ClientIntent.SELLNBUY => GetLocalizedUI("ui_nego_title_buy_sell"),
            ClientIntent.BARTER => GetLocalizedUI("ui_nego_title_barter"),
            ClientIntent.INFORMATION_DEALER => GetLocalizedUI("ui_nego_title_info_dealer"),
            ClientIntent.GUNSMITH => GetLocalizedUI("ui_nego_title_gunsmith"),
            _ => "",
        };

    // The title says what the client does: "Selling" over a seller's goods was read as the keeper selling, as the
    // bargain panel's same word is. Pointed at, it says what that means for the keeper.
    public static string SectionTitleSide(StoreClient? client) =>
        client?.clientIntent switch
        {
            ClientIntent.BUY => GetLocalizedUI("ui_nego_title_buying_side"),
            ClientIntent.SELL => GetLocalizedUI("ui_nego_title_selling_side"),
            ClientIntent.SELLNBUY => GetLocalizedUI("ui_nego_title_buy_sell_side"),
            ClientIntent.BARTER => GetLocalizedUI("ui_nego_title_barter_side"),
            ClientIntent.INFORMATION_DEALER => GetLocalizedUI("ui_nego_title_info_dealer_side"),
            ClientIntent.GUNSMITH => GetLocalizedUI("ui_nego_title_gunsmith_side"),
            _ => "",
        };

    // One who has been rung for is the current client while still walking in, but has said nothing yet: the slate
    // shows their business once they stand at the counter.
    private static StoreClient? ClientAtCounter =>
        Store is { isClientArrived: false, lockNextBellFlag: > 0 } ? null : Client;

    public void RefreshUI() => refreshQueued |= IsOpen;

    public void UpdateUI(GameItem? item = null)
    {
        if (OnBackCounter(item))
            currentNegociatedItem = item;
        RefreshUI();
    }

    public void ClearUI()
    {
        selectedItem = null;
        RefreshUI();
    }

    public void RefreshNow()
    {
        refreshQueued = false;
        if (!IsOpen)
            return;

        if (!OnBackCounter(currentNegociatedItem))
            currentNegociatedItem = null;
        if (!OnBackCounter(selectedItem))
            selectedItem = null;

        var client = ClientAtCounter;
        mode = ResolveMode(client);
        if (!isOpenedByHand && HasNothingToDealIn(client))
        {
            // It stood open and blank over the desk's tools beside one who only talked, or after the deal was done.
            CloseUI();
            return;
        }
        AutoSelectLoneItem();
        RefreshClientHeader(client);
        var title = SectionTitle(client);
        Frame.sectionHeader.Text = title;
        // The scene's tooltip, which keeps off the rows the title is read over: the kit's lay over the first of them.
        if (Frame.sectionHeader.Node.Get<TabletTooltipTrigger>() is { } side)
            side.provider = () => SectionTitleSide(client);
        else
            TabletUI.AddTooltip(Frame.sectionHeader.Node, () => SectionTitleSide(client));
        // With nothing to trade the plate would be a heading with no words on it.
        Frame.sectionHeaderPlate.Node.SetActive(title.Length > 0);
        RefreshBargainControl();
        if (!IsQuestionStillTrue())
            HideConfirmPanel();

        var signature = BuildSignature(client);
        if (signature == builtSignature)
            return;
        builtSignature = signature;
        Rebuild(client);
    }

    /// <summary>
    /// Nobody at the counter, a deal already done, or one who has come only to talk and has no wants to list: the
    /// tablet would show nothing but its frame.
    /// </summary>
    public bool HasNothingToDealIn(StoreClient? client) =>
        client is null
        || client.isBusinessComplete
        || mode == Mode.None && !RestrictionsOf(client).Any() && !InterestTypesOf(client).Any();

    public void RefreshBargainControl()
    {
        if (frame is null)
            return;

        var canBargain =
            Client is { isBargainAvailable: true }
            && MapUIManager.InstanceOrNull is not { isOutside: true }
            && Store.isBargainIntroduced
            && !StartingPerk.IsAwfulNegotiator();
        frame.bargainButton.Node.SetActive(canBargain);
        if (!canBargain)
            BargainUIManager.InstanceOrNull?.CloseUI();

        var isOut = BargainUIManager.InstanceOrNull is { IsOpen: true };
        frame.art.Sprite = isOut ? frame.artBargainOpen : frame.artNormal;
        frame.bargainImage.Sprite = isOut ? frame.bargainActive : frame.bargainNormal;
        frame.bargainButton.Sprites = frame.bargainButton.Sprites with
        {
            Hovered = isOut ? frame.bargainActive : frame.bargainHover,
            Pressed = isOut ? frame.bargainActive : frame.bargainPressed,
        };
    }

    protected override void Update()
    {
        if (IsOpen)
            FollowTheCase();
        if (!IsOpen || (refreshTimer += Time.Delta) < RefreshInterval)
            return;
        refreshTimer = 0;
        RefreshUI();
    }

    protected override void LateUpdate()
    {
        if (refreshQueued)
            RefreshNow();
    }

    private static string? AttractionOf(StoreClient? client) =>
        client switch
        {
            { attractedItemId: { Length: > 0 } item } => GeneralHelper.GetDisplayNameFromID(item),
            { attractedType: { Length: > 0 } type } => TypeHelper.GetTypeDisplayName(type),
            _ => null,
        };

    private void RefreshClientHeader(StoreClient? client)
    {
        var attraction = AttractionOf(client);
        Frame.clientName.Text = client?.displayName ?? "";
        var y = CLIENT_HEADER_Y + (attraction is null ? CLIENT_NAME_ALONE_Y : 0);
        Frame.clientName.Node.Place(INNER_X, y, INNER_W, CLIENT_NAME_H);
        Frame.clientSubtitle.Node.SetActive(attraction is not null);
        Frame.clientSubtitle.Text = attraction is null
            ? ""
            : $"{GetLocalizedUI("nego_ui_attracted_by")} {GetLocalizedUI("nego_ui_attracted_reason", attraction)}";
    }
}

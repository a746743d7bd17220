/*
 * Fills the tablet's screen for one client. Rebuild empties the hosts, BuildMode picks a builder
 * by the mode field, and that builder adds rows, footer lines and buttons. The height it returns
 * for what stands above the list goes to LayoutSection, so building must come before layout. The
 * mode is only read here and has to be settled before Rebuild runs. Captions, colours and enabled
 * states are worked out once per build from the goods, the client and the cash, so a change in
 * these shows only after another Rebuild.
 */
using static Norvane.Settings.LocHelper;
using static Norvane.Ui.TabletStyle;
using static Norvane.Ui.TabletUI;

namespace Norvane.Trade;

// What the screen shows in each mode.
public sealed partial class NegociationUIManager
{
    /// <summary>
    /// These four are null when the last build made no such control, and each Rebuild replaces
    /// them, so a reference must not be kept across rebuilds.
    /// </summary>
    public TabletButton? primaryButton;
    public TabletButton? secondaryButton;
    public Button? selectorPrev;
    public Button? selectorNext;

    public void Rebuild(StoreClient? client)
    {
        // Read before the rows are touched, since emptying and refilling the list can move the
        // scroll; it is put back once the layout is done.
        var scrolled = Frame.scroll.VerticalPosition;
        Frame.infoHost.SetActive(true);
        ClearContentKeepingRows();
        foreach (var host in (Node[])[Frame.infoHost, Frame.footer, Frame.buttonHost])
            ClearChildren(host);
        (primaryButton, secondaryButton, selectorPrev, selectorNext) = (null, null, null, null);
        listedItems.Clear();

        // False for a null client as well as for finished business, which is what makes client!
        // sound on the next line. Either case leaves the screen empty with a height of 0.
        var isTrading = client is { isBusinessComplete: false };
        var infoHeight = isTrading ? BuildMode(client!, IsTradeLocked()) : 0;
        // Has to follow the builder: only then is it known which of the rows kept by
        // ClearContentKeepingRows are still wanted.
        DropUnusedRows();
        LayoutSection(Frame, infoHeight, isTrading && mode is not (Mode.InfoDealer or Mode.GunOrder), BODY_BOTTOM);
        // Tests IsDestroyed and not the count, because a removed row may still be among the
        // children. All is true of no rows, so an empty list shows the watermark.
        Frame.arrowsWatermark?.Enabled = Frame.content.Children.All(row => row.IsDestroyed);

        Layout.Rebuild(Frame.content);
        // A NaN put back here would be read again by the next Rebuild and never leave, so it is
        // replaced by 1.
        Frame.scroll.VerticalPosition = float.IsNaN(scrolled) ? 1 : scrolled;
    }

    /// <returns>The height of what stands above the list.</returns>
    public float BuildBuying(StoreClient client, bool locked)
    {
        var infoHeight = BuildInfoBlock(client);
        // Each owned item on the back counter gets a row, but only those in this list count
        // towards the total, the caption and the sale.
        var sellable = GetSellableBackInvItems(client);
        foreach (var item in GetOwnedBackInvItems())
        {
            // An empty label means no refusal so far. With a client who wants variety, the second
            // of two items with one identifier has no label of its own yet is missing from
            // sellable, so it gets the variety label.
            var refusal = GetRefusalLabel(client, item);
            // The restriction's own name, "One of each", read on a twin's row as the rule it met.
            if (refusal == "" && !sellable.Contains(item))
                refusal = GetLocalizedUI("ui_nego_row_variety");
            BuildItemRow(item, refusal, refusal == "" ? Credits(GetFinalOfferValue(item)) : refusal);
        }
        AddPriceHintUnderClosedRows(sellable);

        // Fractions are cut once, after summing, while each row cuts its own: two items worth 10.5
        // read 10 and 10 over a total of 21.
        var total = SumNegociatedValue(sellable);
        if (client.useClientBudget)
        {
            // The figure moves with a bargain, up after a discount and down after an agreed ask: it says so.
            var budget = AddFooterLine(0, "ui_nego_client_budget", Credits(client.GetBudget()));
            AddTooltip(budget.label.Node.Parent!, () => GetLocalizedUI("ui_nego_client_budget_info"));
            // A total equal to the budget is not marked, in step with IsClientHaveEnoughToBuy,
            // which accepts it.
            AddFooterLine(FOOTER_ROW_H, "ui_nego_total", Credits(total), isTooMuch: total > client.GetBudget());
        }
        else
        {
            AddFooterLine(FOOTER_SINGLE_ROW_Y, "ui_nego_total", Credits(total));
        }

        var caption = IsDonationClient(client)
            ? GetLocalizedUIOrDefault("ui_nego_donate_items", "Donate ({0})", Credits(SumDonationCreditValue(sellable)))
            : GetLocalizedUI("ui_nego_sell_items", sellable.Count);
        // The budget does not disable the button: at a total of 500 against 300 the click still
        // works, and OnSellAllClick opens the confirm panel instead of selling.
        primaryButton = AddButton(caption, OnSellAllClick, !locked && sellable.Count > 0);
        return infoHeight;
    }

    /// <summary>
    /// Banners go into the list itself and not into infoHost, so there is no height to return and
    /// BuildMode gives 0.
    /// </summary>
    public void BuildSelling(StoreClient client, bool locked)
    {
        var isWholesale = OffersWholesale(client);
        if (isWholesale)
        {
            // The banner gets the discount without its sign, so -20 is passed as 20; the footer
            // prints the number as stored.
            var offer = GetLocalizedUI("ui_nego_wholesale_offer", Math.Abs(client.wholesaleDiscount));
            SubHeader(
                Frame,
                Frame.content,
                offer,
                SUB_HEADER_BANNER_H,
                Frame.infoCream,
                Tip("intel_mentor_note_wholesale_body"),
                SCREEN
            );
        }
        // Dr Varevur's battery, ore and flux lay on the counter over an empty list and a total of 0, as a sale would,
        // while his talk went on: the tablet says at once that they are a gift.
        if (Wares.GiftsLyingFromTheClient() is [_, ..] gifts)
        {
            var named = StoreShutterButton.NamedTogether(gifts);
            var words = GetLocalizedUIWithName("ui_nego_gifts_laid", client.displayName, named);
            SubHeader(Frame, Frame.content, words, SUB_HEADER_BANNER_H, textColor: SCREEN);
        }
        foreach (var item in GetNonOwnedBackInvItems())
            BuildItemRow(item, refusal: "", Credits(GetFinalOfferValue(item)));

        // May be fewer than the rows above: when isMultiBuyDisabled is set and three items are
        // offered, this holds the selected one, or else the first, and the count and total cover
        // just that one.
        var items = ItemsToBuy(client);
        var total = SumNegociatedValue(items);
        AddFooterLine(0, "ui_nego_your_funds", Credits(Store.playerCash));
        primaryButton = AddButton(
            GetLocalizedUI("ui_nego_buy_items", items.Count),
            OnBuyAllClick,
            !locked && CanBuy(client, items),
            isWholesale ? BUTTON_LEFT_X : BUTTON_SINGLE_X
        );
        if (!isWholesale)
        {
            AddFooterLine(FOOTER_ROW_H, "ui_nego_total", Credits(total), isTooMuch: !Store.CanPay(total));
            return;
        }

        var lot = Store.GetWholesalePrice();
        var prices = $"{Credits(total)} / {Credits(lot)} {Bracketed($"{client.wholesaleDiscount}%", GREEN)}";
        // Red only when neither price can be paid. With 90 in cash, a total of 100 and a lot at
        // 80, the line stays plain, the first button is off and the wholesale one is on.
        AddFooterLine(FOOTER_ROW_H, "ui_nego_total_wholesale", prices, isTooMuch: !Store.CanPay(Math.Min(total, lot)));
        var caption = GetLocalizedUI("ui_nego_accept_wholesale");
        secondaryButton = AddButton(caption, OnWholesaleClick, !locked && Store.CanPay(lot), BUTTON_RIGHT_X);
    }

    /// <returns>The height of what stands above the list.</returns>
    public float BuildBarter(StoreClient client, bool locked)
    {
        var offer = client.barterOffer;
        // With no offer, or an empty wish, nothing stands above the list and the height is 0.
        var infoHeight = offer is { barterTextBody: { Length: > 0 } wish }
            ? InfoLine(Frame, Frame.infoHost, 0, "", wish)
            : 0;
        foreach (var item in Entry.GetAllNonOwnedItem())
            AddTextRow(item.GetDisplayName(), INK);

        // A null offer makes the comparison false, so BuildSelector gets a real one with at least
        // two sets.
        if (offer?.OfferSetCount() > 1 && client.isIntroduced && !IsMainDialogRunning)
            BuildSelector(offer);
        // CanBarter checks the offer and the introduction but not the talk, so the running
        // dialogue is tested here.
        AddAcceptButton("ui_nego_accept_offer", !locked && !IsMainDialogRunning && CanBarter(client));
        return infoHeight;
    }

    public void BuildInfoDealer(StoreClient client, bool locked)
    {
        var price = Credits(client.serviceCost);
        ListRow(
            Frame,
            Frame.content,
            GetLocalizedUI("ui_nego_info_body"),
            price,
            refused: false,
            tooltip: null,
            onClick: null
        );
        AddFooterLine(FOOTER_SINGLE_ROW_Y, "ui_nego_total", price, isTooMuch: !Store.CanPay(client.serviceCost));
        // Also needs the client to be introduced, so the button can be off while the price is not
        // red.
        AddAcceptButton("ui_nego_purchase_info", !locked && CanBuyTip(client));
    }

    /// <summary>
    /// Returns a function, so the text is looked up when the tooltip asks for it and not when the
    /// row is built.
    /// </summary>
    private static Func<string> Tip(string key) => () => GetLocalizedUI(key);

    private static string Bracketed(string text, Color color) => $"<color=#{color.ToHex()}>({text})</color>";

    private float BuildMode(StoreClient client, bool locked)
    {
        switch (mode)
        {
            case Mode.Buying:
                return BuildBuying(client, locked);
            case Mode.Barter:
                return BuildBarter(client, locked);
            case Mode.Selling:
                BuildSelling(client, locked);
                return 0;
            case Mode.InfoDealer:
                BuildInfoDealer(client, locked);
                return 0;
            case Mode.GunOrder:
                BuildGunOrder(client, locked);
                return 0;
            default:
                // Reached in Mode.None with a client still trading, as when ResolveMode knows no
                // mode for the intent: the info block alone, with no buttons.
                return BuildInfoBlock(client);
        }
    }

    private void BuildSelector(BarterOffer offer)
    {
        const float Size = SELECTOR_ARROW_SIZE;
        var selector = NewRect(Frame.footer, "Selector", FOOTER_PAD_X, SELECTOR_Y, FOOTER_ROW_W, Size);
        selectorPrev = ArrowButton(
            selector,
            "Prev",
            SELECTOR_PREV_X,
            0,
            Size,
            Frame.prevNormal,
            Frame.prevHover,
            OnLeftArrowButtonClick
        );
        selectorNext = ArrowButton(
            selector,
            "Next",
            SELECTOR_NEXT_X,
            0,
            Size,
            Frame.nextNormal,
            Frame.nextHover,
            OnRightArrowButtonClick
        );

        // The index counts from 0, so the first of three sets is passed as 1 and 3.
        var count = GetLocalizedUI("ui_nego_choose_offer", offer.currentSetIndex + 1, offer.OfferSetCount());
        // Spans from the right edge of Prev to the left edge of Next: with arrows 30 wide at 0 and
        // 200, it starts at 30 and is 170 wide.
        var between = new Rect(SELECTOR_PREV_X + Size, 0, SELECTOR_NEXT_X - SELECTOR_PREV_X - Size, Size);
        Line(Frame, selector, "Label", count, between, SELECTOR_TEXT_SIZE, INK, Alignment.MiddleCenter);
    }

    private Node AddTextRow(string text, Color color) => TextRow(Frame, Frame.content, text, ROW_NAME_SIZE, color);

    private FooterRow AddFooterLine(float y, string labelKey, string value, bool isTooMuch = false) =>
        FooterLine(Frame, Frame.footer, y, GetLocalizedUI(labelKey), value, isTooMuch ? RED : null);

    /// <summary>
    /// One handler serves each accept button; OnOfferAcceptClick tells the deals apart by the
    /// client's intent and checks the terms again.
    /// </summary>
    private void AddAcceptButton(string captionKey, bool enabled) =>
        primaryButton = AddButton(GetLocalizedUI(captionKey), OnOfferAcceptClick, enabled);

    private TabletButton AddButton(string caption, Action onClick, bool enabled, float x = BUTTON_SINGLE_X)
    {
        // The x constants are measured from the same origin as SCREEN_X, so that is taken off to
        // place the button within its host.
        var button = BigButton(Frame, Frame.buttonHost, x - SCREEN_X, 0, caption, onClick);
        button.SetInteractable(enabled);
        return button;
    }
}

/*
 * Builds the cards of the chosen tab and keeps their slots in step with the run, the pointer and
 * the selection. SelectTab calls BuildGrid, which lays out rows through BuildCard, and that fills
 * each place with a live or an empty slot. Live slots are entered in a shared list, through which
 * RefreshAll and the hover handler later redress them without rebuilding. The selected and hovered
 * ids live outside the slots, so a selection outlasts a change of tab. The window's frame must be
 * set before anything is built.
 */
using static Norvane.Store.NetworkUpgradeLayout;
using static Norvane.Store.ZozaNetworkStyle;

namespace Norvane.Store;

public static partial class ZozaNetworkUI
{
    /// <summary>
    /// Holds live slots of the current tab alone; empty ones are never entered. An id may stand
    /// here twice, so look-ups by id must expect more than one view.
    /// </summary>
    private static readonly List<SlotView> slots = [];
    private static string? selectedId;
    private static string? hoveredId;

    private static void BuildGrid(Tab tab)
    {
        ClearChildren(Frame.gridContent);
        slots.Clear();
        // The tile under the pointer went with the old grid; a kept id would light its namesake in
        // the new one.
        hoveredId = null;

        // Chunks of one give each recommended card a row to itself, in the same array form as the
        // rows of three that follow.
        var recommended = tab.cards.Where(card => card.recommended).Chunk(1);
        float y = 0;
        foreach (var row in recommended.Concat(tab.cards.Where(card => !card.recommended).Chunk(CARD_COLUMNS)))
        {
            foreach (var (column, card) in row.Index())
                BuildCard(card, (CARD_W + CARD_GAP_X) * column, y);
            // The tallest card sets the row's height: cards of one and two rows side by side move
            // y on by 308 + 16 = 324.
            y += row.Max(card => CardHeight(card.rows)) + CARD_GAP_Y;
        }

        // Takes off the gap after the last row; an empty tab would come to -16 and is held at 0.
        // Four rows of one-row cards make 4 * 208 - 16 = 816 and fit in 864, while five make 1024
        // and grow to 1064 for the foot's words.
        var height = Math.Max(0, y - CARD_GAP_Y);
        // A list that runs on below the foot ends with room for the foot's words, under which no tile is shown.
        if (height > GRID_H)
            height += ZozaNetworkFrame.MORE_BELOW_H;
        Frame.gridContent.Size = new Vector2(GRID_W, height);
        Frame.scroll.VerticalPosition = 1;
    }

    private static void BuildCard(Card card, float x, float y)
    {
        // A recommended card spans the whole grid and swaps its subtitle for a fixed name, since
        // its heading does not come from the subtitle either.
        var (name, width, plate, ink) = card.recommended
            ? ("recommended", RECOMMENDED_CARD_W, RECOMMENDED_PLATE, RECOMMENDED_TITLE)
            : (card.subtitle, CARD_W, Color.White, CARD_TITLE);
        var node = NewRect(Frame.gridContent, $"card_{name}", x, y, width, CardHeight(card.rows));
        NewImage(node, "frame", 0, 0, width, node.Height, Frame.cardPlate, plate);
        NewImage(node, "header", 0, 0, width, CARD_HEADER_H, Frame.cardHeaderPlate, plate);
        // ShowWhatLiesBelow finds this label by the name "title" to list cards below the foot;
        // under another name the card would go unmentioned there.
        AddCaption(node, "title", TitleOf(card), CARD_HEADER_H, CARD_TITLE_SIZE, ink);

        // Walks the places row by row. With three columns, place 4 is row 1, column 1, so its slot
        // stands at 31 + 108 = 139 across and 74 + 116 = 190 down.
        for (int place = 0; place < card.rows * card.columns; place++)
        {
            var (row, column) = Math.DivRem(place, card.columns);
            var (left, top) = (CARD_SLOTS_X + SLOT_STEP_X * column, CARD_SLOTS_Y + SLOT_STEP_Y * row);
            if (card.cells.Find(cell => cell.row == row && cell.column == column) is not { } filled)
            {
                BuildEmptySlot(node, left, top);
                continue;
            }

            // Starts at the slot's right edge and fills the gap of 24 to the next, 40 down so that
            // its 4 are centred on the slot's 84.
            if (filled.connectorToNext)
                NewImage(
                    node,
                    "connector",
                    left + SLOT_SIZE,
                    top + (SLOT_SIZE - CONNECTOR_H) / 2,
                    CONNECTOR_W,
                    CONNECTOR_H,
                    Frame.connector,
                    Color.White
                );
            BuildSlot(node, filled.id, left, top);
        }
    }

    /// <summary>
    /// The subtitle's provider comes from the first cell whose definition names one. The query is
    /// lazy, so cells after that are not looked up, and if none has one, null is passed on.
    /// </summary>
    private static string TitleOf(Card card)
    {
        if (card.recommended)
            return LocHelper.GetLocalizedUI("option_graphic_recommended");

        var providers = card.cells.Select(cell => NetworkUpgrade.Lookup(cell.id)?.subtitleProvider);
        return NetworkUpgrade.GetLocalizedSubtitle(
            card.subtitle,
            providers.FirstOrDefault(provider => provider is not null)
        );
    }

    /// <summary>
    /// Has no ZozaNetworkSlot and lets the pointer through, so it answers to neither hover nor
    /// click.
    /// </summary>
    private static void BuildEmptySlot(Node card, float x, float y)
    {
        var slot = NewRect(card, "slot_empty", x, y, SLOT_SIZE, SLOT_SIZE);
        slot.Add(
            new FadeGroup
            {
                Alpha = SLOT_EMPTY_ALPHA.A,
                BlocksPointer = false,
                Interactable = false,
            }
        );
        AddLayer(slot, "frame", Frame.slotFrame);
        AddLayer(slot, "inset", Frame.slotInset, SLOT_INSET_BORDER);
    }

    private static void BuildSlot(Node card, string id, float x, float y)
    {
        var slot = NewRect(card, $"slot_{id}", x, y, SLOT_SIZE, SLOT_SIZE);
        slot.Add(
            new ZozaNetworkSlot
            {
                id = id,
                onClick = OnSlotClicked,
                onHover = OnSlotHover,
            }
        );

        // Makes the full-size frame the layer that catches the pointer for the slot's handlers.
        AddLayer(slot, "frame", Frame.slotFrame).RaycastTarget = true;
        AddLayer(slot, "icon_bg", sprite: null, SLOT_ICON_INSET).Color = SLOT_ICON_BG;
        var icon = AddLayer(slot, "icon", ResolveIcon(id), SLOT_ICON_INSET);
        icon.PreserveAspect = true;
        AddLayer(slot, "inset", Frame.slotInset, SLOT_INSET_BORDER);
        var border = AddLayer(slot, "border", Frame.slotBorderNormal);
        AddLayer(slot, "padlock", Frame.padlock, (SLOT_SIZE - SLOT_PADLOCK_SIZE) / 2).Node.SetActive(false);

        var tag = NewImage(slot, "price", 0, PRICE_TAG_Y, PRICE_TAG_W, PRICE_TAG_H, Frame.priceTagNormal, Color.White);
        var cost = tag.Node.AddLabel(size: PRICE_TAG_TEXT_SIZE, alignment: Alignment.MiddleCenter, name: "cost");
        cost.Wrap = false;
        StretchToParent(cost.Node);

        slots.Add(new SlotView(id, icon, border, tag, cost));
        // Dressed at once, because changing tab rebuilds the grid without calling RefreshAll.
        RefreshSlot(slots[^1]);
    }

    /// <summary>
    /// The inset is taken from all four sides: 6 leaves a square of 72, and the padlock's 26 leaves
    /// one of 32.
    /// </summary>
    private static Image AddLayer(Node slot, string name, Sprite? sprite, float inset = 0) =>
        NewImage(slot, name, inset, inset, SLOT_SIZE - 2 * inset, SLOT_SIZE - 2 * inset, sprite, Color.White);

    /// <summary>
    /// Tries the definition's icon key with the manager, then among the frame's icons, then the id
    /// itself, and last the icon of BUY_REFERAL. The manager is asked quietly when the frame has
    /// that key to fall back on. The result can still be null.
    /// </summary>
    private static Sprite? ResolveIcon(string id)
    {
        string? key = NetworkUpgrade.Lookup(id)?.iconKey;
        var named = string.IsNullOrEmpty(key)
            ? null
            : CustomUIManager.Instance.GetSprite(key, quiet: Frame.FindIcon(key) is not null) ?? Frame.FindIcon(key);
        return named ?? Frame.FindIcon(id) ?? Frame.FindIcon(NetworkUpgrade.BUY_REFERAL);
    }

    private static void RefreshSlot(SlotView view)
    {
        // Without a record in this run there is no state to show, so the slot keeps the look it
        // was built with.
        if (NetworkUpgrade.RunRecord(view.id) is not { } upgrade)
            return;

        bool isBought = upgrade.IsUnlocked();
        view.icon.Color = Color.White.WithAlpha(
            isBought ? SLOT_ICON_ALPHA_PURCHASED
            : upgrade.IsHavePrerequisite() ? 1
            : SLOT_ICON_ALPHA_LOCKED
        );
        // Selection and hover outrank ownership, so a bought slot under the pointer shows the
        // hover border.
        view.border.Sprite =
            view.id == selectedId || view.id == hoveredId ? Frame.slotBorderHover
            : isBought ? Frame.slotBorderPurchased
            : Frame.slotBorderNormal;

        view.tagImage.Node.SetActive(!isBought);
        if (!isBought)
            ShowPrice(view, upgrade);
    }

    /// <summary>
    /// The text must be set before it is measured. A cost 50 wide makes a tag of 50 + 12 = 62,
    /// starting at (84 - 62) / 2 = 11; anything up to 44 keeps the least width of 56, starting at
    /// 14.
    /// </summary>
    private static void ShowPrice(SlotView view, NetworkUpgrade upgrade)
    {
        (view.tagImage.Sprite, view.tagText.Color) = UpgradeSale.CanBuy(upgrade)
            ? (Frame.priceTagNormal, PRICE_TAG_NORMAL_TEXT)
            : (Frame.priceTagUnavailable, PRICE_TAG_UNAVAILABLE_TEXT);
        view.tagText.Text = $"{upgrade.GetCost()}";

        float width = Math.Max(PRICE_TAG_W, view.tagText.PreferredWidth + PRICE_TAG_TEXT_PAD);
        SetRect(view.tagImage.Node, (SLOT_SIZE - width) / 2, PRICE_TAG_Y, width, PRICE_TAG_H);
    }

    /// <summary>
    /// A leaving slot clears the id only if it is still its own, so the order in which one slot is
    /// left and the next entered does not matter. Views sharing the id light up together.
    /// RefreshSlot reads Frame, which throws once the window is gone, hence the check that it is
    /// open.
    /// </summary>
    private static void OnSlotHover(string id, bool entering)
    {
        if (entering)
            hoveredId = id;
        else if (hoveredId == id)
            hoveredId = null;

        // A slot also says goodbye while its grid is being torn down.
        if (IsOpen)
            slots.FindAll(view => view.id == id && !view.icon.Node.IsDestroyed).ForEach(RefreshSlot);
    }

    private static void OnSlotClicked(string id)
    {
        NorvaneAudioPlayer.InstanceOrNull?.audioLampClick.Play();
        // Clicking the upgrade just bought keeps the word of what it cost; choosing another drops
        // it, before RefreshAll writes the info pane.
        if (selectedId != id)
            lastPurchase = null;
        selectedId = id;
        RefreshAll();
    }

    /// <summary>A recommended upgrade has two of these.</summary>
    private sealed record SlotView(string id, Image icon, Image border, Image tagImage, Label tagText);
}

namespace Norvane.Ui;

// Trading on a voyage: goods for goods, with whatever is overpaid kept as credit with that trader.
public sealed partial class OverlayHandler
{
    PixelWindow barterWindow = null!;
    GridPixelElement barterGridElementTopLeft = null!;
    GridPixelElement barterGridElementRight = null!;
    GridPixelElement barterGridElementBottomLeft = null!;
    TagElement barterNameTag = null!;
    EmptyPixelElement payHereSpace = null!;
    GridPixelElement barterLeft = null!;
    TreeNodeRender payHereNote = null!;
    TreeNodeRender payHereWords = null!;
    TreeNodeRender bareShelvesNote = null!;
    TreeNodeRender bareShelvesWords = null!;
    TextOverflow? nameOverflow;
    TagElement barterScoreTag = null!;
    GameGridScrollableInventory? currentBarterBuyInventory;
    GameGridScrollableInventory? currentBarterSellInventory;
    GameGridScrollableInventory? currentBarterInventory;
    bool doUpdateBarterNextFrame;

    // Two pixels from Sell's scroll bar to Buy made goods in Buy's first column look as if they hung out of their box,
    // across the bar. The trader's shelves stand farther off already, past their name.
    static int BoxGap => UISettings.current.gridSize / 2;

    const int WindowPadding = GridPixelElement.WindowPadding;

    // The goods of deals already struck, while they wait in the box they changed into, so many units or fewer: the
    // player to take what they got out of Sell, the trader's to be unloaded. They are paid for, so the score leaves
    // them out and a new deal leaves them where they are; counted again, the other way round, they would turn the
    // credit into a figure nobody owes. A stack that grew has had goods laid on it and counts whole again.
    readonly Dictionary<GameItem, (GameInventory box, int units)> struck = [];

    public GameCharacterItem? currentBarterCharacter { get; private set; }

    public PixelWindow BarterWindow => barterWindow;

    public void ShowBarter(GameCharacterItem character)
    {
        hideNextAutoShowEvent = true;
        if (GameMaster.InstanceOrNull?.shipManager.ship is not null)
            Norvane.Space.VoyageSnapshot.TraderShown(character);
        if (GameMaster.InstanceOrNull?.shipManager.currentEvent is { } happening)
            happening.browsedTraders.Add(character);
        HideBarter();
        if (character.barterInventory is null)
            return;

        currentBarterCharacter = character;
        Norvane.Space.ProficiencyHint.ExplainAll(character.barterInventory);
        KeepBottlesApart(character);
        ShelfLayout.Lay(character.barterInventory);
        Norvane.Space.ConsoleFinish.Counter(character);
        barterGridElementTopLeft.AttachPos(currentBarterSellInventory = character.barterSellInventory, 0, 1);
        barterGridElementTopLeft.AttachPos(currentBarterBuyInventory = character.barterBuyInventory, 1, 1);
        barterGridElementRight.AttachPos(currentBarterInventory = character.barterInventory, 0, 1);
        ShortenBarterBoxes(character, stock: 0, deal: 0);
        RefreshBarter();
        barterWindow.Show().Center();
        PlaceAshore();
        placeWhenTheRoomShows =
            GameMaster.InstanceOrNull is { } ashore
            && ashore.InRaid()
            && !ashore.raidScene.groundLootWindow.IsVisible();
        StandBesideTheShip();
        LayPayHereNote();
        if (GameMaster.InstanceOrNull is { } root && root.InRaid())
            root.raidScene.ShowSomeoneToPayWith();
    }

    public void HideBarter() => HideBarter(aboard: false);

    /// <param name="aboard">The crew is going back aboard: what the player left on the counter goes to the ship.</param>
    public void HideBarter(bool aboard)
    {
        ClearCounter(aboard);
        barterGridElementTopLeft.Detach(currentBarterSellInventory);
        barterGridElementTopLeft.Detach(currentBarterBuyInventory);
        barterGridElementRight.Detach(currentBarterInventory);
        currentBarterSellInventory = currentBarterBuyInventory = currentBarterInventory = null;
        // Cleared once, as asked: a second go ashore would lay on the floor what the ship had no room for.
        currentBarterCharacter = null;
        gridCells.Clear();
        barterWindow.Hide();
        MarkWhatWasBought();
        payHereNote.rectangle.SetActive(false);
        bareShelvesNote.rectangle.SetActive(false);
    }

    /// <summary>The window stays, but no longer follows the trade; the counter is cleared first.</summary>
    public void PauseBarter()
    {
        ClearCounter(aboard: false);
        currentBarterCharacter = null;
        MarkWhatWasBought();
    }

    /// <summary>
    /// Nothing waits on the counter once the trade is no longer shown, however the window went: the trader's goods,
    /// and what it was given, go back on its shelves; the player's, offered or bought, go where the voyage puts what
    /// it hands over (the floor of the room the party stands in, or the ship). What finds no room there stays under
    /// Sell, where the trader keeps it for the next visit.
    /// </summary>
    void ClearCounter(bool aboard)
    {
        if (currentBarterCharacter is not { } trader)
            return;
        KeepBottlesApart(trader);
        if (trader.barterBuyInventory is { childItems.Count: > 0 } buy)
            trader.barterInventory?.AddFastUnchecked(TakeAll(buy));
        if (trader.barterSellInventory is not { childItems.Count: > 0 } sell)
            return;
        List<(string goods, string place, int units)> handedBack = [];
        HashSet<string> forAFight = [];
        foreach (var goods in TakeAll(sell))
        {
            var name = goods.name;
            if (!aboard && Norvane.Space.RaidScene.UsedInAFight(goods))
                forAFight.Add(goods.identifier);
            var units = goods.unitCount;
            var place = "";
            if ((aboard ? BackIntoTheShipsSlot(goods) : BackWhereItCameFrom(goods)) is { } home)
                handedBack.Add((name, home, units));
            else if (
                GameMaster.InstanceOrNull?.shipManager is { } ships
                && ships.TakeDelivery(goods, aboard, out place)
            )
                handedBack.Add((name, place, units));
            else
            {
                // What of a stack found room went there, and the rest stays.
                if (place != "")
                    handedBack.Add((name, place, units - goods.unitCount));
                sell.UncheckedAccept(goods);
                handedBack.Add((name, "", goods.unitCount));
            }
        }
        laidFrom.Clear();
        var party = GameMaster.InstanceOrNull?.shipManager?.PartyAshore() ?? [];
        Norvane.Space.LeftOnTheCounter.Tell(
            handedBack,
            Norvane.Space.KitHandedOver.OutOfReachInAFight(forAFight, party)
        );
    }

    // Offered and taken back, a stim went into the first backpack with room, and not into the pocket it had come from.
    readonly Dictionary<GameItem, GameInventory> laidFrom = [];

    /// <summary>
    /// A drag has ended that began in this inventory: whatever of the player's lies under Sell and is not yet known to
    /// have come from elsewhere came from here, or only the goods carried, where a group came from more than one place.
    /// </summary>
    public void NoteWhereFrom(GameInventory home, IReadOnlyCollection<GameItem>? carried = null)
    {
        if (currentBarterCharacter is not { barterSellInventory: { } sell } trader)
            return;
        // Goods taken from under Sell are no longer known to have come from anywhere: put back in under it, they
        // came from where they were taken last.
        foreach (var taken in laidFrom.Keys.Where(item => item.parentInventory != sell).ToList())
            laidFrom.Remove(taken);
        if (home == sell || home == trader.barterBuyInventory || home == trader.barterInventory)
            return;
        foreach (var goods in sell.childItems)
            if (!struck.ContainsKey(goods) && carried?.Contains(goods) != false)
                laidFrom.TryAdd(goods, home);
    }

    /// <summary>
    /// Puts goods the player offered from the kit of one of the party, and did not trade, back where they were taken
    /// from, where that has room for them whole; says where, or gives none. Going back aboard, the crew leaves what was
    /// on the counter in the ship instead; a system taken out of one of the ship's own slots goes back into it.
    /// </summary>
    string? BackWhereItCameFrom(GameItem goods)
    {
        if (BackIntoTheShipsSlot(goods) is { } slot)
            return slot;
        if (!laidFrom.TryGetValue(goods, out var home))
            return null;
        if (GraphUtils.FindParentType<GameCharacterItem>(home) is not { } member)
            return null;
        if (!MetaHelper.GetCurrentPartyGCI().Contains(member) || GraphUtils.TryAcceptAll(home, goods) != 0)
            return null;
        return $"back into {member.GetDisplayName()}'s kit";
    }

    // Kept back from a deal, the ship's only Battery Hub went into the Storage Bay, and the ship was left dark with
    // nothing said. A system taken out of the ship's own slots goes back into the one it came from, if that is free.
    string? BackIntoTheShipsSlot(GameItem goods) =>
        laidFrom.TryGetValue(goods, out var home)
        && GameMaster.InstanceOrNull?.shipManager is { ship: { } ship }
        && GraphUtils.FindParentType<GameItem>(home) == ship
        && GraphUtils.TryAcceptAll(home, goods) == 0
            ? $"back into place aboard the {ship.name}"
            : null;

    public void UpdateBarter() => doUpdateBarterNextFrame |= currentBarterCharacter is not null;

    /// <summary>
    /// What lies under Sell in the trade on show: the party's until the deal is made, and what it bought after that,
    /// until the window closes and it goes aboard.
    /// </summary>
    public List<GameItem> LaidUnderSell() =>
        currentBarterCharacter is not null && currentBarterSellInventory is { } sell
            ? GraphUtils.FindAllChildrenType<GameItem>(sell)
            : [];

    /// <summary>Opens an item's contents in the middle of the screen, in place of the event that offered them.</summary>
    public void ShowInventory(GameItem item)
    {
        hideNextAutoShowEvent = true;
        MarkTheEventsWindowsOpened();
        ItemMouseDoubleClickHandler.current?.OpenContentAction(item, GameInput.mousePosition);
        // Left in the middle of the screen, a bag brought aboard by an event stood over the ship's window and a seat,
        // and came back there when opened again from the hold: from the middle it moves clear, as one opened there.
        item.contentWindow?.Show().Center().MoveClear();
    }

    static void MarkTheEventsWindowsOpened()
    {
        if (GameMaster.InstanceOrNull?.shipManager.currentEvent is { } happening)
            happening.hasOpenedWindows = true;
    }

    static TagElement Tag(string text) =>
        Norvane.Space.ConsoleFinish.Label(new TagElement().SetText(text, color: ColorPalette.VeryLightRed));

    // "<- Confirm ->" and "--- Unload ->" read as letters typed in for arrows not yet drawn: the arrows are drawn, beside
    // the word, both ways on the deal's key, towards the trader's shelves on the other.
    public const string ConfirmKey = "Confirm";
    public const string UnloadKey = "Unload";

    public const string NothingToUnload =
        $"Nothing lies under Buy to hand over. What is under Sell is still yours: \"{ConfirmKey}\" strikes the deal "
        + $"and moves it under Buy, and \"{UnloadKey}\" then hands it to the trader.";
    public const string KeyArrow = "KeyArrow";

    static ButtonElement WithArrows(ButtonElement key, bool left)
    {
        var caption = key.textNode;
        var half = caption.text.PreferredWidth / 2;
        var (width, height, gap) = (10, 8, 4);
        if (left)
            Arrow(caption, "key_arrow_left", new Vector2(-half - gap - width / 2f, 0), width, height);
        Arrow(caption, "key_arrow_right", new Vector2(half + gap + width / 2f, 0), width, height);
        return key;
    }

    static void Arrow(TreeNodeRender caption, string sprite, Vector2 fromTheMiddle, int width, int height)
    {
        var arrow = caption.NewChild(KeyArrow);
        arrow.image.Sprite = RenderHandler.LoadFromAtlas("Backgrounds/raid_panels", sprite);
        arrow.image.Enabled = true;
        arrow.rectangle.Pin(Anchor.Center, fromTheMiddle, new Vector2(width, height));
    }

    // The goods about to be traded lie all round the barter's two keys, and a crew member's tooltip hid Confirm from a
    // player who had just filled the boxes. A tooltip has places enough to stand elsewhere.
    static ButtonElement KeptClearOfTooltips(ButtonElement key)
    {
        key.buttonNode.rectangle.Add(new KeepClear { ofTooltipsOnly = true });
        return key;
    }

    // And a Mirage Projector's tooltip under Sell lay over the end of the score, which read as words cut by their
    // plate: the score is watched while pointing at the goods it counts.
    static TagElement KeptClearOfTooltips(TagElement score)
    {
        score.background.rectangle.Add(new KeepClear { ofTooltipsOnly = true });
        return score;
    }

    void BuildBarter()
    {
        barterGridElementTopLeft = Grid(2, 2, Tag("Sell"), Tag("Buy")).SetSpacing(BoxGap, WindowPadding);
        barterGridElementRight = Grid(1, 2, barterNameTag = Tag("Trader"));
        (payHereNote, payHereWords) = BoxNote(Norvane.Space.VoyageCredits.PayHere);
        (bareShelvesNote, bareShelvesWords) = BoxNote(BareShelves);
        barterGridElementBottomLeft = Grid(
            1,
            3,
            barterScoreTag = KeptClearOfTooltips(
                Norvane.Space.ConsoleFinish.Label(
                    new ScoreTag().SetText("Barter score: 0", color: ColorPalette.VeryLightRed)
                )
            ),
            KeptClearOfTooltips(
                WithArrows(
                    Norvane.Space.ConsoleFinish.Key(
                        Button(ConfirmKey, ButtonElement.Color.Green, WideButtonWidth, ConfirmBarter)
                    ),
                    left: true
                )
            ),
            KeptClearOfTooltips(
                WithArrows(
                    Norvane.Space.ConsoleFinish.Key(
                        Button(UnloadKey, ButtonElement.Color.Red, WideButtonWidth, UnloadBarter)
                    ),
                    left: false
                )
            )
        );

        barterWindow = new PixelWindow(canMove: true, "Barter")
        {
            isImportant = true,
            closeCallback = PauseBarter,
            hangsByItsTitle = true,
        };
        barterWindow.AddInventoryStateChangeAction(UpdateBarter);
        // A kit opened during a trade lay over the window's title and its "Sell" and "Buy", the very boxes it was
        // opened to drag into: the trade counts as much as a panel for a window opening beside it.
        barterWindow.outsideBorder.rectangle.Add(new OpensClear { weight = ClearPlace.PanelWeight });
        barterLeft = Grid(
            1,
            3,
            barterGridElementTopLeft,
            barterGridElementBottomLeft,
            payHereSpace = new EmptyPixelElement()
        );
        barterWindow.Attach(Grid(2, 1, barterLeft, barterGridElementRight));
    }

    /// <summary>The score says, when asked, what it counts and what the two buttons do with it.</summary>
    // Laid over the Sell box, it hid what the player was counting; it keeps off the window where it can.
    internal sealed class ScoreTag : TagElement, TellsAboutItsWindow
    {
        public bool HasTooltip() => true;

        // Twenty lines at the narrow width that finds room beside the window stood over the buttons down the right at
        // 1920 by 1080. What the note under the keys says already, and what a deal's own words say as it is struck,
        // is not said again here.
        public RichText GetTooltip()
        {
            var told = new RichTextBuilder(34)
                .AddLine("Barter score", bold: true)
                .AddLine(
                    "What is under Sell less what is under Buy, at this trader's prices, plus credit left from earlier deals."
                )
                .AddLine(
                    $"At 0 or more, \"{ConfirmKey}\" swaps the boxes; \"{UnloadKey}\" then hands over what you gave."
                );
            if (OverlayHandler.InstanceOrNull?.HowToPay().Contains(Norvane.Space.VoyageCredits.SplitAStack) == false)
                told.AddLine(Norvane.Space.VoyageCredits.SplitAStack);
            return told.AddLine(ShipCredits(), color: ColorPalette.LightGreen).Build();
        }

        // Energy credits pay for most trades, and the window shows only what is under Sell, not what is left aboard.
        // Nor do they look like money: a player looked for them in both storage bays and found the shelves bare.
        static string ShipCredits() =>
            GameMaster.InstanceOrNull?.shipManager is { ship: not null } ships && !RefusesCells()
                ? CreditsHeld(ships)
                : "";

        // The refugees take food, drink and nav disks: sent to the hub for a cell, the player was told the trader
        // was not interested in it.
        static bool RefusesCells() =>
            OverlayHandler.InstanceOrNull?.currentBarterCharacter is { } trader
            && !Norvane.Space.BarterHelper.TakesCells(trader);

        // The hub said 245 beside a total of 335: the rest was in a crew member's kit, and nothing here said so. And
        // ashore that kit goes with its owner: the arrival had told 456, and the trader the ship's 350 alone.
        static string CreditsHeld(Norvane.Space.ShipManager ships)
        {
            var aboard = ships.GetTotalAvailableEnergyCredit();
            var held = Norvane.Space.ShipJournal.WhereTheyLie(ships.EnergyCreditHolders());
            var (carried, laidOut) = (ships.CreditsCarriedAshore(), ships.CreditsLaidOut());
            if (carried.Count == 0 && laidOut.Count == 0)
                return $"The ship holds {aboard} Energy {(aboard == 1 ? "Credit" : "Credits")}{held}. "
                    + WhereTheCreditsAre(ships);
            // The read-out counts the cells laid under Sell with the rest, and the total here once left them out.
            var (ashore, laid) = (carried.Sum(cells => cells.Credits), laidOut.Sum(cells => cells.Credits));
            var where = string.Join(
                ", ",
                [
                    .. carried.Count > 0
                        ? [$"the party carries {ashore}{Norvane.Space.ShipJournal.WhereTheyLie(carried)}"]
                        : Array.Empty<string>(),
                    .. laidOut.Select(cells => $"{cells.Credits} lie {cells.Holder}"),
                ]
            );
            // "Drag a cell under Sell" came twice over, the second time after a "They" that stood for nothing.
            var total = $"Of your {aboard + ashore + laid} Energy Credits, {where} and the ship holds {aboard}{held}";
            return carried.Count > 0
                ? $"{total}: drag a cell under Sell to pay with it. {Norvane.Space.VoyageCredits.Ashore}"
                : $"{total}. The ship's credits are {ChargeOfItsCells(ships)}"
                    + (GameMaster.InstanceOrNull?.InRaid() == true ? " " + Norvane.Space.VoyageCredits.Ashore : "");
        }

        public RichText GetTooltipAdvanced() => GetTooltip();

        // A player who had put water under Buy and nothing under Sell was told "too low" and nothing more; the credits
        // in the ship's cells were there to pay with, and nothing on the window said so.
        // A player who had laid a full cell under Sell for fuel worth twice as much was told to drag a cell under
        // Sell, which was what he had done: the words say what the cells there count for, and ask for another.
        public static string ShortBy(int missing, long paidInCells = 0)
        {
            if (
                GameMaster.InstanceOrNull?.shipManager is not { ship: not null } ships
                || ships.GetTotalAvailableEnergyCredit() + ships.CreditsCarriedAshore().Sum(cells => cells.Credits) <= 0
            )
                return $"Short by {missing}: lay goods worth as much under Sell.";
            if (OverlayHandler.InstanceOrNull?.currentBarterCharacter is { } trader && RefusesCells())
                return $"Short by {missing}: this trader takes no energy cells. "
                    + Norvane.Space.BarterHelper.PayWithWhatIsAskedFor(trader)
                    + (
                        Norvane.Space.BarterHelper.WhereTheAskedIsFound(trader) is { Length: > 0 } where
                            ? " " + where
                            : ""
                    );
            if (paidInCells <= 0)
                return $"Short by {missing}. {CreditsHeld(ships)}";
            return $"Short by {missing}: the cells under Sell count for {paidInCells} at this trader's rates. "
                + CreditsHeld(ships).Replace("drag a cell", "drag another cell");
        }

        // Ashore the hub is out of reach but from the dock, and a trader there is paid with a cell carried off the ship.
        static string WhereTheCreditsAre(Norvane.Space.ShipManager ships) =>
            "They are "
            + ChargeOfItsCells(ships)
            + (GameMaster.InstanceOrNull?.InRaid() == true ? " " + Norvane.Space.VoyageCredits.Ashore : "");

        const string InTheHub =
            "the charge of its energy cells: open the Battery Hub and drag a cell under Sell to pay with it.";

        // With the hub sold, buying it back said "open the Battery Hub", which was no longer aboard, and a cell lying
        // in the hold was sent for in the hub too: the words send the player where the cells are.
        // And with the hub gone and no cell left aboard, they still sent the player to open it.
        static string ChargeOfItsCells(Norvane.Space.ShipManager ships)
        {
            var aboard = ships.EnergyCreditHolders();
            if (aboard.Count == 0)
                return "the charge of its energy cells, and no cell is left aboard to pay with.";
            var holders = aboard.Where(held => held.Credits > 0).Select(held => held.Holder).ToList();
            // With the cells left aboard all drained, they still sent the player to open the hub, sold or not.
            if (holders.Count == 0)
                return "the charge of its energy cells, and every cell left aboard is empty.";
            if (holders.Contains(HubName))
                return InTheHub;
            if (holders.Contains(Norvane.Space.ShipManager.InTheHold))
                return "the charge of its energy cells: drag a cell from the hold under Sell to pay with it.";
            var named = holders.Select(holder => holder.Contains("'s ") ? holder : "the " + holder);
            return $"the charge of its energy cells: open {string.Join(" or ", named)} and drag a cell under Sell to pay with it.";
        }

        const string HubName = "Battery Hub";

        // A player paid 100 for 89 and sold meat for a score of 45, and thought both given away: a trader keeps what
        // a deal leaves over, and the window only said "deal done".
        // And a player who paid 90 for 18 learnt it only after Confirm: a score over 0 says so while the deal is laid out.
        public const string NoChange = "traders give no change";

        public static string KeptInCredit(long credit) =>
            $"Traders give no change: the {credit} left over stays with this one, in credit towards your next trade here.";

        // The goods change boxes as they change hands, so after a deal the box headed Sell holds what was bought, and
        // players read the headings as the deal gone backwards. A deal that left nothing over said nothing at all. And
        // "it comes to you as the window closes" sent a player looking in the bags for what lay on the room's floor.
        public static string DealDone(bool bought, bool gave, long credit)
        {
            var said = "Deal done.";
            // In orbit nobody is ashore, and the floor beside the party sent a player looking for one.
            if (bought)
                said +=
                    " What you bought lies under Sell now: drag it out to take it, or as the window closes "
                    + (
                        GameMaster.InstanceOrNull?.InRaid() == true
                            ? "it goes into a backpack of the party, or onto the floor beside it where the backpacks have no room."
                            : "it goes into the ship's storage bays."
                    );
            if (gave)
                said += " What you gave lies under Buy, the trader's now.";
            return credit > 0 ? $"{said} {KeptInCredit(credit)}" : said;
        }
    }

    int BarterScore()
    {
        if (currentBarterCharacter is not { } trader)
            return 0;

        var party = MetaHelper.GetCurrentPartyGCI();
        return int.CreateSaturating(
            ValueOnOffer(currentBarterSellInventory, party, trader)
                - ValueOnOffer(currentBarterBuyInventory, party, trader)
                + trader.barterStoredScore
        );
    }

    /// <summary>
    /// What the trader shown gives for the goods an item holds, which the score counts with it: the Battery Hub is
    /// worth nothing to a trader, and its cells all their charge. Nothing while no trade is shown.
    /// </summary>
    public long ValueHeldWithin(GameItem item) =>
        currentBarterCharacter is { } trader ? ValueOnOffer(item, MetaHelper.GetCurrentPartyGCI(), trader) : 0;

    long ValueOnOffer(GraphNodeStorage? box, List<GameCharacterItem> party, GameCharacterItem trader) =>
        GraphUtils
            .FindAllChildrenType<GameItem>(box, filter: IsOnOffer, passthrough: IsOnOffer)
            .Sum(item => item.GetValue(party, trader, singleValue: false));

    bool IsOnOffer(GameItem item) => !struck.ContainsKey(item);

    /// <summary>What the energy cells laid under Sell count for at this trader's prices.</summary>
    long CellsOnOffer() => CellsHeldWithin(currentBarterSellInventory).counted;

    /// <summary>The energy cells on offer within a box or an item, with what the trader shown counts for them.</summary>
    public BarterHelper.HeldCells CellsHeldWithin(GraphNodeStorage? box)
    {
        if (currentBarterCharacter is not { } trader)
            return default;
        var cells = GraphUtils
            .FindAllChildrenType<GameItem>(box, filter: IsOnOffer, passthrough: IsOnOffer)
            .FindAll(item => item.IsTag(PowerHelper.POWER_SOURCE_ITEM_TAG));
        var party = MetaHelper.GetCurrentPartyGCI();
        return new(
            cells.Count,
            cells.Sum(cell => cell.GetValue(party, trader, singleValue: false)),
            cells.Sum(cell => (long)cell.GetTagInt(PowerHelper.POWER_SOURCE_ITEM_ENERGY))
        );
    }

    void ForgetGoodsTakenAway()
    {
        foreach (var (item, (box, units)) in struck.ToList())
            if (item.parentInventory != box || item.unitCount > units)
                struck.Remove(item);
            else
                struck[item] = (box, item.unitCount);
    }

    bool HasGoodsOnOffer() =>
        new[] { currentBarterSellInventory, currentBarterBuyInventory }.Any(box =>
            box?.childItems.Any(IsOnOffer) == true
        );

    // Players put goods under Buy, pressed Confirm and were told the score was too low: the credits they meant to pay
    // with are the charge of the ship's cells, and the box they pay into said nothing of it. The words lie in the
    // empty Sell box, and let the pointer through to it.
    // On the counter's steel tray grey words were hard to read: they are lit on a read-out of the console's glass set
    // into the tray, where a bare dark plate read as a hole in the window.
    const string NoteGlassSheet = "Backgrounds/raid_panels";
    const string NoteGlass = "console_screen";

    // A drug lab's captain asked the crew to browse wares it has none of, and a player took the bare shelves for a
    // window that had failed to fill. "No goods left" then read as shelves sold out before the crew came, on a first
    // visit to a trader that never had any. And "this trader has no goods to sell" gave the lie to the captain who had
    // just said that everything on sale was made aboard: the goods are not out yet.
    public const string BareShelves = "Nothing is for sale here yet: none of this trader's goods are on its shelves.";

    // Every ware moved under Buy, and then bought, left the shelves saying "Nothing is for sale here yet", as if the
    // trader had never had any.
    public const string ShelvesUnderBuy = "The shelves are bare: all of this trader's goods lie under Buy.";

    public const string ShelvesBought = "The shelves are bare: you have bought all this trader had.";

    string ShelvesNote() =>
        currentBarterBuyInventory?.childItems.Any(IsOnOffer) == true ? ShelvesUnderBuy
        : struck.Keys.Any(IsBoughtAndWaiting) ? ShelvesBought
        : BareShelves;

    // The trade took every cell of the Battery Hub with no word, and the grid ran dry as the deal was struck: the cells
    // under Sell are off the grid already, so while they hold the last of its charge the words under the keys say so.
    // They said so too of a loose cell laid on a grid dry before, and spoke of the ship's last charge while 90 stayed
    // in a crew member's projector: only cells the grid had during this trade count, and the words say what is left.
    // "The deal leaves its power grid dry" was all a player read before paying with the ship's only charged cell, and
    // the voyage stopped two jumps later: the words say what the dry grid takes, and how far the ship still goes.
    // Longer words shrank below the window's own letters in the note's strip: what is left is said in a few.
    public const string LeavesTheGridDry = "The ship's last charge is under Sell: paid away, it leaves";

    const string UntilACell = "until a charged cell is bought.";

    public const string OneScanMore = "one scan here and one jump, then none " + UntilACell;

    public const string OneScanThere = "two jumps with a scan between them, then none " + UntilACell;

    public const string OneJumpMore = "one jump to a place scanned here, then none " + UntilACell;

    public const string NoFurther = "no scan and no jump from here " + UntilACell;

    /// <summary>What a grid run dry leaves of the trip, read from the navigation system's charge and the scan here.</summary>
    public static string HowFarDry(bool charged, bool scanNew) =>
        LeavesTheGridDry
        + " "
        + (
            charged ? (scanNew ? OneScanMore : OneScanThere)
            : scanNew ? NoFurther
            : OneJumpMore
        );

    public static string LeavesTheGridDryBut(List<(string Holder, int Credits)> left) =>
        "The cells under Sell hold the last of the power grid's charge: paid with them, the deal leaves it dry. "
        + $"What charge is left lies outside the grid: {Norvane.Space.ShipJournal.Listed(left)}.";

    // The cells set in the ship's grid while this trade is on show, wherever they lie now.
    readonly HashSet<GameItem> gridCells = [];

    void NoteGridCells()
    {
        if (GameMaster.InstanceOrNull?.shipManager is { ship: not null })
            gridCells.UnionWith(PowerHelper.Sources(isFromShip: true));
    }

    /// <summary>The charge the grid had in cells that lie on offer within a box or among goods given away.</summary>
    int GridChargeAmong(IEnumerable<GameItem> goods) =>
        goods
            .SelectMany(item => GraphUtils.FindAllChildrenType<GameItem>(item).Prepend(item))
            .Where(gridCells.Contains)
            .Sum(cell => PowerHelper.GetAvailableEnergyFromItem(cell));

    /// <summary>
    /// The words under the keys when the cells under Sell hold the last charge of the ship's grid, or none: every other
    /// charged cell, aboard or carried ashore, is named, as the grid runs dry but the ship does not.
    /// </summary>
    string? LeavesGridDry()
    {
        if (
            GameMaster.InstanceOrNull?.shipManager is not { ship: not null } ship
            || currentBarterSellInventory is not { } sell
            || PowerHelper.CheckAvailablePowerStored(isFromShip: true) != 0
            || GridChargeAmong(sell.childItems.Where(IsOnOffer)) <= 0
        )
            return null;
        List<(string Holder, int Credits)> left =
        [
            .. ship.CreditsOutsideTheGrid().Concat(ship.CreditsCarriedAshore()).Where(held => held.Credits > 0),
        ];
        return left.Count == 0 ? HowFarDry(NavigationHelper.CanScan(), isNavScanNew) : LeavesTheGridDryBut(left);
    }

    static (TreeNodeRender Plate, TreeNodeRender Words) BoxNote(string said)
    {
        var plate = TreeNodeRender.Instantiate();
        plate.ShowSprite(RenderHandler.LoadFromAtlas(NoteGlassSheet, NoteGlass));
        (plate.image.Mode, plate.image.RaycastTarget) = (ImageMode.Tiled, false);
        var note = plate.AddText();
        var words = note.text;
        (words.Text, words.Wrap, words.Alignment, words.RaycastTarget) = (said, true, Alignment.MiddleCenter, false);
        // Ashore the words are longer, and the box at its smallest is eight cells by twelve.
        (words.FontSize, words.AutoSize, words.MinFontSize) = (
            TreeNodeRender.TextSize,
            true,
            TreeNodeRender.TextSize * 0.7f
        );
        words.Color = RenderHandler.GetColorFromPalette(ColorPalette.LightGray);
        plate.rectangle.SetActive(false);
        return (plate, note);
    }

    void LayPayHereNote()
    {
        NoteGridCells();
        var dry = LeavesGridDry();
        payHereWords.text.Text = dry ?? (AnyBoughtWaiting() ? WhatWaits() : HowToPay());
        payHereWords.text.Color = RenderHandler.GetColorFromPalette(
            dry is null ? ColorPalette.LightGray : ColorPalette.LightOrange
        );
        bareShelvesWords.text.Text = ShelvesNote();
        LayNoteUnderTheKeys();
        // A card across the top shelves: the whole of them dark read as a window gone black.
        LayNote(bareShelvesNote, bareShelvesWords, currentBarterInventory, rows: 5);
    }

    // Laid in the empty Sell box, the note covered the box the player was to pay into. It has a place of its own under the
    // keys, as wide as the two boxes, in the height the trader's taller shelves leave there: a taller or wider window
    // stood over the crew's kit and left the deal's words no room beside it. Two cells high, it squeezed the words
    // into letters smaller than any other of the window's: four carry them at the window's own size.
    static int PayHereHeight => UISettings.current.gridSize * 4;

    string HowToPay()
    {
        // A ship whose hub was sold has its cells elsewhere, and the score's tooltip names where.
        var hub = GameMaster.InstanceOrNull?.shipManager is { ship: not null } ships && ships.HasPowerGrid();
        var paid = currentBarterCharacter is { } trader
            ? Norvane.Space.BarterHelper.PayHereInShort(trader, hub)
            : Norvane.Space.VoyageCredits.PayHere;
        foreach (
            var reach in new[]
            {
                Norvane.Space.VoyageCredits.ReachTheHubAshore,
                Norvane.Space.VoyageCredits.ReachTheHub,
            }
        )
            paid = paid.Replace(" " + reach, "");
        // The note under the keys says how to pay, in short where the ship's cells are, and how to split a stack: a
        // player found the split nowhere else, not in the score's tooltip, which says all of it at length.
        return $"{paid} {Norvane.Space.VoyageCredits.SplitAStack}";
    }

    /// <summary>The note's strip takes the height the trader's shelves leave under the keys, and no more.</summary>
    void FitTheNoteUnderTheShelves()
    {
        barterGridElementRight.Validate();
        var width = barterGridElementTopLeft.widthPixels;
        var height = PayHereHeight;
        // Measured with the strip in place: an empty one takes no spacing above it, a full one does.
        for (var tries = 0; tries < 2; tries++)
        {
            payHereSpace.ResizePixels(width, height);
            barterLeft.Validate();
            height = Math.Max(PayHereHeight, height + barterGridElementRight.heightPixels - barterLeft.heightPixels);
        }
        payHereSpace.ResizePixels(width, height);
        barterLeft.Validate();
    }

    void LayNoteUnderTheKeys()
    {
        var shown = currentBarterCharacter is not null && payHereSpace.rectangle.ActiveInHierarchy;
        payHereNote.rectangle.SetActive(shown);
        if (!shown)
            return;
        if (payHereNote.parent != payHereSpace.handler)
            payHereNote.SetParent(payHereSpace.handler);
        // Half a cell off the window's frame below: a quarter, as the boxes stand, read as the glass laid on the frame.
        // A trader who takes only some goods is told in longer words, and the strip is only so high: they may be said
        // a little smaller than the box's note was.
        payHereWords.text.MinFontSize = TreeNodeRender.TextSize * 0.6f;
        var margin = Norvane.Space.ConsoleFinish.GlassMargin;
        var (width, height) = (payHereSpace.widthPixels, payHereSpace.heightPixels - UISettings.current.gridSize / 2);
        payHereNote.MoveTo(0, 0).Resize(width, height);
        payHereWords.MoveTo(margin, -margin).Resize(width - 2 * margin, height - 2 * margin);
    }

    /// <summary>Lays the note over the box while it is empty, clear of its scroll bar, so many rows high or all of it.</summary>
    static void LayNote(TreeNodeRender note, TreeNodeRender words, GameGridScrollableInventory? box, int rows = 0)
    {
        if (box is not PixelElement drawn || !drawn.rectangle.ActiveInHierarchy)
        {
            note.rectangle.SetActive(false);
            return;
        }
        if (note.parent != drawn.handler)
            note.SetParent(drawn.handler);
        note.rectangle.SetAsLastSibling();
        // The words keep the console's margin inside the glass: a drone shop's ran down onto its rim at 1280 by 720.
        // The glass is laid nearer the box's edge for it, so that they have the room they had.
        var inset = UISettings.current.gridSize / 4;
        var margin = Norvane.Space.ConsoleFinish.GlassMargin;
        var cells = box.width * UISettings.current.gridSize;
        var (width, height) = (cells - 2 * inset, drawn.heightPixels - 2 * inset);
        if (rows > 0)
            height = Math.Min(height, rows * UISettings.current.gridSize);
        note.MoveTo(inset, -inset).Resize(width, height);
        words.MoveTo(margin, -margin).Resize(width - 2 * margin, height - 2 * margin);
        note.rectangle.SetActive(box.childItems.Count == 0);
    }

    // A name wider than the trader's shelves ran into the window's frame: it shrinks to their width, and past that ends
    // in an ellipsis, the whole of it in the tag's tooltip.
    void FitNameToShelves(string name)
    {
        var label = barterNameTag.textNode.text;
        nameOverflow ??= label.Overflow;
        (barterNameTag.fixedWidth, label.AutoSize, label.Overflow) = (-1, false, nameOverflow.Value);
        barterNameTag.SetText(name, color: ColorPalette.VeryLightRed);
        if (currentBarterInventory is not PixelElement shelves || barterNameTag.widthPixels <= shelves.widthPixels)
            return;
        barterNameTag.fixedWidth = shelves.widthPixels;
        (label.AutoSize, label.MinFontSize, label.Overflow) = (true, label.FontSize * 0.75f, TextOverflow.Ellipsis);
        barterNameTag.SetText(name, color: ColorPalette.VeryLightRed);
    }

    void RefreshBarter()
    {
        doUpdateBarterNextFrame = false;
        if (currentBarterCharacter is { } shown)
            KeepBottlesApart(shown);
        ForgetGoodsTakenAway();
        var score = BarterScore();
        var (text, color) =
            HasGoodsOnOffer() && score > 0 ? ($"Barter score: {score} ({ScoreTag.NoChange})", ColorPalette.VeryLightRed)
            : HasGoodsOnOffer() ? ($"Barter score: {score}", ColorPalette.VeryLightRed)
            : struck.Count > 0 && score > 0 ? ($"Barter score: {score} (deal done, in credit)", ColorPalette.LightGreen)
            : struck.Count > 0 ? ($"Barter score: {score} (deal done)", ColorPalette.LightGreen)
            : score > 0 ? ($"Barter score: {score} (in credit)", ColorPalette.LightGreen)
            : ($"Barter score: {score}", ColorPalette.VeryLightRed);
        barterScoreTag.SetText(text, color: color);
        if (currentBarterCharacter is { } trader)
            FitNameToShelves(RichTextGenerator.NameOf(trader));
        barterGridElementBottomLeft.Validate();
        barterGridElementRight.Validate();
        MarkWhatWasBought();
        FitTheNoteUnderTheShelves();
        LayPayHereNote();
    }

    void ConfirmBarter()
    {
        if (currentBarterCharacter is not { } trader)
            return;
        ForgetGoodsTakenAway();
        if (BarterScore() is not (>= 0 and var score))
        {
            // Until the boxes change again, the score says why nothing happened.
            barterScoreTag.SetText($"Barter score: {BarterScore()} (too low)", color: ColorPalette.LightRed);
            barterGridElementBottomLeft.Validate();
            Norvane.Space.Banner.Show(ScoreTag.ShortBy(-BarterScore(), CellsOnOffer()), ColorPalette.LightOrange);
            return;
        }
        AskIfContentsGoToo(() => StrikeDeal(trader, score));
    }

    void StrikeDeal(GameCharacterItem trader, int score)
    {
        if (currentBarterSellInventory is not { } sell || currentBarterBuyInventory is not { } buy)
            return;

        var (sold, bought) = (TakeOffered(sell), TakeOffered(buy));
        // Each good keeps the place it had in the other box unless goods of an earlier deal still lie there.
        sold.ForEach(item => buy.UncheckedAcceptClear(item));
        bought.ForEach(item => sell.UncheckedAcceptClear(item));
        trader.barterStoredScore = score;
        foreach (var item in sell.childItems.Concat(buy.childItems))
            struck[item] = (item.parentInventory!, item.unitCount);
        RefreshBarter();
        var done = ScoreTag.DealDone(bought: bought.Count > 0, gave: sold.Count > 0, score);
        if (GridLeftDry(sold) is { } dry)
            Norvane.Space.Banner.Show(done + " " + dry, ColorPalette.LightOrange);
        else
            Norvane.Space.Banner.Show(done, ColorPalette.LightGreen);
    }

    // Paid with the Battery Hub's cells, the ship was left with nothing to charge a scan with, and the player learnt
    // it only at the next scan, far from the trader who could have sold a cell back. The cells under Sell are off the
    // grid already, so the deal ran it dry if it gave away charge and left it empty; a deal paid with goods on a grid
    // dry before is no deal's doing. The hub sold, or a bag holding it or a cell, gave the charge away as surely as a
    // cell laid bare, and was told as nothing.
    // A loose cell given away on a grid dry before was told as running it dry: only the grid's own cells count.
    string? GridLeftDry(List<GameItem> sold) =>
        GameMaster.InstanceOrNull?.shipManager is { ship: not null } ship
        && PowerHelper.CheckAvailablePowerStored(isFromShip: true) == 0
        && GridChargeAmong(sold) > 0
            ? Norvane.Space.GridWarning.RunDry(ship)
            : null;

    List<GameItem> TakeOffered(GameInventory box)
    {
        List<GameItem> items = [.. box.childItems.Where(IsOnOffer)];
        items.ForEach(item => box.Expel(item));
        return items;
    }

    void UnloadBarter()
    {
        if (currentBarterCharacter is null || currentBarterBuyInventory is not { } buy)
            return;
        // With goods laid under Sell and nothing yet under Buy the key did nothing, and said nothing of why.
        if (buy.childItems.Count == 0)
        {
            Norvane.Space.Banner.Show(NothingToUnload, ColorPalette.LightOrange);
            return;
        }

        KeepBottlesApart(currentBarterCharacter);
        if (currentBarterInventory is { } shelves)
        {
            shelves.AddFastUnchecked(TakeAll(buy));
            ShelfLayout.Lay(shelves);
        }
        RefreshBarter();
    }

    // A trader's goods stack by name, and a bottle of water taken off a stack of them came away dry.
    static void KeepBottlesApart(GameCharacterItem trader)
    {
        foreach (var box in new[] { trader.barterInventory, trader.barterBuyInventory, trader.barterSellInventory })
        foreach (var goods in box?.childItems ?? [])
            Norvane.Space.VoyageWater.KeepApart(goods);
    }

    static List<GameItem> TakeAll(GameInventory inventory)
    {
        List<GameItem> items = [.. inventory.childItems];
        inventory.ExpelAll();
        return items;
    }
}

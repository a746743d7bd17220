namespace Norvane.Tools;

// Trading: a trader met ashore or in passing is asked for their wares once. The captain drags the barter window aside
// by its title, so that what the crew carries shows beside it, and lays on the buy side what the voyage is short of:
// energy while the hub runs low, fuel while the intake does, medicine while someone is hurt or the kit holds little,
// and water to carry. It pays with the loot picked up ashore, and with a credit from the hub only for what is not
// energy itself and only while the reserve stays aboard. Then it shakes on it and puts each good where it serves.
public sealed partial class Voyager
{
    /// <summary>Goods asked of one trader at most, so that the party keeps something to pay the next.</summary>
    private const int GoodsAtATrader = 4;

    /// <summary>Below this much energy aboard, the captain buys credits.</summary>
    private const int EnergyWanted = 600;

    /// <summary>Below this many fuel cells aboard, the captain buys fuel.</summary>
    private const int FuelWanted = 40;

    /// <summary>Below this many, a jump or two is all the ship has left: fuel is bought with the reserve too.</summary>
    private const int FuelLow = 20;

    /// <summary>Healing doses the crew likes to carry between stations.</summary>
    private const int MedicineKept = 4;

    private const string ConfirmTrade = OverlayHandler.ConfirmKey;
    private const string UnloadTrade = OverlayHandler.UnloadKey;
    private const string Fuel = "exotic_fuel";

    /// <summary>The traders already dealt with, each once a voyage.</summary>
    private readonly HashSet<GameCharacterItem> tradedWith = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// The traders, or the rooms whose conversation opened by itself, that have been asked for their wares, each once
    /// a voyage.
    /// </summary>
    private readonly HashSet<object> askedForWares = new(ReferenceEqualityComparer.Instance);

    /// <summary>The trader the party last went up to, whose conversation is the one that shows.</summary>
    private GameCharacterItem? talkingTo;

    /// <summary>Goes up to a trader of this room not asked yet, as a player does: by activating their figure.</summary>
    bool TalkToTrader()
    {
        var trader = Here
            ?.npcParty?.GetCharacterItems()
            .FirstOrDefault(someone =>
                someone.IsMerchant()
                && !someone.isDeadLogic
                && !askedForWares.Contains(someone)
                && game.CanClick(FigureOf(someone))
            );
        if (trader is null)
            return false;
        talkingTo = trader;
        player.Note($"goes up to {trader.name} in {Here?.displayName}");
        game.DoubleClick(FigureOf(trader));
        game.Step(2);
        if (Responses().Count == 0)
        {
            // Nothing to say: the trader is not asked again.
            askedForWares.Add(trader);
            talkingTo = null;
        }
        return true;
    }

    public int TradesMade { get; private set; }

    /// <summary>An answer that opens a trader's wares.</summary>
    static bool OpensTrade(GameItem answer) =>
        answer.name is { } said
        && (
            said.Contains("Trade", StringComparison.OrdinalIgnoreCase)
            || said.Contains("shop", StringComparison.OrdinalIgnoreCase)
            || said.Contains("wares", StringComparison.OrdinalIgnoreCase)
        );

    /// <summary>A bottle or pouch the crew drinks from, full or to be filled at a fountain.</summary>
    static bool IsDrink(GameItem item) => item.IsTag(Liquid) && item.IsTag(WaterMost);

    /// <summary>What the crew keeps rather than sells: doses that heal, drink, credits and fuel.</summary>
    static bool Useful(GameItem item) => Heals(item) || IsDrink(item) || IsCredit(item) || item.identifier == Fuel;

    /// <summary>With a trader's window open: one deal, or the window put away. False when no window asks.</summary>
    bool Trade()
    {
        if (OverlayHandler.current.currentBarterCharacter is not { } trader || !game.CanClick(ConfirmTrade))
            return false;
        if (!tradedWith.Add(trader) || trader.barterInventory is not { } stock)
        {
            game.Press(Key.Escape);
            return true;
        }
        var (buy, sell) = (trader.barterBuyInventory!, trader.barterSellInventory!);
        MakeRoomForBarter(sell);
        OfferLoot(sell);
        var units = 0;
        foreach (var good in Wanted(stock, trader))
            for (var unit = 0; unit < UnitsOfAGood && units < GoodsAtATrader; unit++)
            {
                if (!BuyOne(good, buy))
                    break;
                if (Score(trader) < 0 && !IsCredit(good))
                    OfferACredit(sell, good);
                if (Score(trader) < 0)
                {
                    PutOneBack(good.identifier, buy, stock);
                    break;
                }
                units++;
            }
        var bought = buy.childItems.ToList();
        if (bought.Count == 0 || Score(trader) < 0)
        {
            player.Note(
                $"finds nothing {trader.name} sells that {sell.childItems.Count} offered goods will pay for"
                    + $" (score {Score(trader)})"
            );
            TakeBack(sell.childItems.ToList(), sell);
            // What was asked for goes back on the trader's shelf rather than waiting on the counter.
            if (buy.childItems.Count > 0 && game.CanClick(UnloadTrade))
                game.Click(UnloadTrade);
            game.Press(Key.Escape);
            return true;
        }
        // The trader takes only what pays: the loot that the score does not need stays with the crew.
        foreach (var spare in sell.childItems.OrderBy(Value).ToList())
            if (Score(trader) - Value(spare) >= 0)
                TakeBack([spare], sell);
        var paid = sell.childItems.Select(item => item.name).ToList();
        var score = Score(trader);
        game.Click(ConfirmTrade);
        game.Step(2);
        if (bought.Any(good => !sell.childItems.Contains(good)))
            throw new AutoplayFailure(
                $"{trader.name} shook on the deal at a score of {score} but kept "
                    + string.Join(
                        ", ",
                        bought
                            .Where(good => !sell.childItems.Contains(good))
                            .Select(good =>
                                $"{good.name} ({good.unitCount}, {(good.IsGone() ? "gone" : good.parentInventory?.GetType().Name)})"
                            )
                    )
                    + $"; paid {string.Join(", ", paid)}."
            );
        TradesMade++;
        player.Note(
            $"trades {string.Join(", ", paid)} to {trader.name} for {string.Join(", ", bought.Select(good => good.name))}"
        );
        TakeBack(bought, sell);
        game.Press(Key.Escape);
        return true;

        // What an offered good adds to the score, with all it holds.
        long Value(GameItem item) =>
            GraphUtils
                .FindAllChildrenType<GameItem>(item)
                .Prepend(item)
                .Sum(part => part.GetValue(MetaHelper.GetCurrentPartyGCI(), trader));
    }

    /// <summary>
    /// What the trader holds that the voyage is short of, the most pressing first and the cheapest first: a bottle or
    /// pouch to carry water in, doses that heal while someone is hurt or the kit holds few, fuel while the intake runs
    /// low, and energy while the hub does.
    /// </summary>
    List<GameItem> Wanted(GameInventory stock, GameCharacterItem trader)
    {
        var wares = GraphUtils.FindChildrenType<GameItem>(stock).Where(ware => ware.unitCount > 0).ToList();
        var doses = Crew.Distinct().SelectMany(Carried).Where(Heals).Sum(dose => dose.unitCount);
        var wants = new List<Func<GameItem, bool>> { IsDrink };
        if (CrewHurt() || doses < MedicineKept)
            wants.Add(Heals);
        if (Root.shipManager.GetTotalAvailableFuel() < FuelWanted)
            wants.Add(item => item.identifier == Fuel);
        if (Energy < EnergyWanted)
            wants.Add(IsCredit);
        return
        [
            .. wants
                .SelectMany(want =>
                    wares
                        .Where(want)
                        .OrderBy(item => item.GetValue(MetaHelper.GetCurrentPartyGCI(), trader, singleValue: true))
                )
                .Distinct(),
        ];
    }

    /// <summary>Lays on the sell side what the party picked up ashore and does not use, member by member.</summary>
    void OfferLoot(GameInventory sell)
    {
        var holders = Root.InRaid() ? Party() : [];
        foreach (var member in holders)
        {
            Select(member);
            foreach (var loot in GraphUtils.FindAllChildrenType<GameItem>(member).Where(ForSale).ToList())
                if (game.CanClick(GameSession.PictureOf(loot)))
                    MoveInto(loot, sell);
        }
        if (!Root.InRaid())
            foreach (var loot in Aboard().Where(ForSale).ToList())
                if (game.CanClick(GameSession.PictureOf(loot)))
                    MoveInto(loot, sell);
    }

    bool ForSale(GameItem item) =>
        pickedOver.Contains(item) && !Useful(item) && !item.IsTag(GameCharacterItem.TAG_NOT_PURCHASED);

    /// <summary>
    /// A credit for the sell side when the loot falls short: the one a member carries ashore once the crew has drunk,
    /// or one from the hub aboard, while the reserve stays.
    /// </summary>
    void OfferACredit(GameInventory sell, GameItem good)
    {
        if (Root.InRaid())
        {
            // The credit is kept for a fountain while the crew is thirsty, but a trader's station keeps none.
            if (AnyoneThirsty(Raid.GetAllPlayerCharacters(), StationThirst) && !AtTradeStation())
                return;
            foreach (var member in Party().Where(member => Carried(member).Any(IsCredit)))
            {
                Select(member);
                if (Carried(member).Where(IsCredit).FirstOrDefault(CanClickItem) is { } carried)
                {
                    MoveInto(carried, sell);
                    return;
                }
            }
            return;
        }
        // A ship that cannot jump, or a crew with nothing to carry water in, keeps only what the navigation needs to
        // charge for the next scan: the grid draws on the hub alone, and an empty hub never scans again.
        var pressing = IsDrink(good) || good.identifier == Fuel && Root.shipManager.GetTotalAvailableFuel() < FuelLow;
        if (CreditFromHub() is { } credit && HubEnergy() - Charge(credit) >= (pressing ? ScanReserve : EnergyReserve))
            MoveInto(credit, sell);
        CloseHub();
    }

    bool CanClickItem(GameItem item) => game.CanClick(GameSession.PictureOf(item));

    /// <summary>
    /// The barter window opens over the middle of the screen. Ashore it goes up and to the right by its title, over
    /// the room's floor, so that the party's figures and the kit of the one picked show beside it. Aboard it goes up
    /// and to the left and the ship's window to the right, so that the hold and the hub show beside it.
    /// </summary>
    void MakeRoomForBarter(GameInventory sell)
    {
        if (WindowOf(sell) is not { canMove: true } barter)
            return;
        Shift(barter, new Vector2(Root.InRaid() ? 465 : -465, 175));
        if (!Root.InRaid() && BatteryHub() is { } hub && WindowOf(hub) is { canMove: true } ship && ship != barter)
            Shift(ship, new Vector2(450, 0));
    }

    /// <summary>Drags a window by its title bar, by a distance measured on a screen 1920 wide.</summary>
    void Shift(PixelWindow window, Vector2 by)
    {
        var handle = window.topDragBorder.Node;
        if (!game.CanClick(handle))
            return;
        var scale = Norvane.Engine.Hosting.Screen.Width / 1920f;
        var from = game.PointOn(handle);
        game.Drag(handle, from + by * scale);
        game.Step(2);
    }

    static PixelWindow? WindowOf(GameInventory inventory) => ((PixelElement)inventory).handler.FindParentWindow();

    static PixelWindow? WindowOf(GameItem item) => ((GameItemElement)item).handler.FindParentWindow();

    /// <summary>Those who take the goods: the party ashore, or the crew aboard.</summary>
    static List<GameCharacterItem> Party() =>
        Root.InRaid() ? Raid.playerParty.GetCharacterItems()
        : Root.shipManager.ship is { } hull ? GraphUtils.FindAllChildrenType<GameCharacterItem>(hull)
        : [];

    /// <summary>What the player offers, less what is asked, with the credit kept from before.</summary>
    static long Score(GameCharacterItem trader)
    {
        var party = MetaHelper.GetCurrentPartyGCI();
        return trader.barterSellInventory!.GetTotalValue(party, trader)
            - trader.barterBuyInventory!.GetTotalValue(party, trader)
            + trader.barterStoredScore;
    }

    /// <summary>
    /// Takes goods off the counter to where they serve: credits into the hub and fuel into the engine aboard, the
    /// rest to the party ashore or the crew aboard, one to each in turn.
    /// </summary>
    void TakeBack(List<GameItem> goods, GameInventory counter)
    {
        var party = Party().Where(member => !member.isDeadLogic).ToList();
        for (var index = 0; index < goods.Count && party.Count > 0; index++)
        {
            var good = goods[index];
            if (!CanClickItem(good))
                continue;
            var member = party[index % party.Count];
            if (ShowPlaying())
                game.WaitUntil(() => !ShowPlaying(), Patience, "the show to end before the goods are taken");
            if (Destination(good) is { } destination)
            {
                game.Drag(GameSession.PictureOf(good), destination);
                game.Step(2);
            }
            // Aboard, the rest goes into the hold; ashore, into the kit of each of the party in turn.
            if (good.parentInventory == counter && !Root.InRaid() && Hold() is { } hold)
                DropIn(good, hold);
            else if (good.parentInventory == counter && Root.InRaid())
            {
                game.Drag(GameSession.PictureOf(good), PlaceInKit(member, good));
                game.Step(2);
            }
            if (good.parentInventory == counter)
                player.Note($"{member.name} has no room for the {good.name}");
        }
        CloseHub();
    }

    /// <summary>Aboard, the hub for a credit and the engine for fuel; null where a crew member takes it.</summary>
    Target? Destination(GameItem good)
    {
        if (Root.InRaid())
            return null;
        if (IsCredit(good) && BatteryHub() is { } hub && CanClickItem(hub))
            return GameSession.PictureOf(hub);
        if (good.identifier == Fuel && PropulsionHelper.GetActivePropulsionSystem() is { } engine)
            return GameSession.PictureOf(engine);
        return null;
    }

    void MoveInto(GameItem item, GameInventory into) => DropIn(item, into);

    /// <summary>Units of one good asked of a trader at most, so that the party's payment goes round.</summary>
    private const int UnitsOfAGood = 2;

    /// <summary>
    /// Lays one unit of a stack on the buy side: a stack dragged with Alt held leaves the rest behind. False when it
    /// could not be reached or would not go.
    /// </summary>
    bool BuyOne(GameItem good, GameInventory buy) => MoveOne(good, buy);

    /// <summary>Takes one unit of a good back off the buy side, onto the trader's shelf.</summary>
    void PutOneBack(string identifier, GameInventory buy, GameInventory stock)
    {
        if (buy.childItems.FirstOrDefault(item => item.identifier == identifier) is { } asked)
            MoveOne(asked, stock);
    }

    bool MoveOne(GameItem item, GameInventory into)
    {
        if (item.IsGone() || !CanClickItem(item))
            return false;
        var identifier = item.identifier;
        var before = UnitsOf(into, identifier);
        game.KeyDown(Key.LeftAlt);
        try
        {
            return DropIn(item, into, went: () => UnitsOf(into, identifier) > before);
        }
        finally
        {
            game.KeyUp(Key.LeftAlt);
        }
    }

    static int UnitsOf(GameInventory inventory, string identifier) =>
        inventory.childItems.Where(item => item.identifier == identifier).Sum(item => item.unitCount);

    /// <summary>
    /// Drags an item into a grid where it fits: dropped where another lies it would stay where it was, so a few places
    /// are tried, every few cells from the middle outwards. True when it went in, or joined a stack there.
    /// </summary>
    bool DropIn(GameItem item, GameInventory into, Func<bool>? went = null)
    {
        went ??= () => item.IsGone() || item.parentInventory == into;
        var drawn = ((PixelElement)into).rectangle;
        var middle = (drawn.Find("Background") ?? drawn).ScreenRect().Center;
        // A window drawn aside may leave part of the grid past the screen's edge.
        foreach (
            var place in PlacesIn((PixelElement)into)
                .Select(offset => middle + offset)
                .Where(Norvane.Engine.Hosting.Screen.Bounds.Contains)
        )
        {
            if (!CanClickItem(item))
                return false;
            game.Drag(GameSession.PictureOf(item), place);
            game.Step(2);
            if (went())
                return true;
        }
        return false;
    }

    /// <summary>Points over a grid, in screen pixels from its middle, four cells apart, the nearest first.</summary>
    static IEnumerable<Vector2> PlacesIn(PixelElement grid)
    {
        var cell = UISettings.current.gridSize * Norvane.Engine.Hosting.Screen.Width / 960f;
        var (across, down) = (
            grid.widthPixels / UISettings.current.gridSize / 2,
            grid.heightPixels / UISettings.current.gridSize / 2
        );
        var places = new List<Vector2>();
        for (var x = -across + 2; x <= across - 2; x += 4)
        for (var y = -down + 2; y <= down - 2; y += 4)
            places.Add(new Vector2(x, y) * cell);
        return places.Count == 0 ? [Vector2.Zero] : [Vector2.Zero, .. places.OrderBy(place => place.LengthSquared())];
    }
}

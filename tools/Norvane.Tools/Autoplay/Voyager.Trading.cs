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

    /// <summary>Medical supplies the crew likes to carry between stations.</summary>
    private const int MedicineKept = 4;

    private const string ConfirmTrade = "<- Confirm ->";
    private const string UnloadTrade = "--- Unload ->";
    private const string Fuel = "exotic_fuel";

    /// <summary>The traders already dealt with, each once a voyage.</summary>
    private readonly HashSet<GameCharacterItem> tradedWith = new(ReferenceEqualityComparer.Instance);

    /// <summary>The rooms where a trader has been asked for their wares, each once a voyage.</summary>
    private readonly HashSet<Room> askedForWares = new(ReferenceEqualityComparer.Instance);

    public int TradesMade { get; private set; }

    /// <summary>An answer that opens a trader's wares.</summary>
    static bool OpensTrade(GameItem answer) =>
        answer.name is { } said
        && (
            said.Contains("Trade", StringComparison.OrdinalIgnoreCase)
            || said.Contains("shop", StringComparison.OrdinalIgnoreCase)
            || said.Contains("wares", StringComparison.OrdinalIgnoreCase)
        );

    static bool IsMedicine(GameItem item) =>
        item.IsTag("ITEM_MEDICAL_TAG") || item.IsTag("injector") || item.identifier.Contains("bandage");

    /// <summary>A bottle or pouch the crew drinks from, full or to be filled at a fountain.</summary>
    static bool IsDrink(GameItem item) => item.IsTag(Liquid) && item.IsTag(WaterMost);

    /// <summary>What the crew keeps rather than sells: medicine, drink, credits and fuel.</summary>
    static bool Useful(GameItem item) => IsMedicine(item) || IsDrink(item) || IsCredit(item) || item.identifier == Fuel;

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
        foreach (var good in Wanted(stock, trader))
        {
            if (buy.childItems.Count >= GoodsAtATrader)
                break;
            if (!game.CanClick(GameSession.PictureOf(good)))
                continue;
            MoveInto(good, buy);
            if (Score(trader) < 0 && !IsCredit(good))
                OfferACredit(sell, trader);
            if (Score(trader) < 0 && buy.childItems.Contains(good))
                MoveInto(good, stock);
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
        game.Click(ConfirmTrade);
        game.Step(2);
        if (bought.Any(good => !sell.childItems.Contains(good)))
            throw new AutoplayFailure($"{trader.name} shook on the deal but kept {string.Join(", ", bought)}.");
        TradesMade++;
        player.Note(
            $"trades {string.Join(", ", paid)} to {trader.name} for {string.Join(", ", bought.Select(good => good.name))}"
        );
        TakeBack(bought, sell);
        game.Press(Key.Escape);
        return true;

        long Value(GameItem item) => item.GetValue(MetaHelper.GetCurrentPartyGCI(), trader);
    }

    /// <summary>What the trader holds that the voyage is short of, the most pressing first and the cheapest first.</summary>
    List<GameItem> Wanted(GameInventory stock, GameCharacterItem trader)
    {
        var wares = GraphUtils.FindChildrenType<GameItem>(stock);
        var medicine = Crew.Distinct().SelectMany(Carried).Count(IsMedicine);
        var wants = new List<Func<GameItem, bool>>();
        if (Energy < EnergyWanted)
            wants.Add(IsCredit);
        if (Root.shipManager.GetTotalAvailableFuel() < FuelWanted)
            wants.Add(item => item.identifier == Fuel);
        if (CrewHurt() || medicine < MedicineKept)
            wants.Add(IsMedicine);
        wants.Add(IsDrink);
        return
        [
            .. wants.SelectMany(want =>
                wares.Where(want).OrderBy(item => item.GetValue(MetaHelper.GetCurrentPartyGCI(), trader))
            ),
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
    void OfferACredit(GameInventory sell, GameCharacterItem trader)
    {
        if (Root.InRaid())
        {
            if (AnyoneThirsty(Raid.GetAllPlayerCharacters(), StationThirst))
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
        if (CreditFromHub() is { } credit && Energy - Charge(credit) >= EnergyReserve)
            MoveInto(credit, sell);
        CloseHub();
    }

    bool CanClickItem(GameItem item) => game.CanClick(GameSession.PictureOf(item));

    /// <summary>
    /// The barter window opens over the middle of the screen. It goes up and to the left by its title, and aboard the
    /// ship's window goes to the right, so that the kit, the hold and the hub show beside it.
    /// </summary>
    void MakeRoomForBarter(GameInventory sell)
    {
        if (WindowOf(sell) is not { canMove: true } barter)
            return;
        Shift(barter, new Vector2(-465, 175));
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
            game.Drag(GameSession.PictureOf(good), Destination(good) ?? FigureOf(member));
            game.Step(2);
            if (good.parentInventory == counter)
                game.Drag(GameSession.PictureOf(good), FigureOf(member));
            game.Step(2);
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

    void MoveInto(GameItem item, GameInventory into)
    {
        var drawn = ((PixelElement)into).rectangle;
        game.Drag(GameSession.PictureOf(item), drawn.Find("Background") ?? drawn);
        game.Step(2);
    }
}

namespace Norvane.Tools;

// Trading: a trader met ashore or in passing is asked for their wares. The captain lays on the buy side what the crew can use
// (medicine first, then drink), offers the loot the party carries and any loose energy credit until the score stands
// at nought or better, shakes on it, and hands what was bought to the party.
public sealed partial class Voyager
{
    /// <summary>Goods asked of one trader at most, so that the party keeps something to pay the next.</summary>
    private const int GoodsAtATrader = 3;

    private const string ConfirmTrade = "<- Confirm ->";
    private const string UnloadTrade = "--- Unload ->";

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

    static bool Useful(GameItem item) =>
        item.IsTag("ITEM_MEDICAL_TAG")
        || item.identifier.Contains("bandage")
        || item.identifier.Contains("stim_heal")
        || item.IsTag(Liquid) && item.GetTagInt(Water) > 0;

    static int Worth(GameItem item) => item.IsTag("ITEM_MEDICAL_TAG") || item.identifier.Contains("bandage") ? 0 : 1;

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
        // What the party picked up ashore, and any credit it carries loose, is what it may pay with; aboard, what
        // it brought back.
        var purse = (
            Root.InRaid() ? Party().SelectMany(member => GraphUtils.FindAllChildrenType<GameItem>(member)) : Aboard()
        )
            .Where(item => pickedOver.Contains(item) || item.IsTag(PowerSource))
            .Where(item => !item.IsTag(GameCharacterItem.TAG_NOT_PURCHASED) && !Useful(item))
            .ToList();
        foreach (var offer in purse.Where(offer => game.CanClick(GameSession.PictureOf(offer))))
            MoveInto(offer, sell);
        var wanted = GraphUtils
            .FindAllChildrenType<GameItem>(stock)
            .Where(Useful)
            .OrderBy(Worth)
            .ThenBy(item => item.GetValue(MetaHelper.GetCurrentPartyGCI(), trader))
            .ToList();
        foreach (var good in wanted)
        {
            if (buy.childItems.Count >= GoodsAtATrader)
                break;
            if (!game.CanClick(GameSession.PictureOf(good)))
                continue;
            MoveInto(good, buy);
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
    }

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

    /// <summary>Drops goods off the counter on the party ashore, one to each in turn.</summary>
    void TakeBack(List<GameItem> goods, GameInventory counter)
    {
        var party = Party().Where(member => !member.isDeadLogic).ToList();
        for (var index = 0; index < goods.Count && party.Count > 0; index++)
        {
            var member = party[index % party.Count];
            if (!game.CanClick(GameSession.PictureOf(goods[index])))
                continue;
            game.Drag(GameSession.PictureOf(goods[index]), FigureOf(member));
            game.Step(2);
            if (goods[index].parentInventory == counter)
                player.Note($"{member.name} has no room for the {goods[index].name}");
        }
    }

    void MoveInto(GameItem item, GameInventory into)
    {
        var drawn = ((PixelElement)into).rectangle;
        game.Drag(GameSession.PictureOf(item), drawn.Find("Background") ?? drawn);
        game.Step(2);
    }
}

namespace Norvane.Space;

/// <summary>
/// The wares of an event's traders, written down as a scene is left for the title screen. The goods and the boxes they
/// lie in are that scene's and go with it; the traders, and the credit the player left with them, stay with the event.
/// </summary>
public sealed class TradersShelves
{
    sealed record Shelves(GameCharacterItem trader, List<string> stock, List<string> buy, List<string> sell);

    readonly List<Shelves> traders = [];

    public static TradersShelves Of(EventData happening)
    {
        var kept = new TradersShelves();
        foreach (var trader in happening.browsedTraders.Distinct().Where(trader => trader.IsMerchant()))
            kept.traders.Add(
                new(
                    trader,
                    Written(trader.barterInventory),
                    Written(trader.barterBuyInventory),
                    Written(trader.barterSellInventory)
                )
            );
        return kept;
    }

    /// <summary>Gives each trader new boxes in the scene now running, with the same goods made anew where they lay.</summary>
    public void Restock()
    {
        foreach (var (trader, stock, buy, sell) in traders)
        {
            (trader.barterInventory, trader.barterBuyInventory, trader.barterSellInventory) = (null, null, null);
            trader.BarterInit();
            Lay(stock, trader.barterInventory!);
            Lay(buy, trader.barterBuyInventory!);
            Lay(sell, trader.barterSellInventory!);
        }
    }

    static List<string> Written(GameInventory? box) =>
        [.. box?.childItems.Select(goods => SaveState.Write(goods)) ?? []];

    static void Lay(List<string> goods, GameGridScrollableInventory box)
    {
        box.AddFastUnchecked([.. goods.Select(record => SaveManager.DecodeNodes(SaveState.Read(record)))]);
        box.Validate();
    }
}

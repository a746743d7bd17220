namespace Norvane.Space;

/// <summary>
/// The wares of an event's traders, written down as a scene is left for the title screen. The goods and the boxes they
/// lie in are that scene's and go with it; the traders, and the credit the player left with them, stay with the event.
/// </summary>
public sealed class TradersShelves
{
    /// <summary>One trader's three boxes, written down.</summary>
    internal sealed record Shelves(List<string> stock, List<string> buy, List<string> sell)
    {
        public static Shelves Of(GameCharacterItem trader) =>
            new(
                Written(trader.barterInventory),
                Written(trader.barterBuyInventory),
                Written(trader.barterSellInventory)
            );

        /// <summary>Gives the trader new boxes in the scene now running, with the same goods made anew where they lay.</summary>
        public void Restock(GameCharacterItem trader)
        {
            (trader.barterInventory, trader.barterBuyInventory, trader.barterSellInventory) = (null, null, null);
            trader.BarterInit();
            Lay(stock, trader.barterInventory!);
            Lay(buy, trader.barterBuyInventory!);
            Lay(sell, trader.barterSellInventory!);
        }
    }

    readonly List<(GameCharacterItem trader, Shelves shelves)> traders = [];

    public static TradersShelves Of(EventData happening)
    {
        var kept = new TradersShelves();
        foreach (var trader in happening.Traders.Where(trader => trader.IsMerchant()))
            kept.traders.Add((trader, Shelves.Of(trader)));
        return kept;
    }

    public void Restock()
    {
        foreach (var (trader, shelves) in traders)
            shelves.Restock(trader);
    }

    static List<string> Written(GameInventory? box) =>
        [.. box?.childItems.Select(goods => SaveState.Write(goods)) ?? []];

    static void Lay(List<string> goods, GameGridScrollableInventory box)
    {
        box.AddFastUnchecked([.. goods.Select(record => SaveManager.DecodeNodes(SaveState.Read(record)))]);
        box.Validate();
    }
}

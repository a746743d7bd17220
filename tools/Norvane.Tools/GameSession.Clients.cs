namespace Norvane.Tools;

public partial class GameSession
{
    /// <summary>The record of a sale to a lower-level client, with the item kept as the store keeps it overnight.</summary>
    public SoldItem SoldYesterday(string identifier, int price, int feedbackLevel = 0)
    {
        var item = Stock(identifier, Entry.soldElement);
        return new SoldItem
        {
            itemId = identifier,
            itemUniqueId = item.GetUniqueID(),
            clientName = "Yesterday's Buyer",
            clientSprite = "maleLower8",
            factionId = StoreClient.FACTION_LOWER,
            soldPrice = price,
            feedbackLevel = feedbackLevel,
        };
    }
}

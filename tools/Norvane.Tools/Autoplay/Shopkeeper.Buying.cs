namespace Norvane.Tools;

// Buying from those who come to sell: below worth, within the spare cash, or the whole lot at the wholesale price.
public sealed partial class Shopkeeper
{
    /// <summary>Lays out what the client offers at no more than its worth, within the spare cash, haggles now and then, and buys it.</summary>
    private void BuyFrom(StoreClient client)
    {
        if (client.isOfferWholesale && BuyTheLot(client))
            return;
        long budget = DealMoney;
        // As many as the back counter has room for.
        var offered = game
            .FrontCounter.childItems.Where(item => !GeneralHelper.IsItemOwned(item))
            .Where(item =>
                WouldSell(item)
                && (!ContrabandHelper.IsFlaggableItem(item) || IsForTheCartel(item))
                && (Price([item]) <= Worth(item) * Cheap || IsForTheCartel(item))
                && (budget -= Price([item])) >= 0
            )
            .ToList()
            .TakeWhile(game.TryLayOut)
            .ToList();
        if (offered.Count == 0)
        {
            player.Note(
                $"lets {Names(game.FrontCounter.childItems)} go: {client.displayName} asks too much, or nobody asks for it"
            );
            return;
        }
        game.OpenTablet();
        game.Step();
        if (random.Next(3) == 0)
            TryBargain(BargainType.BuyingDiscount);
        if (
            game.Store.CurrentClient == client
            && IsCheap(offered)
            && game.Tablet.primaryButton is { Interactable: true } buy
        )
        {
            var cash = game.Cash;
            game.Click(buy);
            game.Step(2);
            HearOut();
            player.Note($"bought {Names(offered)} from {client.displayName} for {cash - game.Cash}");
        }
        else if (game.Store.CurrentClient == client)
            player.Note(
                $"lets {Names(offered)} go: {client.displayName} asks {Price(offered)} for {offered.Sum(Worth)} of worth"
            );
    }

    private bool IsCheap(List<GameItem> goods)
    {
        var price = Price(goods);
        return price <= DealMoney && (price <= goods.Sum(Worth) * Cheap || goods.TrueForAll(IsForTheCartel));
    }

    /// <summary>
    /// Takes the whole lot at the price the tablet's wholesale line shows, when that is below what the merchant pays,
    /// at least half of it by worth is of kinds that buyers ask for, and the till covers it.
    /// </summary>
    /// <returns>Whether the lot was bought.</returns>
    private bool BuyTheLot(StoreClient client)
    {
        var lot = game
            .FrontCounter.childItems.Concat(game.BackCounter.childItems)
            .Where(item => !GeneralHelper.IsItemOwned(item))
            .ToList();
        var price = game.Store.GetWholesalePrice();
        var worth = lot.Sum(Worth);
        if (
            lot.Count == 0
            || price < 0
            || price > DealMoney
            || lot.Exists(ContrabandHelper.IsFlaggableItem)
            || price > worth * Cheap
            || lot.Where(WouldSell).Sum(Worth) * 2 < worth
        )
            return false;
        game.OpenTablet();
        game.Step();
        if (game.Tablet.secondaryButton is not { Interactable: true } wholesale)
            return false;
        var cash = game.Cash;
        game.Click(wholesale);
        game.Step(2);
        HearOut();
        player.Note(
            $"bought the lot, {Names(lot)}, from {client.displayName} for {cash - game.Cash} ({worth} of worth)"
        );
        return true;
    }
}

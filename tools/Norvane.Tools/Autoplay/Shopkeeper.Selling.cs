namespace Norvane.Tools;

// Selling to those who come to buy: fair prices most days, and whatever raises the rent on the day it is due.
public sealed partial class Shopkeeper
{
    private void SellTo(StoreClient client)
    {
        // As much as the client's purse will stretch to.
        long budget = client.GetBudget();
        var sellable = game
            .MainStock.childItems.Concat(game.Showcase.childItems)
            .Where(item =>
                GeneralHelper.IsItemOwned(item)
                && !IsOfTheTrade(item)
                && !IsForTheCartel(item)
                && NegociationUIManager.GetRefusalLabel(client, item) == ""
                && GraphUtils.FindAllChildrenType<GameItem>(item).Count == 0
                // Free goods, such as the news, are not worth the client's time.
                && Offer(item) > 0
            )
            .ToList();
        // With the landlord still to come and the rent not in the till, what it lacks is raised at whatever this
        // buyer pays, and no more than that.
        var chosen = RentShortfall is > 0 and var shortfall
            ? Covering(
                [.. sellable.Where(item => !client.useClientBudget || MarkedUp(item) <= budget)],
                shortfall * 4 / 3
            )
            : sellable.Where(item => Offer(item) >= Estimate(item) * FairShare).Take(GoodsABuyer);
        var wanted = chosen
            .Where(item => !client.useClientBudget || (budget -= MarkedUp(item)) >= 0)
            .ToList()
            .TakeWhile(LayOut)
            .ToList();
        if (wanted.Count == 0)
            return;
        game.OpenTablet();
        game.Step();
        if (RentShortfall == 0 && random.Next(3) == 0)
            TryBargain(BargainType.Markup);
        // Short of the price, the tablet offers to let the goods go for what the client has; this keeper takes back
        // the last goods instead, until the price is within the purse.
        while (client.useClientBudget && wanted.Count > 1 && wanted.Sum(Offer) > client.GetBudget())
        {
            var last = wanted[^1];
            if (!PutBack(last))
                break;
            wanted.Remove(last);
        }
        game.OpenTablet();
        game.Step();
        var price = wanted.Sum(NegociationUIManager.GetFinalOfferValue);
        if (client.useClientBudget && price > client.GetBudget())
            player.Note($"{client.displayName} cannot pay {price} for {Names(wanted)}");
        else if (game.Tablet.primaryButton is { Interactable: true } sell)
        {
            var cash = game.Cash;
            game.Click(sell);
            game.Step(2);
            HearOut();
            player.Note($"sold {Names(wanted)} to {client.displayName} for {game.Cash - cash}");
        }
        // Whatever did not sell goes back to the shelf.
        foreach (var left in game.BackCounter.childItems.Where(GeneralHelper.IsItemOwned).ToList())
            if (!PutBack(left))
                player.Note($"leaves {left.identifier} on the counter: the stock has no room for it");
    }

    private void TryBargain(BargainType kind)
    {
        if (game.Tablet.frame?.bargainButton is not { } button || !game.CanClick(button))
            return;
        game.OpenBargains();
        var group = BargainUIManager.Instance.groups.Find(group => group.type == kind);
        if (group is null)
            return;
        // The panel shows each ask's chance of sending the client off; the keeper asks the most it can without that.
        var panel = BargainUIManager.Instance;
        var safe = group
            .percents.Index()
            .Where(pair => panel.GetBargainLeaveChance(kind, pair.Item) == 0)
            .Select(pair => group.buttons[pair.Index])
            .ToList();
        if (safe.Count == 0)
            return;
        var key = safe[^1];
        if (game.CanClick(key))
        {
            game.Click(key);
            game.Step(2);
            HearOut();
        }
    }

    /// <summary>Drags a good to the back counter, first shutting the tablet when it lies over the good.</summary>
    private bool LayOut(GameItem good)
    {
        if (!game.CanClick(GameSession.PictureOf(good)))
            CloseTablet();
        return game.TryLayOut(good);
    }

    /// <summary>Sends a good of the store's from the back counter home with a quick-move click, first shutting the tablet when it lies over the good.</summary>
    /// <returns>Whether it lies in the stock now.</returns>
    private bool PutBack(GameItem good)
    {
        if (!game.CanClick(GameSession.PictureOf(good)))
            CloseTablet();
        QuickMove(good);
        return good.parentInventory == game.MainStock;
    }

    /// <summary>What the till lacks of the rent on the day the landlord calls, before he has been paid.</summary>
    private long RentShortfall =>
        game.Store.dayUntilRent == 0 && !game.Store.IsPropertyPaid
            ? Math.Max(0, game.Store.GetRentValue() - game.Cash)
            : 0;

    /// <summary>The one cheapest good that covers the sum, or else the dearest goods until they do.</summary>
    private static List<GameItem> Covering(List<GameItem> goods, long sum)
    {
        if (goods.Where(good => Offer(good) >= sum).OrderBy(Offer).FirstOrDefault() is { } one)
            return [one];
        var chosen = new List<GameItem>();
        foreach (var good in goods.OrderByDescending(Offer).TakeWhile(_ => sum > 0))
        {
            chosen.Add(good);
            sum -= Offer(good);
        }
        return chosen;
    }

    /// <summary>What a good on the shelf will cost a buyer once the counter has added the shop's mark-up.</summary>
    private static long MarkedUp(GameItem good) => Offer(good) * 5 / 4;

    /// <summary>The value that the good's tooltip shows, which for food counts its freshness.</summary>
    private static long Estimate(GameItem good) =>
        good.GetCurrentValue(
            useRetailMarkup: false,
            withChild: true,
            includeEvents: true,
            forceMarkup: false,
            extraMarketMod: 0
        );
}

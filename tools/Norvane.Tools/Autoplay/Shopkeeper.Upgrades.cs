namespace Norvane.Tools;

// Zoza's network, rung up on the telephone of a morning when there is money to spare.
public sealed partial class Shopkeeper
{
    private const int DaysBetweenCalls = 4;

    /// <summary>Cash kept back beyond the week's rent, for buying stock.</summary>
    private const int Float = 50;

    private int lastCall = int.MinValue;

    /// <summary>What may go on the network: the cash beyond the rent and the float.</summary>
    private int Spare => Math.Max(0, game.Cash - game.Store.GetRentValue() - Float);

    /// <summary>
    /// What may go on stock: the cash beyond the float, and beyond the rent on the day before it is due and the day
    /// itself. Goods bought below what the rent-day merchant pays for them are as good as cash until then.
    /// </summary>
    private int StockMoney =>
        Math.Max(0, game.Cash - Float - (game.Store.dayUntilRent > 1 ? 0 : game.Store.GetRentValue()));

    /// <summary>What one purchase of stock may take: half the stock money, so that one seller does not empty the till.</summary>
    private int DealMoney => StockMoney / 2;

    /// <summary>Phones the network every few days, if something on it is within the spare cash, and buys what it recommends, else the cheapest.</summary>
    private void ConsiderUpgrades()
    {
        if (game.Day - lastCall < DaysBetweenCalls || Affordable().Count == 0)
            return;
        lastCall = game.Day;
        player.Do("phoning the network", () =>
        {
            game.Dial(StorePhoneClient.ZOZA_CLIENT_NUMBER);
            game.HurryUntil(() => game.Sees("Show me the network"));
            game.Click(
                Stage.FindAll<DialogChoiceBubble>().Single(bubble => bubble.Text.Text.Contains("Show me the network"))
            );
            game.WaitUntil(() => ZozaNetworkUI.IsOpen);
            game.Step();
        });
        player.Do("buying an upgrade", BuyCheapest);
        player.Do("hanging up", () =>
        {
            game.Click("header/close");
            game.Step(2);
            game.WaitUntil(
                () => game.Conversation.currentDialog is null && !PhoneUIManager.Instance.phonePanel.ActiveSelf,
                Patience,
                "the call to end"
            );
        });
    }

    private void BuyCheapest()
    {
        foreach (var upgrade in Affordable())
        {
            if (!game.CanClick($"slot_{upgrade.id}"))
                continue;
            var cash = game.Cash;
            game.Click($"slot_{upgrade.id}");
            game.Click(game.Find("info/buy").ScreenRect().Center);
            game.Step();
            if (!upgrade.IsUnlocked())
                throw new DriverException($"The network took the click on {upgrade.id} but did not sell it.");
            player.Note($"buys {upgrade.GetLocalizedTitle()} from the network for {cash - game.Cash}");
            return;
        }
    }

    /// <summary>What the network has ready for sale within the spare cash, the ones it marks as recommended first, then cheapest first.</summary>
    private List<NetworkUpgrade> Affordable() =>
        [
            .. game
                .Store.networkUpgrade.Values.Where(upgrade =>
                    upgrade.IsReady() && !upgrade.IsUnlocked() && upgrade.GetCost() <= Spare
                )
                .OrderByDescending(upgrade => upgrade.recommended)
                .ThenBy(upgrade => upgrade.GetCost()),
        ];
}

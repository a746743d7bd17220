/*
 * Runs whole store days through the same clicks a player makes and follows the cash: a purchase
 * and the nightly power bill on the first day, and the first rent on the seventh. Each test opens
 * its own store and goes through shutter, client, closing and sleep in that order.
 */
namespace Norvane.Tests.Store;

/// <summary>The first days of a normal run, played with the mouse from the shutter to the bed.</summary>
public class FirstWeekTests
{
    [Fact]
    public void A_first_day_buys_at_the_price_shown_and_the_night_bills_the_power()
    {
        using var game = TestGame.OpenStore();
        Assert.Equal((1, 600), (game.Day, game.Cash));
        game.OpenShutter(keepQueue: false);
        game.Meet(GameSession.Seller(SampleGoods.Cheese));
        var offered = Assert.Single(game.FrontCounter.childItems);

        game.LayOut(offered);
        var price = int.Parse(ShownPrice(game));
        game.Click("Buy (1)");

        // A price below 600 can be paid from the opening cash. At a price of 40, for example, 560
        // is left after the purchase and 555 after the night's bill of 5.
        Assert.InRange(price, 1, 599);
        Assert.Equal(600 - price, game.Cash);
        Assert.Same(game.MainStock, offered.parentInventory);

        game.HearOut();
        game.CloseShutter();
        game.Sleep();

        Assert.Equal((2, 600 - price - 5), (game.Day, game.Cash));
        game.AssertSees("The power bill is paid");
    }

    [Fact]
    public void The_first_rent_paid_puts_a_dearer_one_on_the_calendar_a_week_on()
    {
        using var game = TestGame.OpenStore();
        // Days without clients go by until the seventh, when the rent is due.
        while (game.Day < 7)
        {
            game.OpenShutter(keepQueue: false);
            game.CloseShutter();
            game.Sleep();
        }
        var cash = game.Cash;

        // Cash was read just before the landlord came, so the 200 below is the rent alone. The
        // dialogue has to be over and the bell free again before the shutter can close the day.
        game.Serve(StoreClientList.CreateLandlordClient());
        game.HurryUntil(() => game.Conversation.dialogChoiceBubbles.Exists(bubble => bubble.Node.ActiveSelf));
        game.Click(game.Conversation.dialogChoiceBubbles.First(bubble => bubble.Text.Text.Contains("Here's your")));
        game.HurryUntil(() => !game.Store.IsClientPresent() && game.Store.lockNextBellFlag == 0);
        game.CloseShutter();
        // The morning's report is still lying open on the calendar.
        game.Press(Key.Escape);
        game.Click("Store fixtures/Calendar");

        Assert.Equal(cash - 200, game.Cash);
        game.AssertSees("209 credits");
        game.AssertSees("in 7 days");
    }

    /// <summary>
    /// The price is the second label on the tablet. Its markup and surrounding spaces are stripped
    /// so that int.Parse can read it.
    /// </summary>
    private static string ShownPrice(TestGame game) =>
        DialogUIManager.RemoveTag(game.Tablet.frame!.content.GetAllInChildren<Label>().ElementAt(1).Text).Trim();
}

/*
 * Checks when the trade tablet opens and closes by itself as clients come and go. Each test starts
 * its own game, sets autoOpenNegotiationUI before the client in question arrives, plays the visit
 * and reads Tablet.IsOpen. The option sits on a shared instance, not on the game, so each test
 * sets it for on and off alike.
 */
namespace Norvane.Tests.Trade;

public class AutoTabletTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_seller_who_lays_goods_on_the_counter_brings_up_the_tablet_when_the_setting_says_so(
        bool setting,
        bool opens
    )
    {
        using var game = TestGame.OpenStore();
        NorvaneOption.Instance.autoOpenNegotiationUI = setting;
        game.PassAnEmptyDay();
        game.QuitToLoadScreen();
        game.Click("Load Latest");
        game.WaitUntil(() => NorvaneEntry.Exists);
        game.Step(2);
        game.Press(Key.Escape);

        game.Meet(GameSession.Seller(SampleGoods.Cheese));

        Assert.Equal(opens, game.Tablet.IsOpen);
        if (opens)
            game.AssertSees("Selling");
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_buyer_shows_their_wants_on_the_tablet_after_it_was_closed_for_someone_else(bool setting, bool opens)
    {
        using var game = TestGame.OpenStore();
        NorvaneOption.Instance.autoOpenNegotiationUI = setting;
        game.Meet(GameSession.Buyer(budget: 50));
        game.OpenTablet();
        // Closed by hand for the first buyer, the tablet can then come up for the second only
        // through the setting.
        game.Click(game.Tablet.frame!.closeButton);
        game.Dismiss();

        game.Serve(GameSession.Buyer(budget: 60));

        Assert.Equal(opens, game.Tablet.IsOpen);
        if (opens)
            game.AssertSees("Food");
    }

    // With nobody at the counter it has nothing to show, and it lay, empty, over the calendar and the desk's tools.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tablet_goes_with_the_client_it_was_brought_out_for(bool openedByHand)
    {
        using var game = TestGame.OpenStore();
        // The option is the opposite of the row's value: for true it is off and OpenTablet has to
        // bring the tablet up, for false it is on and no hand opens it.
        NorvaneOption.Instance.autoOpenNegotiationUI = !openedByHand;
        var cheese = game.Stock(SampleGoods.Cheese);
        game.Serve(GameSession.Buyer(budget: 50));
        if (openedByHand)
            game.OpenTablet();
        game.LayOut(cheese);
        Assert.True(game.Tablet.IsOpen);

        game.Dismiss();

        Assert.False(game.Tablet.IsOpen);
    }
}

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
}

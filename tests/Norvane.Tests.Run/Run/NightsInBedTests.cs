/*
 * Plays nights through the store's bed and checks what the title screen's load buttons bring back.
 * Each test has its own opened store in the game field, which Dispose closes. Night ends a day and
 * hands back the cash the next morning starts with, and Load takes a run up again once the game
 * sits at the load screen, so QuitToLoadScreen has to come first.
 */
namespace Norvane.Tests.Run;

// Days ended in the store's own bed, and the run taken up again from the title screen.
public sealed class NightsInBedTests : IDisposable
{
    private readonly TestGame game = TestGame.OpenStore();

    public void Dispose() => game.Dispose();

    private int Night()
    {
        game.PassAnEmptyDay();
        return game.Cash;
    }

    private void Load(string button)
    {
        game.Click(button);
        // The click only sets the load going; the entry has to exist, and one more step to run,
        // before a test may read the day or its items.
        game.WaitUntil(() => NorvaneEntry.Exists);
        game.Step();
    }

    [Fact]
    public void A_good_put_into_a_bag_is_inside_at_its_place_after_a_night_and_a_load()
    {
        var bag = game.Stock("backpack_small");
        var good = game.Stock(SampleGoods.Cheese);
        game.Drag(GameSession.PictureOf(good), GameSession.PictureOf(bag));
        Assert.Same(SampleGoods.Inside(bag), good.parentInventory);
        var place = (good.shape.minX, good.shape.minY);

        var cash = Night();
        game.QuitToLoadScreen();
        Load("Load Latest");

        Assert.Equal((2, cash), (game.Day, game.Cash));
        var carrier = Assert.Single(game.MainStock.childItems, item => item.IsID("backpack_small"));
        var inside = Assert.Single(SampleGoods.Inside(carrier).childItems);
        Assert.Equal((SampleGoods.Cheese, place), (inside.identifier, (inside.shape.minX, inside.shape.minY)));
    }

    [Fact]
    public void Three_nights_keep_two_earlier_days_and_the_oldest_loads_with_its_morning_cash()
    {
        var mornings = new Dictionary<int, int>();
        // The key is worked out before Night runs, so the first pass, still on day 1, files its
        // cash under day 2, the morning it belongs to.
        for (var night = 0; night < 3; night++)
            mornings[game.Day + 1] = Night();
        Assert.Equal(4, game.Day);

        game.QuitToLoadScreen();
        game.AssertSees("Day 4");
        Assert.True(game.CanClick("Day 3/Load"));
        Assert.True(game.CanClick("Day 2/Load"));
        Assert.False(game.CanClick("Day 1/Load"));
        Load("Day 2/Load");

        Assert.Equal((2, mornings[2]), (game.Day, game.Cash));
    }
}

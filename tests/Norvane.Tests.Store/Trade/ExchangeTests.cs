/*
 * Plays the exchange from three sides: goods left in the can overnight, every reward a barter can
 * hand over, and the sheet that lists the week's promotions. The first test stocks the can, sleeps
 * and reads what the can then holds. The second runs reward actions directly and looks over the
 * manager's buffer. The third compares the promotions noted before a reload with the entries shown
 * after it.
 */
using Norvane.Tests.Store;

namespace Norvane.Tests.Trade;

public sealed class ExchangeTests : StoreTest
{
    private static ExchangeManager Exchange => Store.exchangeManager;

    [Theory]
    [InlineData("water_filter*6 junk*1", "", "water_filter")]
    [InlineData("water_filter*2", "", "")]
    [InlineData("pink_injector*2", "", "")]
    [InlineData("pink_injector*2", "immunivax_barter", "large_purple_injector")]
    [InlineData("smuggler_bay*1 pink_injector*8", "immunivax_barter", "smuggler_bay_mod")]
    public void Goods_left_in_the_can_are_traded_once_a_night(string goods, string promotion, string found)
    {
        Offer(StoreService.JANITORIAL_SERVICE, isUsing: true);
        (Exchange.isExchangeUnlocked, Exchange.activePromotionalBarterIds) = (true, [promotion]);
        // "smuggler_bay*1 pink_injector*8" becomes two lots, stocked as one bay and eight separate
        // injectors.
        foreach (var lot in goods.Split(' ').Select(lot => lot.Split('*')))
        {
            for (var count = int.Parse(lot[1]); count > 0; count--)
                Game.Stock(lot[0], into: Entry.trashcan);
        }

        Sleep();

        // The can's whole content is compared, so goods that meet no barter must be gone too: two
        // filters alone leave nothing.
        Assert.Equal(
            found,
            string.Join(' ', GraphUtils.FindAllChildrenType<GameItem>(Entry.trashcan).Select(item => item.identifier))
        );
    }

    [Fact]
    public void Every_reward_is_made_of_real_goods()
    {
        foreach (var purity in new[] { 0, 30, 45, 60, 80, 90, 99 })
        {
            // Each bundle is run whatever its weight, so rewards with a small share are tried as
            // well.
            var bundles = ExchangeList.ImprovedDreamDustRewards(purity);
            Assert.Equal(100, bundles.Sum(bundle => bundle.weight));
            Array.ForEach(bundles, bundle => bundle.action());
        }
        List<GameItem> dust =
        [
            DirectoryMaster.Item("dream_dust", isOwned: false).SetTag("CHEMICAL_PRODUCT_PURITY_TAG", 120.0),
        ];
        // Repeat takes its argument once, so a single dust barter is accepted 400 times. The same
        // dust is handed to each barter, whatever it asks for.
        foreach (
            var barter in Exchange
                .activeBarter.Concat(Exchange.promotionalBarter)
                .Concat(Enumerable.Repeat(ExchangeList.DreamDustBarter(), 400))
        )
            barter.onAccept!(dust);

        Assert.All(Exchange.itemsBuffer, reward => Assert.True(GeneralHelper.IsItemOwned(reward), reward.identifier));
    }

    [Fact]
    public void The_sheet_shows_this_weeks_three_promotions_after_a_reload()
    {
        // Listed before the reload, so that a week drawn afresh on loading would show as a
        // difference. Both sides are sorted, as the order of entries does not matter.
        var thisWeek = Exchange.activePromotionalBarterIds.Order().ToList();
        Game.SaveAndReload();

        Game.DoubleClick(GameSession.PictureOf(Game.Stock("exchange_directive")));

        // The section also holds entries that are switched off, and these must not count.
        var shown = ExchangeUIManager.Instance.promotionalSection.Children.Where(entry => entry.ActiveInHierarchy);
        Assert.Equal(3, thisWeek.Count);
        Assert.Equal(thisWeek, shown.Select(entry => entry.Name).Order());
    }
}

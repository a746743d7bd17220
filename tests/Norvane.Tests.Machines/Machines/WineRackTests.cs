/*
 * Checks the wine rack: the days it adds a night, the bottles it accepts, the charge it draws and
 * the value that ageing brings. Bottles for the acceptance test come from Wine, which sets the
 * state tags by hand, while the ageing test uses complete finished wines. That test sets a racked
 * bottle against a loose one, so the rack's share can be told apart from ordinary ageing.
 */
namespace Norvane.Tests.Machines;

public class WineRackTests : MachineTest
{
    /// <summary>
    /// State 2 is what the rack accepts as finished; the test passes 1 to get a refusal.
    /// </summary>
    private static GameItem Wine(int state = 2, bool counterfeit = false)
    {
        var bottle = DirectoryMaster.Item("wine_bottle", isOwned: true).Tagged("WINE_CONTAINER_TAG");
        bottle.SetTag("WINE_CONTAINER_STATE", state).SetEnableDisableTag("WINE_COUNTERFEIT_TAG", counterfeit);
        return bottle;
    }

    /// <summary>
    /// One day, plus one for each whole 125 of quality: 249 still gives 2, and a negative quality
    /// does not go below 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(124, 1)]
    [InlineData(125, 2)]
    [InlineData(249, 2)]
    [InlineData(-80, 1)]
    public void Quality_adds_a_day_a_night_for_every_125(int quality, int days)
    {
        var rack = Game.Stock("wine_rack").SetTag(ModuleHelper.TOTAL_PERCENTAGE_QUALITY_BONUS_INT, quality);
        Assert.Equal(days, MachineWineRack.GetAgingDays(rack));
    }

    [Fact]
    public void Only_finished_honest_wine_goes_in_and_an_empty_rack_draws_nothing()
    {
        var rack = Game.Stock("wine_rack");
        var wine = (GameInventory)MachineHelper.GetBodyStorage(rack, 2)!;
        var battery = Battery(100, rack);
        Assert.False(GraphUtils.CanAccept(wine, Wine(state: 1)));
        Assert.False(GraphUtils.CanAccept(wine, Wine(counterfeit: true)));
        Sleep();
        Assert.Equal(100, Charge(battery));

        for (var i = 0; i < 6; i++)
            Assert.Equal(0, GraphUtils.TryAcceptAll(wine, Wine()));
        Sleep();
        // One night with six bottles costs 24, whereas the empty rack before it cost nothing.
        Assert.Equal(100 - 24, Charge(battery));
        Assert.Equal(6, rack.getItemSpriteModifierForItemFunc!(rack)!.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Powered_nights_age_each_bottle_and_raise_its_value(bool reload)
    {
        var rack = Game.Stock("wine_rack");
        Battery(100, rack);
        var wine = WineHelper.CreateFinishedWineForDebug(wineScore: 5, counterfeit: false);
        Assert.Equal(0, GraphUtils.TryAcceptAll(MachineHelper.GetBodyStorage(rack, 2), wine));
        var value = wine.unitValue;
        Put((GameItemElement)WineHelper.CreateFinishedWineForDebug(wineScore: 5, counterfeit: false));
        for (var night = 0; night < 3; night++)
        {
            if (reload)
                Game.SaveAndReload();
            Sleep();
        }
        // Finished wine ages a day a night wherever it lies; the rack adds its days to that.
        var (racked, loose) = (Bottle(inRack: true), Bottle(inRack: false));
        // Three nights at two days each make 6 days, and each day adds 3 to the value, so the
        // bottle gains 18.
        Assert.Equal((6, value + 6 * 3), (racked.GetTagInt("AGE_INT"), racked.unitValue));
        Assert.Equal(3, loose.GetTagInt("AGE_INT"));

        // Tells the bottles apart by whether their inventory belongs to an item. Single also fails
        // if a bottle is lost or doubled by a reload.
        static GameItem Bottle(bool inRack) =>
            Entry
                .GetAllItems()
                .Single(item =>
                    item.IsID("wine_bottle") && (item.parentInventory?.GetParentItem() is not null) == inRack
                );
    }
}

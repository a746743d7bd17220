/*
 * Follows the luck potion from drinking to wearing off. One test drinks two bottles through the
 * right-click menu and then sleeps night by night, watching the luck value and the night log; the
 * other tries to drink a bottle the player doesn't own.
 */
namespace Norvane.Tests.Liquids;

public sealed class LiquidLuckTests : Norvane.Tests.Machines.MachineTest
{
    [Fact]
    public void Two_bottles_drunk_by_hand_leave_their_empties_and_wear_off_once_after_six_nights()
    {
        var bottles = new[] { Game.Stock(LiquidLuckHelper.IDENTIFIER), Game.Stock(LiquidLuckHelper.IDENTIFIER) };
        var (cells, luck) = (bottles[0].modifiedShape.FilledCells().ToList(), HealthData.GetLuck());
        Game.Wait(2);
        foreach (var bottle in bottles)
        {
            Game.RightClick(GameSession.PictureOf(bottle));
            Game.Click("Consume");
        }

        // Exactly one empty may lie on the first bottle's cells, recorded before drinking.
        Assert.Single(Entry.invElement.childItems, item =>
            item.IsID("mini_bottle") && item.modifiedShape.FilledCells().SequenceEqual(cells)
        );
        Assert.Equal(2, Count("mini_bottle"));
        // Two bottles give the bonus once, not twice.
        Assert.Equal(
            (0, luck + LiquidLuckHelper.LUCK_BONUS),
            (Count(LiquidLuckHelper.IDENTIFIER), HealthData.GetLuck())
        );
        var wornOff = new List<bool>();
        // The seventh night shows that the wearing off, logged on the sixth, doesn't repeat.
        for (var night = 0; night < 7; night++)
        {
            Sleep();
            wornOff.Add(Game.NightLogHas("mech_liquid_luck_wears_off"));
        }
        Assert.Equal([false, false, false, false, false, true, false], wornOff);
        Assert.Equal(luck, HealthData.GetLuck());
    }

    [Fact]
    public void A_bottle_not_the_players_cannot_be_drunk()
    {
        var bottle = Game.Stock(LiquidLuckHelper.IDENTIFIER);
        GeneralHelper.SetItemOwned(bottle, own: false);
        LiquidLuckHelper.Drink(bottle, bottle.parentInventory);
        Assert.Equal((1, 0), (Count(LiquidLuckHelper.IDENTIFIER), Store.healthData.liquidLuckDaysLeft));
    }
}

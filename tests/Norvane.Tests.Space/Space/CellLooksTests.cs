using Norvane.Tests.Space.Stations;

namespace Norvane.Tests.Space;

/// <summary>An energy cell's picture tells how charged it is, out here where its charge is the crew's money.</summary>
public class CellLooksTests
{
    // The Battery Hub showed four cells alike, and the one a player took to pay with held nothing.
    [Theory]
    [InlineData(100, 95, "battery10")]
    [InlineData(100, 40, "battery60")]
    [InlineData(61, 61, "battery0")]
    public void A_cell_drawn_on_looks_as_charged_as_it_is(int charge, int drawn, string looks)
    {
        using var stop = new Stopover();
        var cell = DirectoryMaster.Item("energy_credit", isOwned: true);
        PowerHelper.SetPowerSourceAt(cell, charge);

        PowerHelper.TryRemoveEnergy(cell, drawn);

        Assert.Equal(looks, cell.spritePath);
    }

    [Fact]
    public void A_cell_found_part_spent_looks_part_spent()
    {
        using var stop = new Stopover();
        var looks = new HashSet<string>();
        for (var found = 0; found < 40; found++)
        {
            var cell = DirectoryMaster.Item("energy_credit", isOwned: true);
            PowerHelper.RandomizedEnergyCredit(cell);
            var shown = DirectoryMaster.Item("energy_credit", isOwned: true);
            PowerHelper.SetPowerSourceAt(shown, cell.GetTagInt(PowerHelper.POWER_SOURCE_ITEM_ENERGY));
            Assert.Equal(shown.spritePath, cell.spritePath);
            looks.Add(cell.spritePath);
        }
        Assert.True(looks.Count > 1);
    }
}

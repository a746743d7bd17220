/*
 * Checks how the ship manager handles goods, fuel, energy, crew, docking and weapons on a ship
 * under way. Each test runs in a fresh instance of the class, whose Voyage is built before the
 * test body and disposed after it. The tests reach the ship through static members such as Ships,
 * so they depend on that Voyage even where they never name it. They put goods or people aboard,
 * call the manager, then read back both its answer and what is left.
 */
using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space;

public sealed class ShipManagerTests : IDisposable
{
    readonly Voyage voyage = new();

    public void Dispose() => voyage.Dispose();

    // A cell offered in a barter and handed back as the window closed went into the Storage Bay, where the ship's
    // systems cannot draw on it, although it had come out of the Battery Hub.
    [Theory]
    [InlineData("energy_credit", "into the Battery Hub")]
    [InlineData("blue_injector", "into the Storage Bay")]
    public void Goods_handed_over_aboard_go_where_the_ship_uses_them(string identifier, string place)
    {
        StartCargoShip();
        var hub = GraphUtils.FindAllChildrenType<GameItem>(Ship).Single(item => item.identifier == "battery_hub");
        var cell = GraphUtils.FindAllChildrenType<GameItem>(hub).First(item => item.IsTag("power_source_item"));
        // Frees a place in the hub, so the energy cell's case does not hinge on how full the ship
        // starts.
        cell.parentInventory!.Expel(cell);

        Assert.True(Ships.TakeDelivery(DirectoryMaster.Item(identifier, isOwned: true), aboard: true, out var went));

        Assert.Equal(place, went);
    }

    /// <summary>
    /// With 4 and 9 units and 10 to spend, the first stack goes whole and the second gives 6,
    /// leaving 3. With 4 and 5 the answer is false, yet both stacks are gone.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 6 }, 10, true, new int[0])]
    [InlineData(new[] { 4, 5 }, 10, false, new int[0])]
    [InlineData(new[] { 4, 9 }, 10, true, new[] { 3 })]
    public void Fuel_is_spent_stack_by_stack(int[] stacks, int spent, bool enough, int[] left)
    {
        var fuel = stacks.Select(units => Carry("exotic_fuel", units, ShipItemDirectory.EXOTIC_FUEL_TAG)).ToList();
        Assert.Equal(stacks.Sum(), Ships.GetTotalAvailableFuel());

        Assert.Equal(enough, Ships.RemoveExoticFuel(spent));
        // An emptied stack must be destroyed: one kept at zero units would show up here as a 0.
        Assert.Equal(
            left,
            fuel.Where(stack => !((GameItemElement)stack).IsDestroyed()).Select(stack => stack.unitCount)
        );
    }

    [Fact]
    public void Goods_aboard_are_counted_as_things_not_units_and_removed_only_in_full()
    {
        Carry("wire", units: 5);
        Assert.False(Ships.IsShipHaveItem("wire", 2));

        Carry("wire");
        Assert.True(Ships.IsShipHaveItem("wire", 2));
        // Three are asked for and two are aboard: the answer is false, and the two are gone all
        // the same.
        Assert.False(Ships.RemoveItemFromShip("wire", 3));
        Assert.False(Ships.IsShipHaveItem("wire", 1));
    }

    [Fact]
    public void Energy_comes_from_breeder_cells_first_and_what_was_taken_stays_taken()
    {
        var plain = Carry("energy_credit").With(cell => PowerHelper.InitPowerSourceItem(cell, 30, bandwidth: 100));
        var breeder = Carry("breeder_cell", tags: PowerHelper.BREEDER_POWER_SOURCE_ITEM_TAG)
            .With(cell => PowerHelper.InitPowerSourceItem(cell, 20, bandwidth: 100));
        Assert.Equal(50, Ships.GetTotalAvailableEnergyCredit());

        Assert.True(Ships.RemoveEnergyCredit(25));
        // The breeder cell gives its 20 first though it came aboard second, and the plain cell the
        // other 5, so 30 becomes 25.
        Assert.Equal((0, 25), (Stored(breeder), Stored(plain)));
        Assert.False(Ships.RemoveEnergyCredit(40));
        Assert.Equal(0, Ships.GetTotalAvailableEnergyCredit());

        static int Stored(GameItem cell) => cell.GetTagInt(PowerHelper.POWER_SOURCE_ITEM_ENERGY);
    }

    [Fact]
    public void The_crew_leaves_out_the_dead_and_departing_leaves_the_dock()
    {
        var (cook, corpse) = (Aboard(Person("Cook")), Aboard(Person("Corpse")));
        corpse.isDead = true;
        Assert.Equal([cook], Ships.GetCrew());

        Ships.isDocked = true;
        // A transit of 0 turns is over at once, so the ship is neither docked nor in transit
        // afterwards.
        Ships.StartTransit(0, new OverworldPOI { displayName = "Rock" });
        Assert.Equal((false, false), (Ships.isDocked, Ships.isTransit));
    }

    [Fact]
    public void Any_weapon_system_aboard_arms_the_ship_even_in_a_crew_members_kit()
    {
        var cook = Aboard(Person("Cook"));
        Carry("wire");
        Assert.False(Ships.IsShipArmed());

        var turret = ItemDirectory.CreateEmptyItem("turret");
        turret.EnableTag(ShipHelper.SYSTEM_TAG_WEAPON);
        Assert.Equal(0, GraphUtils.TryAcceptAll(cook, turret));

        Assert.True(Ships.IsShipArmed());
    }
}

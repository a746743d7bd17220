/*
 * Checks the backpack that stores charge from a power cell and feeds the systems in its grid. The
 * constructor wires one backpack to a cell slot and a 5 by 5 grid, and the tests put modules,
 * systems and cells into these and read the resulting tags. Placing or expelling an item is enough
 * to refresh the totals, while charging happens only when Charge calls the turn-end hook on a
 * backpack that SwitchOn has turned on.
 */
using Norvane.Combat;
using Norvane.Tests.Combat;
using static Norvane.Equipment.TechnicianBackpackHelper;

namespace Norvane.Tests.Equipment;

public sealed class TechnicianBackpackTests : IDisposable
{
    readonly CharacterStage stage = new();
    readonly GameSlotInventory cellSlot = new();
    readonly GameGridInventory grid = new(5, 5);
    readonly GameItem backpack;

    /// <summary>
    /// The slot and grid shown in the content window are the same instances handed to
    /// InitComplexeEquipment, so what a test puts in them is what the backpack counts.
    /// </summary>
    public TechnicianBackpackTests()
    {
        backpack = CharacterStage.Goods("Technician Backpack", 3, 3, "backpack", "equippable");
        var window = new PixelWindow();
        var panel = new GridPixelElement(2, 1);
        panel.Attach(cellSlot);
        panel.Attach(grid);
        window.Attach(panel);
        backpack.SetContentWindow(window);
        InitComplexeEquipment(backpack, cellSlot, grid);
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// InitComplexeModule takes adjacent before power and strength, a different order from this
    /// helper's own, so take care when passing arguments by position.
    /// </summary>
    static GameItem Module(int rate, int capacity, int power = 0, int strength = 0, bool adjacent = false)
    {
        var module = CharacterStage.Goods("Module");
        InitComplexeModule(module, rate, capacity, adjacent, power, strength);
        return module;
    }

    GameItem Cell(int energy, int bandwidth)
    {
        var cell = GearBench.Cell(energy, bandwidth);
        cellSlot.UncheckedAccept(cell);
        return cell;
    }

    /// <summary>
    /// Overwrites the stored charge before ending the turn, so calling it without an argument
    /// starts from 0 again.
    /// </summary>
    void Charge(int charge = 0)
    {
        backpack.SetTag(CURRENT_CHARGE_INT, charge);
        backpack.onTurnEndSlotItemFunc!(backpack, null, null);
    }

    /// <summary>
    /// This is a toggle and a new backpack is off: a second call would switch it off again.
    /// </summary>
    void SwitchOn() => backpack.onToggleSlotItemFunc!(backpack, stage.room.Stock, new SlotMarker());

    /// <summary>
    /// The gain is the smallest of the rate, the room left, the cell's energy and its bandwidth,
    /// and the cell loses exactly that much. In turn the rows are limited by the rate (1), no room
    /// (0), room for 5 - 3 = 2, energy (4) and bandwidth (3).
    /// </summary>
    [Theory]
    [InlineData(1, 5, 0, 100, 10, 1, 99)]
    [InlineData(1, 5, 5, 100, 10, 5, 100)]
    [InlineData(10, 5, 3, 100, 10, 5, 98)]
    [InlineData(10, 20, 0, 4, 10, 4, 0)]
    [InlineData(10, 20, 0, 100, 3, 3, 97)]
    public void A_turn_charges_what_the_cell_gives_up_to_the_rate_and_the_room_left(
        int rate,
        int capacity,
        int charge,
        int energy,
        int bandwidth,
        int chargeAfter,
        int energyAfter
    )
    {
        grid.AcceptAt(Module(rate, capacity), new GridShapeBuilder().SetPosition(0, 0));
        var cell = Cell(energy, bandwidth);
        SwitchOn();

        Charge(charge);

        Assert.Equal(
            (chargeAfter, energyAfter),
            (backpack.GetTagInt(CURRENT_CHARGE_INT), cell.GetTagInt("power_source_item_energy"))
        );
    }

    [Fact]
    public void A_new_backpack_is_off_and_charges_nothing_until_it_has_modules()
    {
        var cell = Cell(100, 10);
        Assert.Contains("Switched Off", GearBench.Tooltip(CreateComplexeEquipmentTooltip, backpack));

        // Even switched on and with a full cell, an empty grid gives neither rate nor capacity, so
        // the cell keeps its 100.
        SwitchOn();
        Charge();

        Assert.Equal((0, 100), (backpack.GetTagInt(CURRENT_CHARGE_INT), cell.GetTagInt("power_source_item_energy")));
    }

    [Fact]
    public void Taking_a_capacitor_out_cuts_the_charge_to_what_is_left()
    {
        // Together they hold 15, so a charge of 14 fits. Without the large one the capacity is 5
        // and the rate 0, and the charge is cut to 5 by the expulsion alone, with no turn ending.
        var (small, large) = (Module(0, 5), Module(1, 10));
        grid.AcceptAt(small, new GridShapeBuilder().SetPosition(0, 0));
        grid.AcceptAt(large, new GridShapeBuilder().SetPosition(2, 0));
        backpack.SetTag(CURRENT_CHARGE_INT, 14);

        grid.Expel(large);

        Assert.Equal(
            (5, 5, 0),
            (
                backpack.GetTagInt(CURRENT_CHARGE_INT),
                backpack.GetTagInt(MAX_CHARGE_INT),
                backpack.GetTagInt(CHARGE_RATE_INT)
            )
        );
    }

    /// <summary>
    /// Each neighbour takes 1 off the draw: 5 - 1 - 1 = 3, while 1 - 1 - 1 stops at 0 instead of
    /// going negative. Only one of them adds strength, 10 + 3 = 13.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 13)]
    [InlineData(1, 0, 13)]
    public void Modules_beside_a_system_change_its_draw_and_its_strength(int power, int use, int strength)
    {
        var turret = CharacterStage.Goods("Turret");
        turret.effects = [new CombatAbilityEffect("ump_attack", value: 10, duration: 0)];
        InitComplexeSystem(turret, power);
        grid.AcceptAt(turret, new GridShapeBuilder().SetPosition(1, 1));
        grid.AcceptAt(Module(0, 0, power: -1, adjacent: true), new GridShapeBuilder().SetPosition(0, 1));
        grid.AcceptAt(Module(0, 0, power: -1, strength: 3, adjacent: true), new GridShapeBuilder().SetPosition(2, 1));

        Assert.Equal((use, strength), (turret.GetTagInt(POWER_USE_INT), turret.effects[0].value));
        // The last item is the module that gave the strength. Taking it out must bring back the
        // base value of 10, so a bonus may not be left behind in the effect.
        grid.Expel(grid.childItems.Last());
        Assert.Equal(10, turret.effects[0].value);
    }

    [Fact]
    public void A_system_short_of_charge_neither_casts_nor_spends()
    {
        var turret = CharacterStage.Goods("Turret");
        InitComplexeSystem(turret, 5);
        grid.AcceptAt(turret, new GridShapeBuilder().SetPosition(0, 0));
        // Gives the backpack room to hold charge at all. It goes in before the charge is set,
        // since a refresh cuts the charge down to the capacity, and it stands away from the turret
        // so as not to touch its draw.
        grid.AcceptAt(Module(0, 10), new GridShapeBuilder().SetPosition(3, 3));
        backpack.SetTag(CURRENT_CHARGE_INT, 4);

        // The turret needs 5 and only 4 are stored. The charge must stay whole, not be spent in
        // part.
        turret.onItemTargetItemFunc!(turret, CharacterStage.Crew("Pirate"));

        Assert.Equal(4, backpack.GetTagInt(CURRENT_CHARGE_INT));
        Assert.Contains("Not Enough Power.", GearBench.Tooltip(CreateComplexeSystemTooltip, turret));
    }
}

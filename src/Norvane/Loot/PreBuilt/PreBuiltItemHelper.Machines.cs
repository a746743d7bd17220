using static Norvane.Loot.Assembling;

namespace Norvane.Loot;

// A machine is delivered with its manual inside.
public static partial class PreBuiltItemHelper
{
    public static GameItem CreateAgeWell() => Owned("wine_rack").Holding(MachineWineRack.CreateNote());

    public static GameItem CreateWaterPurifier() => Owned("water_purifier").Holding(MachinePurifier.CreateNote());

    public static GameItem CreateHydroponic() => Owned("hydroponic").Holding(MachineHydroponic.CreateNote());

    public static GameItem CreateDnaManipulator() =>
        Owned("plant_dna_manipulator").Holding(MachineDnaManipulator.CreateNote());

    public static GameItem CreatePrinter() => Owned("printer").Holding(MachinePrinter.CreateNote());

    public static GameItem CreateMoistureFarm() => Owned("moisture_farm").Holding(MachineMoistureFarm.CreateNote());

    public static GameItem CreateFurnace() => Owned("furnace").Holding(MachineFurnace.CreateNote());

    public static GameItem CreateAlarm() => Owned("security_alarm").Holding(MachineAlarm.CreateNote());

    public static GameItem CreateProjector() => Owned("mirage_projector").Holding(MachineProjector.CreateNote());

    public static GameItem CreateDealMaker() => Owned("deal_maker").Holding(MachineDealMaker.CreateNote());

    /// <param name="powerCellCapacity">The charge of the cell it comes with; 0 for no cell.</param>
    public static GameItem CreateEvaporator(int powerCellCapacity)
    {
        var evaporator = Owned("evaporator").Holding(MachineEvaporator.CreateNote());
        return powerCellCapacity == 0 ? evaporator : evaporator.Holding(EnergyCredit(powerCellCapacity));
    }

    public static GameItem CreateOldHydroponic1()
    {
        var machine = CreateHydroponic()
            .Holding(EnergyCredit(100))
            .SetName(LocHelper.GetLocalizedMechanic("mech_item_old_hydroponic"))
            .Holding(Owned("large_bottled_water").With(WaterHelper.FillWithGhostwater));

        // Unlike the printer's, these go wrong after they are fitted.
        for (var module = 0; module < 3; module++)
            Glitch(StuckInto(machine, Owned("system_module_corrupt")));
        StuckInto(machine, Owned("system_module_ruined"));
        return machine;
    }

    public static GameItem CreateOldGunPrinter()
    {
        var printer = ItemFeatureHelper
            .SetShabby(CreatePrinter())
            .Holding(EnergyCredit(100))
            .Holding(ItemFeatureHelper.SetShabby(Owned("printer_chip_pistol")));
        StuckInto(printer, Owned("system_module_eco"));
        StuckInto(printer, Glitch(Owned("system_module_corrupt")));
        return printer;
    }

    private static GameItem StuckInto(GameItem machine, GameItem module)
    {
        machine.Holding(module);
        ModuleHelper.SetModuleStuck(module);
        return module;
    }

    private static GameItem Glitch(GameItem module) =>
        module
            .SetName(LocHelper.GetLocalizedMechanic("mech_item_glitched_module"))
            .SetTag("BONUS_PERCENTAGE_PERFORMANCE_INT", 15)
            .SetTag("BONUS_PERCENTAGE_EFFICIENCY_INT", -15);
}

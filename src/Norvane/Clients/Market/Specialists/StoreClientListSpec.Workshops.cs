/*
 * Lays out the goods of the retired gunsmith, water merchant, junker and chemist. Each method runs
 * as an action of its client's lines, so the day, the permits and the store's flags are read at
 * that moment. Certain goods and chance goods share one chain, and a ware named more than once
 * gets a separate entry each time, which is how its amount varies. Only the gunsmith's chances
 * move with the day and the permits.
 */
using static Norvane.Clients.Wares;
using static Norvane.Loot.PreBuiltItemHelper;

namespace Norvane.Clients;

// What the retired makers and menders bring.
public static partial class StoreClientListSpec
{
    /// <summary>
    /// Added to the base chance once for each gun permit held, so the metal module goes from 33 to
    /// 48 to 63.
    /// </summary>
    public const int MODULE_CHANCE_PER_PERMIT = 15;
    public const int METAL_CHIP_CHANCE_PER_PERMIT = 10;

    private const int BetterChipsDay = 20;

    private static void LayGunsmithStock()
    {
        // On day 19 the better chips roll at 15 and the double pistol chip cannot appear; from day
        // 20 they roll at 40 and it joins at 25.
        var isSettledIn = Day >= BetterChipsDay;
        // Counts the permits one by one, giving 0, 1 or 2, so either of them raises the chances
        // without the other.
        var permits = (PermitHelper.IsGunPermitII() ? 1 : 0) + (PermitHelper.IsGunPermitIII() ? 1 : 0);
        ForSale
            .Lay(CreatePrinter)
            .Lay("screwdriver")
            .Lay("printer_plastic", 4)
            .LayEach(
                "printer_chip_makeshift_rds",
                "printer_chip_makeshift_toy_laser",
                "printer_chip_small_bottle",
                "printer_chip_pistol",
                "printer_chip_internal_springs_improved",
                "printer_chip_box_cutter",
                "printer_chip_kitchen_knife"
            )
            .MaybeEach(
                isSettledIn ? 40 : 15,
                "printer_chip_rds",
                "printer_chip_laser_sight",
                "printer_chip_silencer",
                "printer_chip_hatchet",
                "printer_chip_kitchen_cleaver"
            )
            .When(isSettledIn, wares => wares.Maybe(25, "printer_chip_pistol_double"))
            .Maybe(Chance(33, MODULE_CHANCE_PER_PERMIT), "printer_module_metal")
            .MaybeEach(Chance(25, MODULE_CHANCE_PER_PERMIT), "printer_module_melee_batch", "printer_module_cnc")
            .Maybe(Chance(20, METAL_CHIP_CHANCE_PER_PERMIT), "printer_chip_combat_knife")
            .Maybe(Chance(15, METAL_CHIP_CHANCE_PER_PERMIT), "printer_chip_combat_machete")
            .Maybe(Chance(20, METAL_CHIP_CHANCE_PER_PERMIT), "printer_chip_handmade_pistol_frame")
            .Maybe(Chance(15, METAL_CHIP_CHANCE_PER_PERMIT), "printer_chip_heavy_handmade_pistol_frame")
            .Maybe(Chance(25, METAL_CHIP_CHANCE_PER_PERMIT), "printer_chip_gun_part")
            .Maybe(33, "printer_chip_22_mag")
            .Maybe(25, "printer_chip_22_mag_ext")
            .Maybe(20, "printer_chip_22_mag_high")
            .Maybe(25, "printer_chip_10_mag")
            .Maybe(20, "printer_chip_10_mag_ext")
            .Maybe(15, "printer_chip_10_mag_high")
            .MaybeEach(25, "silencer2", "laser2", "compensator", "mag_10mm", "mag_22_high")
            .Maybe(22, "mag_10mm_high")
            .Maybe(18, "mag_10mm_ext")
            .Maybe(25, "internal_springs")
            .Maybe(50, "internal_springs_improved")
            .MaybeEach(25, "trigger_group", "match_barrel", "pistol_switch", "ammo_display", "grip_gel");

        // With both permits the combat machete chip goes from 15 to 35. The highest result among
        // the calls above is 63, which leaves room below 100; larger steps or bases should be
        // checked against that.
        int Chance(int baseChance, int perPermit) => baseChance + perPermit * permits;
    }

    /// <summary>
    /// The second entry for a ware is an extra on top of the certain one: one or two boxes of test
    /// strips, one or two of purification tablets, two or three filters.
    /// </summary>
    private static void LayWaterMerchantStock() =>
        ForSale
            .Lay(CreateWaterPurifier)
            .Lay(CreateMoistureFarm)
            .Lay(FullWaterTestStripBox)
            .Maybe(75, FullWaterTestStripBox)
            .Lay(FullWaterPurificationTabletBox)
            .Maybe(75, FullWaterPurificationTabletBox)
            .Lay(WaterFilter, 2)
            .Maybe(50, WaterFilter)
            .LayEach("water_pitcher", "water_tank")
            .Lay(CreateEvaporator(powerCellCapacity: 0))
            .Maybe(15, "water_filter_adv");

    /// <summary>
    /// The salvage tools depend on the flag that the junker's introduction sets, so they stay off
    /// the counter while it is false. One flux agent is certain and three more roll at 75, 50 and
    /// 25, which makes one to four.
    /// </summary>
    private static void LayJunkerStock() =>
        ForSale
            .Lay(CreateFurnace)
            .When(Store.isBrokenMachineIntroduced, wares =>
                wares.LayEach("module_extractor", "wire_cutter", "screwdriver", "welder")
            )
            .Lay("flux_agent")
            .Maybe(75, "flux_agent")
            .Maybe(50, "flux_agent")
            .Maybe(25, "flux_agent");

    /// <summary>
    /// Repeated entries add up here too. The chem module is laid once for certain, then has two
    /// rolls at 50 and one at 25, so one to four may come; the water filter has no certain entry
    /// and may be missing altogether.
    /// </summary>
    private static void LayChemistStock() =>
        ForSale
            .LayEach("blender", "heating_plate", "evaporator", "chem_finisher")
            .Maybe(50, "storage_bay_chem")
            .Maybe(75, "evaporator_module_solvent_recovery")
            .Lay("common_chemical")
            .MaybeEach(50, "restricted_chemical", "chem_scanner", "1ml_dropper", "5ml_dropper")
            .MaybeEach(50, "25ml_cylinder", "50ml_cylinder", "100ml_cylinder", "module_extractor")
            .Maybe(50, "water_filter", rolls: 2)
            .Maybe(75, "kotton_fabric")
            .Maybe(50, "water_pitcher")
            .Maybe(75, "water_filter")
            .Lay("chem_module")
            .Maybe(50, "chem_module", rolls: 2)
            .Maybe(25, "chem_module")
            .Lay(FullWaterPurificationTabletBox)
            .Lay("chemistry_guide");
}

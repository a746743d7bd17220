/*
 * Builds, for each kind of station room, a Drops that pairs weighted tables with a few fixed
 * items. The draws of its tables wait until the caller runs GetDrops, which yields fixed items
 * first, then fixtures, then the ordinary tables. Items passed to AddAlways are instead made
 * during the call itself, so a result that holds them is good for one roll, and the next room
 * needs a new call. The private helpers at the end supply tables and stacks to the rooms.
 */
using static Norvane.Loot.Assembling;
using static Norvane.Loot.DropDirectory.DropTableSize;
using static Norvane.Loot.DropTableDirectory;
using static Norvane.Loot.DropTableFournitureDirectory;

namespace Norvane.Loot;

public sealed partial class DropDirectory
{
    public static Drops GetInfirmaryDrop() => Drops.Of(InfirmaryTable()).WithFixture(Fountain());

    public static Drops GetMedbayDrop() => Drops.Of(DropTableMedical(MEDIOCRE)).WithFixture(Fountain());

    /// <summary>
    /// The fountain is the sole entry, so the draw itself cannot miss; tableProba then lets it
    /// count in 10 percent of hallways.
    /// </summary>
    public static Drops GetHallwayDrop() => Drops.Of(new DropTable { tableProba = 10 }.AddDrop(1, "water_fountain"));

    public static Drops GetMedicalStorageRoomDrop() =>
        Drops
            .Of(DropTableMedical(ADEQUAT))
            .AddAlways(Owned("bandage_item"))
            .AddAlways(Owned("bandage_item"))
            .AddAlways(FullBicarsolePillBottle())
            .AddAlways(Owned("green_injector"));

    public static Drops GetKitchenDrop() =>
        Drops.Of(
            new DropTable { tableCount = 5 }
                .AddDrop(1, "kitchen_knife")
                .AddDrop(1, "kitchen_cleaver")
                .AddDrop(1, "pipe_weapon"),
            DropTableFood(ADEQUAT)
        );

    /// <summary>
    /// The dispenser joins the fountain's own table, which draws once, so the cafeteria gets one or
    /// the other at even odds and not both.
    /// </summary>
    public static Drops GetCafeteriaDrop() =>
        Drops.Of(DropTableFood(ADEQUAT)).WithFixture(Fountain().AddDrop(1, "nutrition_paste_dispencer"));

    /// <summary>
    /// Inside the table, Nuts and SteelSheets are passed as methods, so each winning draw makes a
    /// new stack. SteelSheets() below is called at once, for the one stack that is certain.
    /// </summary>
    public static Drops GetCanningRoomDrop() =>
        Drops
            .Of(
                new DropTable { tableCount = 2 }
                    .AddDrop(5, Nuts)
                    .AddDrop(5, SteelSheets)
                    .AddDrop(1, "energy_credit")
            )
            .AddAlways(SteelSheets())
            .AddAlways(Owned("automatic_meat_processor"))
            .AddAlways(Owned("processed_meat").SetAmount(5))
            .AddAlways(FullIndustrialFridge());

    public static Drops GetFreezerRoomDrop() =>
        Drops.Of(
            new DropTable { tableCount = 4 }
                .AddDrop(7, "small_raw_meat")
                .AddDrop(7, "raw_meat")
                .AddDrop(2, "beis_icecream")
                .AddDrop(1, "kitchen_cleaver")
        );

    /// <summary>
    /// Wrench weight 2 beside 5 and 5 gives 2 in 12 a draw; the supply depot's weight 1 gives 1 in
    /// 11.
    /// </summary>
    public static Drops GetWorkshopDrop() => Drops.Of(Hardware(draws: 4, wrenchWeight: 2));

    public static Drops GetSupplyDepotDrop() => Drops.Of(Hardware(draws: 5, wrenchWeight: 1));

    public static Drops GetEntranceDrop() => new Drops().AddAlways(FullLunchBox());

    public static Drops GetPowerBayDrop()
    {
        // The batteries are drawn now, not when the drops are rolled. Holding's result is ignored,
        // so this relies on it changing the hub itself.
        var hub = Owned("battery_hub");
        foreach (var battery in GetBatteryForStationBatteryHub())
            hub.Holding(battery);
        return Drops.Of(DropTableEngineering(POOR)).AddAlways(hub).AddAlways(Owned("power_analyser"));
    }

    public static Drops GetPantryDrop() => Drops.Of(DropTableFood(ADEQUAT));

    public static Drops GetHydroponicDrop() => Drops.Of(DropTableHydroponicItem(ADEQUAT));

    public static Drops GetBarackDrop() =>
        Drops.Of(DropTableAmenities(MEDIOCRE), DropTableMilitary(DESTITUTE), DropTableEquipment(MEDIOCRE));

    /// <summary>
    /// Three amenities, one piece of equipment and one of furniture, plus a 50 percent chance each
    /// of food and basic medicine: five to seven finds, before counting what a bed holds.
    /// </summary>
    public static Drops GetCrewQuarterDrop() =>
        Drops.Of(
            DropTableAmenities(MEDIOCRE),
            DropTableEquipment(MEDIOCRE),
            DropTableBasicMedical(DESTITUTE),
            DropTableFood(DESTITUTE),
            FournitureDropTableLivingQuarter(DESTITUTE)
        );

    public static Drops GetSecurityCheckpointDrop() =>
        Drops.Of(
            DropTableMilitary(DESTITUTE),
            DropTableMedical(POOR),
            DropTableFood(MEDIOCRE),
            DropTableEquipment(DESTITUTE)
        );

    public static Drops GetArmoryDrop() => Drops.Of(DropTableMilitary(RICH), DropTableMedical(MEDIOCRE));

    public static Drops GetEngineeringDrop() => Drops.Of(DropTableEngineering(MEDIOCRE));

    public static Drops GetOperationTheaterDrop() => Drops.Of(DropTableMedical(MEDIOCRE));

    /// <summary>
    /// Each of these tables counts only half the time, so one bridge in eight (0.5 x 0.5 x 0.5)
    /// yields nothing.
    /// </summary>
    public static Drops GetBridgeDrop() =>
        Drops.Of(DropTableValuable(DESTITUTE), DropTableFood(DESTITUTE), DropTableMilitary(DESTITUTE));

    public static Drops GetLabMedicalDrop() => Drops.Of(DropTableMedicalRare(MEDIOCRE));

    public static Drops GetLabDefenseDrop() => Drops.Of(DropTableMilitary(MEDIOCRE));

    public static Drops GetLabDrop() =>
        Drops.Of(DropTableHydroponicItem(POOR), DropTableModule(POOR), DropTableValuable(POOR));

    private static DropTable Fountain() => new DropTable().AddDrop(1, "water_fountain");

    private static GameItem Nuts() => Owned("nuts_metal").SetAmount(3);

    private static GameItem SteelSheets() => Owned("steel_sheet").SetAmount(3);

    private static DropTable Hardware(int draws, int wrenchWeight) =>
        new DropTable { tableCount = draws }
            .AddDrop(5, Nuts)
            .AddDrop(wrenchWeight, () => Owned("wrench_orange").SetAmount(1))
            .AddDrop(5, SteelSheets);

    /// <summary>
    /// Weights add up to 50, so in each of the six draws a weight of 5 means 10 percent and a
    /// weight of 1 means 2 percent.
    /// </summary>
    private static DropTable InfirmaryTable() =>
        new DropTable { tableCount = 6 }
            .AddDrop(5, "red_injector")
            .AddDrop(5, "turquoise_injector")
            .AddDrop(3, "black_injector")
            .AddDrop(3, "white_injector")
            .AddDrop(3, "blue_injector")
            .AddDrop(3, "blood_red_injector")
            .AddDrop(1, "purple_injector")
            .AddDrop(1, "large_purple_injector")
            .AddDrop(2, "birth_control_pill")
            .AddDrop(3, "bicarsole_pill")
            .AddDrop(3, "ocutol_pill")
            .AddDrop(1, "blood_bag")
            .AddDrop(1, FullOcutolPillBottle)
            .AddDrop(1, FullBicarsolePillBottle)
            .AddDrop(5, "bandage_item")
            .AddDrop(5, "hemostatic_bandage_item")
            .AddDrop(2, "pill_bottle")
            .AddDrop(2, "pouch_injector")
            .AddDrop(1, FirstAidPouchWithInjector);
}

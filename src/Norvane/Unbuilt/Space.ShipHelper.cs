/*
 * Groups the set-up calls for ship module items with a slot query and two system tags. Each set-up
 * call takes the item, its module inventory and that system's own slots or rates, and returns
 * leaving them as they were. No state is kept between calls, so their order does not matter here.
 */
namespace Norvane.Space;

public static partial class ShipHelper
{
    public static void InitNavigationSystem(GameItem item, GameGridInventory invModule, int navAlternatif) { }

    public static void InitPropulsionSystem(GameItem item, GameGridInventory invModule, int fuelDrain, int speed) { }

    public static void InitWaterRecyclerSystem(
        GameItem item,
        GameGridInventory invModule,
        GameSlotInventory internalTank,
        GameSlotInventory bottleInv,
        int drawnPower
    ) { }

    public static void InitAutonomousMedicalSystem(
        GameItem item,
        GameGridInventory invModule,
        GameSlotInventory patientSlot,
        int drawnPower
    ) { }

    public static void InitHullRepairSystem(GameItem item, GameGridInventory invModule, int drawnPower) { }

    public static void InitMiningDrillSystem(GameItem item, GameGridInventory invModule, int drawnPower) { }

    public static void InitSalvageGantrySystem(GameItem item, GameGridInventory invModule, int drawnPower) { }

    public static void InitArmorConditionerSystem(
        GameItem item,
        GameGridInventory invModule,
        GameSlotInventory armorSlot,
        int drawnPower,
        int progressSpeed
    ) { }

    /// <summary>
    /// Unlike most set-up calls here, this takes a slot inventory for intake and a separate grid
    /// inventory for output, so the argument order matters although both are inventories.
    /// </summary>
    public static void InitHydroponicSystem(
        GameItem item,
        GameGridInventory invModule,
        GameSlotInventory seedIntake,
        GameGridInventory outputInventory,
        int drawnPower,
        int progressSpeed
    ) { }

    public static void InitBioPrinterSystem(
        GameItem item,
        GameGridInventory invModule,
        GameSlotInventory intake,
        GameGridInventory outputInventory,
        int drawnPower,
        int progressSpeed
    ) { }

    /// <summary>
    /// Answers false without reading the item, so callers take their unslotted path.
    /// </summary>
    public static bool IsSloted(GameItem item) => false;
}

public static partial class ShipHelper
{
    /// <summary>
    /// Constants are copied into the assemblies that use them, so a changed tag needs those rebuilt
    /// too.
    /// </summary>
    public const string SYSTEM_TAG_HULL = "SYSTEM_TAG_HULL";
    public const string SYSTEM_TAG_WEAPON = "SYSTEM_TAG_WEAPON";
}

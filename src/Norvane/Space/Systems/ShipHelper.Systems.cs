using static Norvane.Machines.MachineryHelper;

namespace Norvane.Space;

// The systems that keep a ship going: navigation, propulsion, and the mining and salvage gear, which work only when
// the crew puts them to work.
public static partial class ShipHelper
{
    public const string NAVIGATION_ALTERNATIF_INT = "NAVIGATION_ALTERNATIF_INT";
    public const string BASE_PROPULSION_FUEL_DRAIN_INT = "BASE_PROPULSION_FUEL_DRAIN_INT";
    public const string PROPULSION_FUEL_DRAIN_INT = "PROPULSION_FUEL_DRAIN_INT";
    public const string BASE_PROPULSION_SPEED_INT = "BASE_PROPULSION_SPEED_INT";
    public const string PROPULSION_SPEED_INT = "PROPULSION_SPEED_INT";

    public const int BASE_MINING_POWER = 100;
    public const int BASE_SALVAGE_POWER = 100;

    const int NavigationDraw = 3;
    const int NavigationCharge = 15;

    /// <summary>Starts charged, so that the first scan can be made at once.</summary>
    public static void InitNavigationSystem(GameItem item, GameGridInventory invModule, int navAlternatif)
    {
        MarkSystem(item, SYSTEM_TAG_NAVIGATION);
        item.SetTag(NAVIGATION_ALTERNATIF_INT, navAlternatif);
        InitDrawTypeMachinery(item, NavigationDraw, NavigationCharge, slotedCheck: true);
        item.SetTag(DRAW_CURRENT_INT, NavigationCharge);
        OnModuleChange(invModule, item, ModuleHelper.ApplyModifiedPower, ModuleHelper.ApplyPerformanceNavEffect);
        invModule.onSlotAddItemEndFunc += (_, _, _) => ModuleHelper.ApplyModifiedPower(item);
        invModule.onSlotRemoveItemEndFunc += (_, _, _) => ModuleHelper.ApplyModifiedPower(item);
    }

    /// <summary>No machinery: it burns fuel, not power, and it stays bolted where it was put.</summary>
    public static void InitPropulsionSystem(GameItem item, GameGridInventory invModule, int fuelDrain, int speed)
    {
        MarkSystem(item, SYSTEM_TAG_PROPULSION);
        item.SetTag(BASE_PROPULSION_FUEL_DRAIN_INT, fuelDrain).SetTag(PROPULSION_FUEL_DRAIN_INT, fuelDrain);
        item.SetTag(BASE_PROPULSION_SPEED_INT, speed).SetTag(PROPULSION_SPEED_INT, speed);
        item.mayInventoryRemoveItemFunc = (_, _) => false;
        OnModuleChange(
            invModule,
            item,
            ModuleHelper.ApplyPerformancePropulsionEffect,
            ModuleHelper.ApplyEfficiencyPropulsionEffect
        );
    }

    public static void InitMiningDrillSystem(GameItem item, GameGridInventory invModule, int drawnPower) =>
        InitPoweredSystem(
            item,
            invModule,
            drawnPower,
            (SYSTEM_TAG_EXTERNAL, ShipManager.MINING_DRILL_SYSTEM),
            (ShipManager.CURRENT_MINING_POWER_INT, BASE_MINING_POWER),
            ModuleHelper.ApplyPerformanceMiningDrillEffect
        );

    public static void InitSalvageGantrySystem(GameItem item, GameGridInventory invModule, int drawnPower) =>
        InitPoweredSystem(
            item,
            invModule,
            drawnPower,
            (SYSTEM_TAG_EXTERNAL, ShipManager.SALVAGE_GANTRY_SYSTEM),
            (ShipManager.CURRENT_SALVAGE_POWER_INT, BASE_SALVAGE_POWER),
            ModuleHelper.ApplyPerformanceSalvageGantryEffect
        );

    /// <summary>
    /// A system that draws power while slotted, starts at its base figure, and has its draw and that figure worked out
    /// again from the modules in its bay.
    /// </summary>
    static void InitPoweredSystem(
        GameItem item,
        GameGridInventory invModule,
        int drawnPower,
        (string Category, string Tag) kind,
        (string Tag, int Value) baseFigure,
        Action<GameItem> performance
    )
    {
        MarkSystem(item, kind.Category, kind.Tag);
        item.SetTag(baseFigure.Tag, baseFigure.Value);
        InitMachinery(item, drawnPower, isTogglable: false);
        OnModuleChange(invModule, item, ModuleHelper.ApplyModifiedPower, performance);
    }

    /// <summary>A module put in or taken out works its totals out again, then the system's figures from them.</summary>
    static void OnModuleChange(GameGridInventory invModule, GameItem system, params Action<GameItem>[] rederive)
    {
        invModule.onSlotAddItemEndFunc += Recompute;
        invModule.onSlotRemoveItemEndFunc += Recompute;

        void Recompute(GameItem module, GameInventory bay, SlotMarker _)
        {
            if (!module.IsTag(ModuleHelper.MODULE_TAG))
                return;
            ModuleHelper.ComputeModuleEffect(bay, module, system);
            foreach (var figure in rederive)
                figure(system);
        }
    }

    /// <summary>Idle systems say so; the processing ones also stop drawing while idle.</summary>
    static void SetLowPower(GameItem item, bool isLowPower, bool reevaluateDraw)
    {
        item.SetTag(LOW_POWER_MODE_BOOL, isLowPower);
        if (reevaluateDraw)
            UpdatePowerUsageProcessTypeMachine(item);
    }

    static List<GameCharacterItem> LivingCrew() =>
        GraphUtils
            .FindAllChildrenType<GameCharacterItem>(GameMaster.current.shipManager.ship)
            .FindAll(character => !character.isDead);
}

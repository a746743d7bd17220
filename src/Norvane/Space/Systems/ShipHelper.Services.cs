using static Norvane.Machines.MachineryHelper;

namespace Norvane.Space;

// The systems that look after the crew and the ship, once a turn. Unlike the navigation system they need only be
// slotted and switched on: a turn that leaves them unfed does not stop them.
public static partial class ShipHelper
{
    public const string WATER_RECYCLER_SYSTEM_TAG = "WATER_RECYCLER_SYSTEM_TAG";
    public const string WATER_RECYCLER_CURRENT_EFFICIENCY_INT = "WATER_RECYCLER_CURRENT_EFFICIENCY_INT";
    public const string AUTONOMOUS_MEDICAL_SYSTEM_TAG = "AUTONOMOUS_MEDICAL_SYSTEM_TAG";

    // The medical system keeps its healing rate under the recycler's key, and saved ships hold it so.
    public const string AUTONOMOUS_MEDICAL_HEAL_RATE_INT = WATER_RECYCLER_CURRENT_EFFICIENCY_INT;
    public const string HULL_REPAIR_SYSTEM_TAG = "HULL_REPAIR_SYSTEM_TAG";
    public const string HULL_REPAIR_RATE_INT = "HULL_REPAIR_RATE_INT";
    public const string ARMOR_CONDITIONER_SYSTEM_TAG = "ARMOR_CONDITIONER_SYSTEM_TAG";
    public const string ARMOR_CONDITIONER_REPAIR_RATE_INT = "ARMOR_CONDITIONER_REPAIR_RATE_INT";

    public const int WATER_RECYCLER_BASE_EFFICIENCY = 50;
    public const int AUTONOMOUS_MEDICAL_HEAL_RATE = 5;
    public const int ARMOR_CONDITIONER_REPAIR_RATE = 5;
    public const int HULL_REPAIR_RATE = 2;

    const string LiquidContainerTag = "LIQUID_CONTAINER_TAG";
    const string ArmorTag = "armor_item";

    public static void InitWaterRecyclerSystem(
        GameItem item,
        GameGridInventory invModule,
        GameSlotInventory internalTank,
        GameSlotInventory bottleInv,
        int drawnPower
    )
    {
        InitPoweredSystem(
            item,
            invModule,
            drawnPower,
            (SYSTEM_TAG_SERVICE, WATER_RECYCLER_SYSTEM_TAG),
            (WATER_RECYCLER_CURRENT_EFFICIENCY_INT, WATER_RECYCLER_BASE_EFFICIENCY),
            ModuleHelper.ApplyPerformanceWaterRecyclerEffect
        );
        internalTank.onSlotAddItemEndFunc += (tank, _, _) => KeepDrinkingWater(tank);
        bottleInv.onSlotAddItemEndFunc += (bottle, _, _) =>
        {
            if (bottle.IsTag(LiquidContainerTag) && Container(internalTank) is { } tank)
                LiquidContainerHelper.TransferLiquid(bottle, tank);
        };
        item.onTurnEndSlotItemFunc += (self, _, _) => RecycleWater(self, internalTank, bottleInv);
    }

    public static bool IsWaterRecycler(GameItem item) => item.IsTag(WATER_RECYCLER_SYSTEM_TAG);

    /// <summary>The millilitres the recycler wins back from a crew of that many at the end of a turn.</summary>
    public static int RecycledPerTurn(GameItem recycler, int crew) =>
        crew * Survival.THIRST_LOSS * recycler.GetTagInt(WATER_RECYCLER_CURRENT_EFFICIENCY_INT) / 100;

    /// <summary>The millilitres the recycler wins back from each of the crew at the end of a turn.</summary>
    public static double RecycledPerHead(GameItem recycler) =>
        Survival.THIRST_LOSS * recycler.GetTagInt(WATER_RECYCLER_CURRENT_EFFICIENCY_INT) / 100.0;

    /// <summary>What the crew sweats and breathes out comes back as water, in the measure of the efficiency.</summary>
    static void RecycleWater(GameItem recycler, GameSlotInventory internalTank, GameSlotInventory bottleInv)
    {
        var crew = LivingCrew();
        if (crew.Count == 0 || !IsSloted(recycler))
        {
            SetLowPower(recycler, isLowPower: true, reevaluateDraw: false);
            return;
        }
        SetLowPower(recycler, isLowPower: false, reevaluateDraw: false);
        var water = RecycledPerTurn(recycler, crew.Count);
        if (!IsMachineryToggleOn(recycler) || Container(internalTank) is not { } tank)
            return;
        LiquidContainerHelper.AddLiquid(tank, water);
        if (Container(bottleInv) is { } bottle)
            LiquidContainerHelper.TransferLiquid(bottle, tank);
    }

    /// <summary>
    /// A water tank measures what it holds by the station's reckoning of liquids, in which the crew's bottles have no
    /// share. Set into the recycler it also keeps a plain count of drinking water, up to its own capacity and starting
    /// dry, so that there is somewhere for the recycled water to go. Its station liquids stay as they were.
    /// </summary>
    static void KeepDrinkingWater(GameItem tank)
    {
        if (!WaterTankHelper.IsTank(tank))
            return;
        // A crew with no bottle of its own had no way to the recycled water and died of thirst beside a tank of it.
        VoyageWater.Count(tank, millilitres: 0);
        VoyageWater.LetTheCrewDrinkFrom(tank);
    }

    public static void InitAutonomousMedicalSystem(
        GameItem item,
        GameGridInventory invModule,
        GameSlotInventory patientSlot,
        int drawnPower
    )
    {
        InitPoweredSystem(
            item,
            invModule,
            drawnPower,
            (SYSTEM_TAG_SERVICE, AUTONOMOUS_MEDICAL_SYSTEM_TAG),
            (AUTONOMOUS_MEDICAL_HEAL_RATE_INT, AUTONOMOUS_MEDICAL_HEAL_RATE),
            ModuleHelper.ApplyPerformanceAutonomousMedicalEffect
        );
        item.onTurnEndSlotItemFunc += (self, _, _) => TendCrew(self);
        item.tooltipRichTextFunc = static (shown, _, _, _, _) =>
            shown is GameItemElement element
                ? element.GetTooltipBasic().AddLine(HowItTends(shown), color: Norvane.Ui.ColorPalette.LightCyan)
                : null;
    }

    // A player laid a bleeding crew member on the bed, saw nothing happen and never found out how to heal her.
    static string HowItTends(GameItem medical) =>
        "Tends everyone aboard, one treatment each per turn while it has power: heavy bleeding first, then light "
        + $"bleeding, then {medical.GetTagInt(AUTONOMOUS_MEDICAL_HEAL_RATE_INT)} health. "
        + "Let the turns pass; nobody needs to lie in it.";

    /// <summary>One treatment each per turn: the worst bleeding first, then the wounds.</summary>
    static void TendCrew(GameItem medical)
    {
        var crew = LivingCrew();
        if (!IsMachineryToggleOn(medical) || !IsSloted(medical))
            return;
        var healRate = medical.GetTagInt(AUTONOMOUS_MEDICAL_HEAL_RATE_INT);
        var isIdle = crew.Count == 0 || ModuleHelper.IsAutoMedicalDone(crew);
        SetLowPower(medical, isIdle, reevaluateDraw: true);
        if (isIdle)
            return;
        MedicalCare.Tend(crew, character => ModuleHelper.AutonomousMedicalHeal(character, healRate));
    }

    public static void InitHullRepairSystem(GameItem item, GameGridInventory invModule, int drawnPower)
    {
        InitPoweredSystem(
            item,
            invModule,
            drawnPower,
            (SYSTEM_TAG_EXTERNAL, HULL_REPAIR_SYSTEM_TAG),
            (HULL_REPAIR_RATE_INT, HULL_REPAIR_RATE),
            ModuleHelper.ApplyPerformanceHullRepairEffect
        );
        item.onTurnEndSlotItemFunc += (self, _, _) => RepairHull(self);
    }

    static void RepairHull(GameItem repair)
    {
        if (!IsMachineryToggleOn(repair) || !IsSloted(repair))
            return;
        var ship = GameMaster.current.shipManager.ship;
        if (GraphUtils.FindAllChildrenType<GameItem>(ship).Find(item => item.IsTag(SYSTEM_TAG_HULL)) is not { } hull)
            return;
        var isIntact = HullHelper.IsHullIntact(hull);
        SetLowPower(repair, isIntact, reevaluateDraw: false);
        if (!isIntact)
            HullHelper.RepairHull(hull, repair.GetTagInt(HULL_REPAIR_RATE_INT));
    }

    public static void InitArmorConditionerSystem(
        GameItem item,
        GameGridInventory invModule,
        GameSlotInventory armorSlot,
        int drawnPower,
        int progressSpeed
    )
    {
        MarkSystem(item, SYSTEM_TAG_INDUSTRIAL, ARMOR_CONDITIONER_SYSTEM_TAG);
        item.SetTag(ARMOR_CONDITIONER_REPAIR_RATE_INT, progressSpeed);
        InitMachinery(item, drawnPower, isTogglable: false);
        OnModuleChange(
            invModule,
            item,
            bay => ModuleHelper.ApplyBasicModuleEffect(invModule, null, bay),
            ModuleHelper.ApplyPerformanceArmorConditionerEffect
        );
        invModule.onSlotAddItemEndFunc += (_, _, _) => UpdatePowerUsageProcessTypeMachine(item);
        invModule.onSlotRemoveItemEndFunc += (_, _, _) => UpdatePowerUsageProcessTypeMachine(item);
        item.onTurnEndSlotItemFunc += (self, _, _) => ConditionArmor(self, armorSlot);
    }

    static void ConditionArmor(GameItem conditioner, GameSlotInventory armorSlot)
    {
        if (!IsSloted(conditioner))
        {
            SetLowPower(conditioner, isLowPower: true, reevaluateDraw: true);
            return;
        }
        if (!IsMachineryToggleOn(conditioner))
            return;
        var armour = armorSlot.childItems.FirstOrDefault(item => item.IsTag(ArmorTag));
        SetLowPower(conditioner, armour is null, reevaluateDraw: true);
        if (armour is not null)
            ArmorHelper.RepairArmorWithAmount(armour, conditioner.GetTagInt(ARMOR_CONDITIONER_REPAIR_RATE_INT));
    }

    static GameItem? Container(GameSlotInventory slot) =>
        slot.childItems.FirstOrDefault(item => item.IsTag(LiquidContainerTag));
}

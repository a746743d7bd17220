/*
 * Builds the fish tank machine and its water container, finds the machine's parts again, and runs
 * its night. CreateRAS lays out the storages in a fixed order, and the getters find them later by
 * the matching COL_ numbers, so no reference to a part has to be kept. Slot events, liquid
 * changes, loading and the end of each night lead to UpdateSprite, which picks the picture from
 * the contents. RunNight draws power only if there is water and live stock, then passes the parts
 * and the result to AquacultureHelper.TickTank.
 */
using static Norvane.Settings.LocHelper;

namespace Norvane.Livestock;

/// <summary>
/// The recirculating tank the player raises fish in. It holds no biology of its own: each night it decides whether it
/// runs powered and hands its parts to the tank's night.
/// </summary>
public static partial class MachineRAS
{
    public const string RAS_TAG = "RAS_TAG";
    public const string WIDTH_COUNT_TAG = "RAS_WIDTH_UPGRADE_COUNT_TAG";
    public const string HEIGHT_COUNT_TAG = "RAS_HEIGHT_UPGRADE_COUNT_TAG";
    public const string POWER_COUNT_TAG = "RAS_POWER_UPGRADE_COUNT_TAG";
    public const string FILTER_SLOT_TAG = "RAS_FILTER_SLOT_TAG";
    public const string WATER_TANK_TAG = "RAS_WATER_TANK_TAG";

    public const int POWER_USE = 5;
    public const int TANK_WIDTH = 8;
    public const int TANK_HEIGHT = 4;
    /// <summary>
    /// Applies to width and height separately, so the tank can grow to 12 by 8.
    /// </summary>
    public const int MAX_SIZE_UPGRADES = 4;
    public const int MAX_POWER_UPGRADES = 12;
    public const int WIDTH_UPGRADE_POWER_INCREASE = 2;
    public const int HEIGHT_UPGRADE_POWER_INCREASE = 3;
    public const int POWER_UPGRADE_REDUCTION = 2;
    public const int MIN_POWER_USE = 1;
    public const int WATER_TANK_CAPACITY_ML = 12000;
    public const int FILTER_SLOT_COUNT = 4;
    /// <summary>
    /// CreateRAS puts the filter slots in a single row, so this must be no smaller than
    /// FILTER_SLOT_COUNT.
    /// </summary>
    public const int FILTER_GRID_COLUMNS = 4;
    /// <summary>
    /// The COL_ numbers must follow the order of the panels passed to CreateMachineryWindow in
    /// CreateRAS. If a panel moves without its number, the getters look in the wrong storage and
    /// give null or another part.
    /// </summary>
    public const int COL_BATTERY = 0;
    public const int COL_WATER = 1;
    public const int COL_FILTERS = 2;
    public const int COL_DISPENSER = 3;
    public const int COL_TANK = 4;
    public const int COL_BUTCHER = 5;
    public const string SPRITE_DRY = "ras_empty";
    public const string SPRITE_WATER = "ras";
    public const string SPRITE_FULL = "ras_full";
    public const string SPRITE_TANK = "ras_tank";

    private const string Atlas = FishSpecies.SPRITE_ATLAS;
    private const string FilterTag = "WATER_FILTER";
    private const int SlotPriority = 2;
    private const int TankPriority = 1;
    private const int CellMinimum = 5;
    private const float HintFade = 0.5f;

    /// <summary>
    /// The storages and window come first because the machine is built around them; the rules and
    /// events are wired last because they refer to the finished machine.
    /// </summary>
    public static GameItem CreateRAS()
    {
        var battery = new GameSlotInventory();
        var water = new GameSlotInventory();
        var filters = Enumerable.Range(0, FILTER_SLOT_COUNT).Select(_ => new GameSlotInventory()).ToList();
        var dispenser = new GameSlotInventory();
        var tank = new GameGridInventory(TANK_WIDTH, TANK_HEIGHT);
        var butcher = new GameSlotInventory();
        foreach (var slot in new[] { battery, water, dispenser, butcher }.Concat(filters))
            slot.slotPriorityFunc = (_, _, _) => SlotPriority;
        tank.slotPriorityFunc = (_, _, _) => TankPriority;

        var filterGrid = new GridPixelElement(FILTER_GRID_COLUMNS, 1);
        for (var i = 0; i < FILTER_SLOT_COUNT; i++)
            filterGrid.Attach(filters[i], i, 0, CellMinimum, CellMinimum);
        var blend = new MachineryButton(GetLocalizedMechanic("mech_ras_btn_blend"));
        var butcherNow = new MachineryButton(GetLocalizedMechanic("mech_auto_butcher_btn_butcher_now"));

        var window = MachineHelper.CreateMachineryWindow(
            canMove: true,
            MachineHelper.PowerPanel(battery),
            MachineHelper.Panel(GetLocalizedMechanic("mech_hydroponic_label_water"), water, "water"),
            MachineHelper.Panel(GetLocalizedMechanic("mech_ras_label_filters"), filterGrid, "filters"),
            MachineHelper.Panel(
                GetLocalizedMechanic("mech_ras_label_dispenser"),
                HostSlots.SlotCell(dispenser, blend),
                "dispenser",
                styleInventories: false
            ),
            MachineHelper.Panel(GetLocalizedMechanic("mech_ras_label_tank"), tank, "tank"),
            MachineHelper.Panel(
                GetLocalizedMechanic("mech_auto_butcher_label_slot"),
                HostSlots.SlotCell(butcher, butcherNow),
                "butcher",
                styleInventories: false
            )
        );
        var ras = Recipe
            .Plain(GetLocalizedItem("item_ras_name"), Atlas, SPRITE_DRY, value: 300)
            .DescribedAs(GetLocalizedItem("item_ras_desc"))
            .SetContentWindow(window)
            .Tagged(RAS_TAG);
        // Zero counts stand for the base 8 by 4 grid and the base draw of 5, matching the grid and
        // the InitMachinery call here.
        ras.SetTag(WIDTH_COUNT_TAG, 0).SetTag(HEIGHT_COUNT_TAG, 0).SetTag(POWER_COUNT_TAG, 0);
        MachineryHelper.InitMachinery(ras, POWER_USE, isTogglable: false);
        MachineHelper.SetupBatterySlot(battery, ras);

        water.mayInventoryAddItemFunc = (item, _) =>
            Recipe.Owned(ras) && Recipe.Owned(item) && item.IsTag(WATER_TANK_TAG);
        // Refuses every removal, so a water container stays once it is in. That is why the slot
        // needs a sprite update only on adding.
        water.mayInventoryRemoveItemFunc = (_, _) => false;
        water.SetBackgroundFadeSprite(Atlas, SPRITE_TANK, HintFade, HintFade);
        foreach (var filter in filters)
        {
            filter.EnableTag(FILTER_SLOT_TAG);
            filter.mayInventoryAddItemFunc = (item, _) =>
                Recipe.Owned(ras) && Recipe.Owned(item) && item.IsTag(FilterTag);
            filter.SetBackgroundFadeSprite(Sheet.Amenities, "water_filter", HintFade, HintFade);
        }
        HostSlots.AdmitDispensers(ras, dispenser, wherefood: "mech_drag_feeder_tank");
        HostSlots.WireBlendButton(ras, dispenser, blend);
        MachineAutoButcher.SetupHostSlot(ras, butcher, butcherNow);

        tank.EnableTag(AquacultureHelper.RAS_TANK_GRID_TAG);
        tank.onSlotAddItemEndFunc += (_, _, _) => UpdateSprite(ras);
        tank.onSlotRemoveItemEndFunc += (_, _, _) => UpdateSprite(ras);
        water.onSlotAddItemEndFunc += (_, _, _) => UpdateSprite(ras);
        ras.OnLoaded(UpdateSprite);
        // The grid above is made at base size, so loading has to work out size and draw again from
        // the count tags, or an upgraded machine would have the wrong shape for its counts.
        ras.OnLoaded(self =>
        {
            ApplyTankSize(self);
            UpdatePowerUsage(self);
        });
        tank.mayInventoryAddItemFunc = (item, _) => Recipe.Owned(ras) && Recipe.Owned(item) && BelongsInTank(item);
        // Generation has its own hook and does not look at whether RunNight found the machine
        // powered.
        ras.onCycleEndEarlySlotItemFunc += (self, _, _) => AquacultureHelper.GeneratePower(self, GetTankGrid(self));
        // RunNight does the work, while Lacks names what would keep the machine from running.
        ras.Nightly(RunNight).WorksOvernight(Lacks);
        return ras;
    }

    public static GameItem CreateWaterTank()
    {
        var tank = Recipe
            .Plain(GetLocalizedItem("item_ras_water_tank_name"), Atlas, SPRITE_TANK)
            .DescribedAs(GetLocalizedItem("item_ras_water_tank_desc"))
            .Tagged(WATER_TANK_TAG, GeneralHelper.IMPORTANT_TAG);
        WaterHelper.InitLiquidContainerItem(
            tank,
            WATER_TANK_CAPACITY_ML,
            basePrice: 0,
            isFilterContainer: false,
            isGraduated: false,
            isDropper: false,
            isTransparentContainer: false,
            sheetPage: 4
        );
        // Comes after the container is set up, so that zero is the last value written here.
        tank.SetValue(0);
        AudioHelper.InitPlasticContainer(tank);
        return tank;
    }

    /// <summary>The registry empties a new item, so the tank goes in after the machine is made.</summary>
    public static GameItem? SpawnRASWithEmptyTank()
    {
        var ras = ItemSpawner.Spawn("ras");
        // Checked before the water container is spawned, so a failed spawn leaves no loose
        // container behind.
        if (!ras.IsTag(RAS_TAG))
            return null;
        GraphUtils.TryAcceptAllOrDestroy(ras, ItemSpawner.Spawn("ras_water_tank"), "ras sold with tank");
        return ras;
    }

    /// <summary>
    /// The cast gives null when the storage at that number is not a grid, so callers must allow for
    /// a missing tank.
    /// </summary>
    public static GameGridInventory? GetTankGrid(GameItem? machine) =>
        MachineHelper.GetBodyStorage(machine, COL_TANK) as GameGridInventory;

    public static GameSlotInventory? GetWaterSlot(GameItem? machine) =>
        MachineHelper.GetBodyStorage(machine, COL_WATER) as GameSlotInventory;

    /// <summary>
    /// This slot shares a cell with its button, so it is searched for among the cell's children
    /// instead of being cast directly like the water slot.
    /// </summary>
    public static GameSlotInventory? GetDispenserSlot(GameItem? machine) => HostSlots.CellSlot(machine, COL_DISPENSER);

    public static GameSlotInventory? GetButcherSlot(GameItem? machine) => HostSlots.CellSlot(machine, COL_BUTCHER);

    /// <summary>
    /// Builds a new list on each call, empty when there is no filter grid; adding to or removing
    /// from that list does not alter the machine.
    /// </summary>
    public static List<GameInventory> GetFilterSlots(GameItem? machine) =>
        MachineHelper.GetBodyStorage(machine, COL_FILTERS) is GridPixelElement grid
            ? [.. grid.children.OfType<GameSlotInventory>()]
            : [];

    /// <summary>
    /// A container that is fitted but holds no liquid counts as no water.
    /// </summary>
    public static bool HasWater(GameItem? machine) =>
        GetWaterSlot(machine)?.currentItem is { } tank && WaterHelper.GetTotalVolume(tank) > 0;

    public static bool HasLiveStock(GameItem? machine) =>
        GetTankGrid(machine)?.childItems.Exists(AquacultureHelper.IsLiveStock) == true;

    /// <summary>
    /// The sprite goes by this test, whereas running goes by HasLiveStock.
    /// </summary>
    public static bool HasFish(GameItem? machine) =>
        GetTankGrid(machine)
            ?.childItems.Exists(item => AquacultureHelper.IsFish(item) || AquacultureHelper.IsGroup(item)) == true;

    public static bool IsWorthRunning(GameItem machine) => HasWater(machine) && HasLiveStock(machine);

    /// <summary>
    /// Covers a change of liquid inside a fitted container, where no item enters or leaves the slot
    /// to refresh the sprite. A container outside this kind of machine is ignored.
    /// </summary>
    public static void OnWaterTankLiquidChanged(GameItem tank)
    {
        if (!tank.IsTag(WATER_TANK_TAG) || tank.parentInventory?.GetParentItem() is not { } ras || !ras.IsTag(RAS_TAG))
            return;
        // Being somewhere in the machine is not enough: only the container in the water slot
        // decides the sprite.
        if (GetWaterSlot(ras)?.currentItem == tank)
            UpdateSprite(ras);
    }

    /// <summary>
    /// Water is tested first, so a tank without it looks dry even with fish inside.
    /// </summary>
    public static void UpdateSprite(GameItem machine)
    {
        var sprite =
            !HasWater(machine) ? SPRITE_DRY
            : HasFish(machine) ? SPRITE_FULL
            : SPRITE_WATER;
        // Skips the sprite and shape change when the right picture is already set, since this runs
        // on each add and removal in the tank.
        if (machine.spritePath != sprite || machine.spriteAtlasPath != Atlas)
            machine.SetSpriteAndShape(Atlas, sprite);
    }

    /// <summary>
    /// Containers and machines are refused even if they carry one of the accepted tags. Anything
    /// with a calorie tag is let in beside fish and groups, so the tank may hold items that are not
    /// stock.
    /// </summary>
    private static bool BelongsInTank(GameItem item) =>
        !item.IsTag(ContainerHelper.CONTAINER_TAG)
        && !item.IsGameItemType(TypeHelper.MACHINE)
        && (
            item.IsTag(AquacultureHelper.FISH_ITEM_TAG)
            || item.IsTag(AquacultureHelper.FISH_GROUP_TAG)
            || item.IsTag(FoodItemHelper.CALORIE_VALUE_TAG)
        );

    /// <summary>
    /// Reports only the first lack, testing water, then live stock, then power. The first two must
    /// stay in step with IsWorthRunning, or the player would be told something other than what
    /// RunNight does.
    /// </summary>
    private static OvernightWork.Lack? Lacks(GameItem machine) =>
        !HasWater(machine) ? new("mech_lacks_tank_water")
        : !HasLiveStock(machine) ? new("mech_lacks_tank_fish")
        : OvernightWork.PowerLack(machine);

    private static void RunNight(GameItem machine)
    {
        // The left side is tested first, so a machine without water or live stock draws no power
        // that night.
        var powered =
            IsWorthRunning(machine) && MachineHelper.TryDrawCyclePower(machine, MachineHelper.GetBatterySlot(machine));
        // Called on unpowered nights too, with powered false, so the tank's night is not skipped
        // when the machine stands idle.
        AquacultureHelper.TickTank(
            machine,
            GetTankGrid(machine),
            GetWaterSlot(machine)?.currentItem,
            GetFilterSlots(machine),
            GetDispenserSlot(machine),
            powered
        );
        // Comes after the tick so that the picture matches what the night left in the tank.
        UpdateSprite(machine);
    }
}

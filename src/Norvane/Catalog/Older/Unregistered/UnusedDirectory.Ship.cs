/*
 * Builds ship systems and hulls, nearly all around a window with a grid for modules. A builder
 * opens the window, limits the extra slots with Intake or a test of its own, and calls Fit to
 * limit the modules and attach the window. It then gives the same inventories to a ShipHelper
 * initialiser, which is how the running system knows where its modules, fuel or goods lie. Systems
 * with nothing but a module grid use Bay, which does these steps in one call, and hulls add their
 * tag and fixed place through Hull.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

// A ship's systems and hulls, each with a bay for modules.
public sealed partial class UnusedDirectory
{
    /// <summary>
    /// The module type Bay uses by default. Hulls replace it rather than add to it, so a module
    /// with only this tag doesn't fit a hull.
    /// </summary>
    private const string Universal = "MODULE_TYPE_UNIVERSAL";
    /// <summary>
    /// With BayRows, the size OpenBay passes to each window maker. The cabin and the water recycler
    /// use the pair directly, and the propulsion system has its own size.
    /// </summary>
    private const int BayColumns = 8;
    private const int BayRows = 12;

    /// <summary>
    /// Attaches its window directly instead of through Fit, so no module tags are set on it here.
    /// </summary>
    public static GameItem PassengerCabin() =>
        Plain("Passenger Cabin", Sheet.Ship, "storage_bay", value: 200)
            .SetContentWindow(
                DirectoryUtils.CreatePassengerCabinWindow(BayColumns, BayRows, isCentered: true, minWidth: PanelWidth)
            )
            .Immovable()
            .Tagged("SYSTEM_TAG_UTILITY");

    public static GameItem PowerSystem() => Plain("Power System", Sheet.Armor, "armor_lining");

    public static GameItem NavigationSystem()
    {
        var (window, modules, disks) = OpenBay(DirectoryUtils.CreateNavSystemWindow);
        // The disk inventory has its own rule; Fit below limits only the modules.
        ContainerHelper.AllowOnlyTaggedItem(disks, "NAV_DISK_TAG");
        // Either tag is enough, so this bay takes universal modules as well as navigation ones.
        return Fit(
                Plain("Navigation System", Sheet.Ship, "nav_system", value: 200),
                window,
                modules,
                Universal,
                "MODULE_TYPE_NAVIGATION"
            )
            .With(system => ShipHelper.InitNavigationSystem(system, modules, navAlternatif: 2));
    }

    public static GameItem PropulsionSystem()
    {
        // Calls the window maker directly because OpenBay would fix the size at 8 by 12, and this
        // one is 3 by 3.
        var (window, modules, fuel) = DirectoryUtils.CreatePropulsionSystemWindow(
            3,
            3,
            isCentered: true,
            minWidth: PanelWidth
        );
        // The picture and the test name different things here: the slot shows exotic_matter_cell
        // but accepts only exotic_fuel. Changing the picture doesn't change what fits.
        fuel.SetBackgroundFadeSprite(Sheet.Atlas, "exotic_matter_cell").mayInventoryAddItemFunc = (item, _) =>
            item.IsID("exotic_fuel");
        return Fit(Plain("Propulsion System", Sheet.Ship, "engine", value: 200), window, modules, Universal)
            .With(system => ShipHelper.InitPropulsionSystem(system, modules, fuelDrain: 10, speed: 10));
    }

    public static GameItem HydroponicSystem()
    {
        var (window, modules, seed, output) = OpenBay(DirectoryUtils.CreateHydroponicSystemWindow);
        // Any item with the seed tag fits; the nutrifruit seed is only the picture shown in the
        // slot.
        Intake(seed, Sheet.Plants, "nutrifruit_seed", "SEED_ITEM_TAG");
        return Fit(
                Plain("Hydroponic System", Sheet.Ship, "hydroponic_system", value: 1000),
                window,
                modules,
                Universal,
                "MODULE_TYPE_HYDROPONIC"
            )
            .DescribedAs("A compact and portable hydroponic farm.")
            .With(system =>
            {
                // The initialiser and the note below get the same seed and output inventories, so
                // the text under the window describes what the system really works on.
                ShipHelper.InitHydroponicSystem(system, modules, seed, output, drawnPower: 4, progressSpeed: 20);
                SystemNote.Under(window, system, hydroponic => SystemNote.Hydroponic(hydroponic, seed, output));
            });
    }

    /// <summary>
    /// Takes armour by the same tag and picture as the standalone conditioner, but is set up by
    /// ShipHelper with a module bay instead of through a nightly callback.
    /// </summary>
    public static GameItem ArmorConditionerSystem()
    {
        var (window, modules, armor) = OpenBay(DirectoryUtils.CreateArmorConditionerSystemWindow);
        Intake(armor, Sheet.Armor, "armor_lining", "armor_item");
        return Fit(
                Plain("Armour Conditioner System", Sheet.Ship, "armor_conditioner_system", value: 1000),
                window,
                modules,
                Universal
            )
            .With(system =>
                ShipHelper.InitArmorConditionerSystem(system, modules, armor, drawnPower: 4, progressSpeed: 5)
            );
    }

    public static GameItem BioPrinterSystem()
    {
        var (window, modules, intake, output) = OpenBay(DirectoryUtils.CreateBioPrinterSystemWindow);
        // One of the two tags is enough, so the printer takes organs as well as other printable
        // goods.
        Intake(intake, Sheet.Food, "small_raw_meat", "ORGANIC_ORGAN_TAG", "BIO_PRINTABLE_TAG");
        return Fit(
                Plain("Bio Printer System", Sheet.Ship, "bioprinter_system", value: 1000),
                window,
                modules,
                Universal
            )
            .With(system =>
                ShipHelper.InitBioPrinterSystem(system, modules, intake, output, drawnPower: 4, progressSpeed: 4)
            );
    }

    public static GameItem WaterRecyclerSystem()
    {
        // With its tank's column as wide as a bay's panel, the window was wider than the room left of the ship's at
        // 1920 by 1080, and opened over the ship's title and seats: the tank takes only the room it needs.
        var (window, modules, tank, bottle) = DirectoryUtils.CreateWaterRecyclerSystemWindow(
            BayColumns,
            BayRows,
            isDraggable: true,
            isCentered: true
        );
        // Tank and bottle accept the same tag, so a container that fits one fits the other. Only
        // the pictures, a jug and a canteen, tell the player which is which.
        Intake(tank, Sheet.Food, "water_jug", "LIQUID_CONTAINER_TAG");
        Intake(bottle, Sheet.Food, "canteen", "LIQUID_CONTAINER_TAG");
        return Fit(
                Plain("Water Recycler System", Sheet.Ship, "water_recycler_full", value: 1000),
                window,
                modules,
                Universal
            )
            .With(system =>
            {
                ShipHelper.InitWaterRecyclerSystem(system, modules, tank, bottle, drawnPower: 2);
                // The note receives the tank but not the bottle, so it has only the tank's
                // contents to report on.
                SystemNote.Under(window, system, recycler => SystemNote.Recycler(recycler, tank));
            });
    }

    public static GameItem AutonomousMedicalSystem()
    {
        // The patient inventory goes straight to the initialiser, while Fit sets the rule for the
        // modules alone.
        var (window, modules, patient) = OpenBay(DirectoryUtils.CreateAutonomousMedicalSystemWindow);
        return Fit(
                Plain("Autonomous Medical System", Sheet.Ship, "medical_system", value: 1000),
                window,
                modules,
                Universal
            )
            .DescribedAs(
                "A standard autonomous medical bay, capable of tending to external wounds and mild medical ailments."
            )
            .With(system => ShipHelper.InitAutonomousMedicalSystem(system, modules, patient, drawnPower: 2));
    }

    /// <summary>
    /// Hull makes the bay and tags first, and the HullHelper initialiser then works on the finished
    /// item. The other hulls follow the same order with their own initialiser.
    /// </summary>
    public static GameItem MakeShiftHullSystem() =>
        Hull("Makeshift Hull", "makeshift_hull").MadeBy("spacer").With(HullHelper.InitMakeshiftHull);

    public static GameItem CivilianHullSystem() =>
        Hull("Civilian-Grade Hull", "civilian_hull").With(HullHelper.InitCivilianHull);

    public static GameItem HeavyDutyHullSystem() =>
        Hull("Heavy-Duty Hull", "heavy_duty_hull").With(HullHelper.InitHeavyDutyHull);

    public static GameItem ArmoredHullSystem() =>
        Hull("Armoured Hull", "armored_hull").MadeBy("republic_navy").With(HullHelper.InitArmoredHull);

    /// <summary>
    /// The module grid exists only inside Bay, so the initialiser is passed in as a callback that
    /// receives it. The drill and the gantry do the same.
    /// </summary>
    public static GameItem HullRepairSystem() =>
        Bay(Plain("Autonomous Repair System", Sheet.Ship, "nav_system", value: 1000), (system, modules) =>
                ShipHelper.InitHullRepairSystem(system, modules, drawnPower: 2)
            )
            .DescribedAs(
                "A robotic bay storing semi-autonomous drones capable of conducting limited external repairs on most spacecraft, including the ship that carries it."
            );

    public static GameItem MiningDrillSystem() =>
        Bay(Plain("Mining Drill System", Sheet.Ship, "mining_system", value: 1000), (system, modules) =>
            ShipHelper.InitMiningDrillSystem(system, modules, drawnPower: 1)
        );

    public static GameItem SalvageGantrySystem() =>
        Bay(Plain("Salvage Gantry System", Sheet.Ship, "salvage_system", value: 1000), (system, modules) =>
            ShipHelper.InitSalvageGantrySystem(system, modules, drawnPower: 1)
        );

    /// <summary>
    /// Passes no callback, so it gets the window and the universal module rule and nothing more
    /// from Bay.
    /// </summary>
    public static GameItem RailgunSystem() => Bay(Plain("Railgun System", Sheet.Ship, "nav_system", value: 200));

    public static GameItem PointDefenseSystem() =>
        Bay(Plain("Point Defence System", Sheet.Ship, "nav_system", value: 200));

    public static GameItem XrayArtillerySystem() =>
        Bay(Plain("X-Ray Artillery System", Sheet.Ship, "nav_system", value: 200))
            .DescribedAs(
                "The X-Ray Artillery fires high-energy blasts capable of traversing station and ship hulls to strike organic targets."
            );

    /// <summary>
    /// TParts stands for whatever tuple the window maker returns, so one helper serves windows with
    /// two, three or four parts. The two true values are isDraggable and isCentered, in that order.
    /// A method passed here must have exactly these five parameters, since optional ones aren't
    /// filled in when a method is converted to a delegate.
    /// </summary>
    private static TParts OpenBay<TParts>(Func<int, int, bool, bool, int, TParts> createWindow) =>
        createWindow(BayColumns, BayRows, true, true, PanelWidth);

    /// <summary>
    /// Replaces the default module type, so the bay takes hull modules only, and fixes the hull in
    /// place.
    /// </summary>
    private static GameItem Hull(string name, string sprite) =>
        Bay(Plain(name, Sheet.Ship, sprite, value: 200), moduleType: "MODULE_TYPE_HULL")
            .Immovable()
            .Tagged("SYSTEM_TAG_HULL");

    /// <summary>
    /// For systems whose window holds nothing but modules. One that needs further slots has to open
    /// its window itself and call Fit, as the navigation system does.
    /// </summary>
    private static GameItem Bay(
        GameItem system,
        Action<GameItem, GameGridInventory>? setUp = null,
        string moduleType = Universal
    )
    {
        var (window, modules) = OpenBay(DirectoryUtils.CreateModuleInv);
        // The result is dropped because Fit changes the item it is given, and that same item is
        // returned below.
        Fit(system, window, modules, moduleType);
        // Runs after Fit, so the initialiser sees a system that already has its window and module
        // rule. It is skipped when no callback was given, as for the railgun.
        setUp?.Invoke(system, modules);
        return system;
    }

    /// <summary>
    /// A module needs only one of the listed types. The rule is set on the grid itself, so the grid
    /// must be the one shown in the window passed with it.
    /// </summary>
    private static GameItem Fit(
        GameItem system,
        PixelWindow window,
        GameGridInventory modules,
        params string[] moduleTypes
    )
    {
        ContainerHelper.AllowOnlyTaggedItemsOr(modules, moduleTypes);
        return system.SetContentWindow(window);
    }

    /// <summary>
    /// The hint is only a faded picture; the tags decide what goes in, and one match is enough. The
    /// standalone armour conditioner uses this too.
    /// </summary>
    private static void Intake(GameSlotInventory slot, string hintSheet, string hint, params string[] tags) =>
        ContainerHelper.AllowOnlyTaggedItemsOr(slot.SetBackgroundFadeSprite(hintSheet, hint), tags);
}

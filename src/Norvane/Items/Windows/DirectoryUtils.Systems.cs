/*
 * Builds the windows of powered items and ship systems around a grid of modules, along with
 * passenger slots and the cabin made from them. SystemWindow makes the module grid and the row;
 * SystemWithIntake puts a titled intake beside the modules, and Producer adds an output after
 * that. Intake gives modules and intakes one shared drop priority, while outputs are laid out
 * without it. The builders that return inventories hand back the same objects that sit in the
 * window, so rules that a caller adds to them act on what the player sees.
 */
namespace Norvane.Items;

// Powered gear and a ship's systems: a bay for modules, and beside it what the system works on. They all take the
// same arguments, though only the hydroponics bay has a use for a size.
public static partial class DirectoryUtils
{
    /// <summary>Something dropped on a system goes into an intake before it goes into a tray.</summary>
    const int IntakePriority = 2;
    /// <summary>
    /// CreatePassengerSlot assigns this over the 2 that Intake gave, so a pilot seat outranks an
    /// ordinary passenger slot.
    /// </summary>
    const int PilotSeatPriority = 3;

    /// <summary>The minimum width of a side column that should take no more room than it needs.</summary>
    const int Snug = 2;
    const string SeatedTag = "GCI_SEATED_IN_SHIP_TAG";

    public static (PixelWindow window, GameGridInventory modules, GameSlotInventory battery) CreateEquipmentWindow(
        int width,
        int height,
        bool isDraggable = true,
        bool isCentered = false,
        int minWidth = 0
    )
    {
        // Neither inventory goes through Intake here, so modules and battery keep their default
        // slot priority, unlike the modules that SystemWindow makes.
        var (plan, modules, battery) = (
            new WindowPlan(isDraggable, isCentered, minWidth),
            ModuleGrid(),
            new GameSlotInventory()
        );
        return (
            plan.Row(new(plan.Titled("Modules", modules)), new(plan.Titled("Battery", battery), minWidth)),
            modules,
            battery
        );
    }

    /// <summary>
    /// With nothing passed to stand beside them, the modules fill a row of one column.
    /// </summary>
    public static (PixelWindow window, GameGridInventory modules) CreateModuleInv(
        int width,
        int height,
        bool isDraggable = true,
        bool isCentered = false,
        int minWidth = 0
    ) => SystemWindow(new WindowPlan(isDraggable, isCentered, minWidth));

    public static (PixelWindow window, GameGridInventory modules, GameGridInventory disks) CreateNavSystemWindow(
        int width,
        int height,
        bool isDraggable = true,
        bool isCentered = false,
        int minWidth = 0
    )
    {
        // The disk bay is a second 8 by 2 grid with the same priority of 2 as the modules, so
        // priority alone does not decide between the two.
        var (plan, disks) = (new WindowPlan(isDraggable, isCentered, minWidth), Intake(ModuleGrid()));
        // Snug sets only the outer cell. Titled still applies the caller's minWidth inside it:
        // with minWidth 40, the label and the grid ask for 40 within a cell that asks for 2.
        var (window, modules) = SystemWindow(plan, new WindowPlan.Cell(plan.Titled("Nav Disks", disks), Snug));
        return (window, modules, disks);
    }

    /// <summary>
    /// The Empty cell adds a third column to the row without attaching anything, so the grid is
    /// sized for three while modules and fuel fill two.
    /// </summary>
    public static (PixelWindow window, GameGridInventory modules, GameSlotInventory fuel) CreatePropulsionSystemWindow(
        int width,
        int height,
        bool isDraggable = true,
        bool isCentered = false,
        int minWidth = 0
    ) =>
        SystemWithIntake(
            new WindowPlan(isDraggable, isCentered, minWidth),
            "Fuel Intake",
            Intake(new GameSlotInventory()),
            WindowPlan.Cell.Empty
        );

    /// <summary>
    /// The patient slot takes only characters and has the intake priority, but with countAsSeat off
    /// it gets no seat handlers, so lying in it does not set the seated tag.
    /// </summary>
    public static (
        PixelWindow window,
        GameGridInventory modules,
        GameSlotInventory patient
    ) CreateAutonomousMedicalSystemWindow(
        int width,
        int height,
        bool isDraggable = true,
        bool isCentered = false,
        int minWidth = 0
    ) =>
        SystemWithIntake(
            new WindowPlan(isDraggable, isCentered, minWidth),
            "Patient",
            CreatePassengerSlot(countAsSeat: false)
        );

    public static (
        PixelWindow window,
        GameGridInventory modules,
        GameSlotInventory armor
    ) CreateArmorConditionerSystemWindow(
        int width,
        int height,
        bool isDraggable = true,
        bool isCentered = false,
        int minWidth = 0
    ) => SystemWithIntake(new WindowPlan(isDraggable, isCentered, minWidth), "Armor", Intake(new GameSlotInventory()));

    /// <summary>
    /// The output tray is 6 by 6 whatever size is passed, and its column takes the caller's
    /// minWidth.
    /// </summary>
    public static (
        PixelWindow window,
        GameGridInventory modules,
        GameSlotInventory specimen,
        GameGridInventory output
    ) CreateBioPrinterSystemWindow(
        int width,
        int height,
        bool isDraggable = true,
        bool isCentered = false,
        int minWidth = 0
    ) =>
        Producer(
            new WindowPlan(isDraggable, isCentered, minWidth),
            "Target Specimen",
            "Output",
            new GameGridInventory(6, 6),
            minWidth
        );

    public static (
        PixelWindow window,
        GameGridInventory modules,
        GameSlotInventory tank,
        GameSlotInventory bottling
    ) CreateWaterRecyclerSystemWindow(
        int width,
        int height,
        bool isDraggable = true,
        bool isCentered = false,
        int minWidth = 0
    )
    {
        // Only the tank is an intake. The bottling slot keeps its default priority, as the outputs
        // of Producer do.
        var (plan, tank, bottling) = (
            new WindowPlan(isDraggable, isCentered, minWidth),
            Intake(new GameSlotInventory()),
            new GameSlotInventory()
        );
        // Each in a column of its own, the two titles stood at two heights, the tank being the taller, and "Internal
        // Tank" ran into "Bottling" a few pixels off: they share a line, a letter or two apart.
        var pair = new GridPixelElement(2, 2, isCentered);
        // The grid is two wide and fills row by row, so both titles go in before both inventories.
        // Attaching the tank straight after its own title would put it beside that title instead
        // of under it. The tank also has to stay ahead of the bottling slot to keep the inventory
        // order that saves rely on.
        pair.Attach(WindowPlan.Label("Internal Tank"));
        pair.Attach(WindowPlan.Label("Bottling"));
        pair.Attach(tank);
        pair.Attach(bottling);
        pair.SetSpacing(TitlesApart, GridPixelElement.WindowPadding);
        var (window, modules) = SystemWindow(plan, new WindowPlan.Cell(pair, minWidth));
        return (window, modules, tank, bottling);
    }

    const int TitlesApart = 12;

    /// <summary>
    /// The size arguments shape the output tray: width 4 and height 3 give a tray of 12 cells. The
    /// module grid keeps its own 8 by 2.
    /// </summary>
    public static (
        PixelWindow window,
        GameGridInventory modules,
        GameSlotInventory seed,
        GameGridInventory output
    ) CreateHydroponicSystemWindow(
        int width,
        int height,
        bool isDraggable = true,
        bool isCentered = false,
        int minWidth = 0
    ) =>
        Producer(
            new WindowPlan(isDraggable, isCentered, minWidth),
            "Seed Intake",
            "Output",
            new GameGridInventory(width, height),
            Snug
        );

    public static GameSlotInventory CreatePassengerSlot(bool countAsSeat = true, bool isPilotSeat = false)
    {
        // Intake comes first because the pilot seat's priority below replaces the one it sets; in
        // the other order a pilot seat would end up with 2.
        var slot = Intake(new GameSlotInventory("Items/characteratlas", "character_outline"));
        slot.mayInventoryAddItemFunc = static (item, _) => item is GameCharacterItem;
        if (isPilotSeat)
            slot.slotPriorityFunc = static (_, _, _) => PilotSeatPriority;
        if (countAsSeat)
        {
            // The two handlers are a pair: the tag set on entry is cleared on removal, so changing
            // one without the other would leave a character marked wrongly. They are added with +=
            // and so join handlers already there.
            slot.onSlotAddItemEndFunc += static (item, _, _) => (item as GameCharacterItem)?.EnableTag(SeatedTag);
            slot.onSlotRemoveItemEndFunc += static (item, _, _) => (item as GameCharacterItem)?.DisableTag(SeatedTag);
        }
        return slot;
    }

    public static PixelWindow CreatePassengerCabinWindow(
        int width,
        int height,
        bool isDraggable = true,
        bool isCentered = false,
        int minWidth = 0
    )
    {
        var plan = new WindowPlan(isDraggable, isCentered, minWidth);
        return plan.Row(new(Seats()), new(Seats(), minWidth));

        // Each call makes two new slots, so the two calls above give four separate seats. The
        // slots are not returned, and a caller has to reach them through the window.
        PixelElement Seats() => plan.Column(new(CreatePassengerSlot(), minWidth), new(CreatePassengerSlot(), minWidth));
    }

    static GameGridInventory ModuleGrid() => new(8, 2);

    /// <summary>
    /// Replaces whatever priority function the inventory had with a constant one, then returns the
    /// same object under its own type, so it can wrap a constructor call.
    /// </summary>
    static T Intake<T>(T inventory)
        where T : GameInventory
    {
        inventory.slotPriorityFunc = static (_, _, _) => IntakePriority;
        return inventory;
    }

    /// <summary>
    /// Modules come first in the row and the other cells follow in the order given, which also
    /// settles the order of the inventories.
    /// </summary>
    static (PixelWindow, GameGridInventory) SystemWindow(WindowPlan plan, params WindowPlan.Cell[] beside)
    {
        var modules = Intake(ModuleGrid());
        return (plan.Row([new(plan.Titled("Modules", modules)), .. beside]), modules);
    }

    /// <summary>
    /// Sets no priority on the intake it is given: callers pass one already wrapped by Intake or
    /// made by CreatePassengerSlot. The intake's cell and its contents both take the plan's
    /// MinWidth.
    /// </summary>
    static (PixelWindow, GameGridInventory, GameSlotInventory) SystemWithIntake(
        WindowPlan plan,
        string title,
        GameSlotInventory intake,
        params WindowPlan.Cell[] beside
    )
    {
        var (window, modules) = SystemWindow(plan, [new(plan.Titled(title, intake), plan.MinWidth), .. beside]);
        return (window, modules, intake);
    }

    static (PixelWindow, GameGridInventory, GameSlotInventory, T) Producer<T>(
        WindowPlan plan,
        string intakeTitle,
        string outputTitle,
        T output,
        int outputWidth
    )
        where T : PixelElement
    {
        // outputWidth governs only the tray's outer cell, while Titled applies the plan's MinWidth
        // to the title and the output inside. The tray is passed as a cell after the intake, so
        // the order is modules, intake, output.
        var tray = new WindowPlan.Cell(plan.Titled(outputTitle, output), outputWidth);
        var (window, modules, intake) = SystemWithIntake(plan, intakeTitle, Intake(new GameSlotInventory()), tray);
        return (window, modules, intake, output);
    }
}

using static Norvane.Machines.WorkshopParts;

namespace Norvane.Machines;

/// <summary>Smelts scrap and ore into graded ingots once a night; with a junk sorter, melts junk down when idle.</summary>
public static partial class MachineFurnace
{
    public const string BLAST_MODULE_ID = "furnace_module_blast";
    public const string JUNK_MODULE_ID = "furnace_module_junk";
    public const int DRAWN_POWER = 8;
    public const int JUNK_PER_BATCH = 6;
    public const int SCRAP_FROM_JUNK = 4;

    private const string OutputFull = "furnace output full";
    private static readonly string[] Smeltables = ["scrap_metal", "common_ore"];
    private static readonly string[] Fuel = [.. Smeltables, "flux_agent", "advanced_flux_agent"];

    public static GameItem Furnace()
    {
        var furnace = Recipe
            .Goods("furnace", Sheet.Tools2, "furnace", value: 200)
            .WithDescription()
            .Tagged(ContainerHelper.CONTAINER_TAG, MachineHelper.STANDARD_MACHINE_TAG, "manufacture")
            .OfTypes(TypeHelper.MACHINE)
            .With(AudioHelper.InitMetalMachine);
        MachineryHelper.InitMachinery(furnace, DRAWN_POWER, isTogglable: false);
        var parts = CreateMachineInventoryWindow(0, 0, isDraggable: true, isCentered: false, 0);
        Fit(furnace, parts.Window, parts.Battery, parts.Modules, ModuleHelper.MODULE_TYPE_FURNACE);
        parts.Input.mayInventoryAddItemFunc = (item, _) =>
            GeneralHelper.IsItemOwned(item)
            && (Fuel.Contains(item.identifier) || item.IsID("junk") && HaveJunkModule(parts.Modules));
        // Junk is a material too, and a player who brought it home for the furnace was refused it without a word.
        parts.Input.refusalWords = item =>
            LocHelper.GetLocalizedMechanic("mech_drag_furnace_tray", RichTextGenerator.NameOf(item));
        var gate = new OutputGate(item => GeneralHelper.IsItemOwned(item) && item.IsGameItemType(TypeHelper.MATERIAL));
        gate.Guard(parts.Output);
        return furnace.Nightly(self => gate.While(() => Work(self, parts))).SaysTonight(SayTonight);
    }

    public sealed record Parts(
        PixelWindow Window,
        GameSlotInventory Battery,
        GameGridInventory Modules,
        GameGridInventory Input,
        GameGridInventory Output,
        GameSlotInventory Note
    );

    /// <summary>Only whether the window can be dragged is the furnace's to choose; the rest is its fixed build.</summary>
    public static Parts CreateMachineInventoryWindow(
        int width,
        int height,
        bool isDraggable,
        bool isCentered,
        int minWidth
    )
    {
        var (battery, modules, note) = (new GameSlotInventory(), MachineHelper.CreateModuleBay(), NoteSlot());
        var (input, output) = (
            new GameGridInventory(TrayWidth, TrayHeight),
            new GameGridInventory(TrayWidth, TrayHeight)
        );
        var window = MachineHelper.CreateMachineryWindow(
            isDraggable,
            MachineHelper.PowerPanel(battery),
            MachineHelper.Panel(LocHelper.GetLocalizedMechanic("mech_furnace_label_module"), modules, "module"),
            MachineHelper.Panel(LocHelper.GetLocalizedMechanic("mech_furnace_label_input"), input, "input"),
            MachineHelper.Panel(LocHelper.GetLocalizedMechanic("mech_furnace_label_output"), output, "output"),
            MachineHelper.NotePanel(note)
        );
        ((MachineryPanelRow)window.childElement!).SetFooter(
            MachineHelper.BatteryPanel(battery, SayWhyIdleForWantOfMetal)
        );
        return new(window, battery, modules, input, output, note);
    }

    public static GameItem CreateNote() => Note("furnace");

    public static bool HaveJunkModule(GameInventory moduleInventory) =>
        moduleInventory.childItems.Exists(item => item.IsID(JUNK_MODULE_ID));

    /// <summary>A night's work starts only when its ingot would find room in the tray.</summary>
    public static bool IngotFits(GameInventory output) => OutputGate.RoomFor(output, "metal_ingot");

    private static void Work(GameItem furnace, Parts parts)
    {
        if (
            IngotFits(parts.Output)
            && (Smelt(furnace, parts) || HaveJunkModule(parts.Modules) && Recycle(furnace, parts))
        )
            return;
        SayWhyItStoodIdle(furnace, parts);
    }

    private static bool Smelt(GameItem furnace, Parts parts)
    {
        var tray = parts.Input.childItems;
        var smeltable = Smeltable(tray);
        var blast = parts.Modules.childItems.Exists(item => item.IsID(BLAST_MODULE_ID));
        var batch = blast ? 3 : 2;
        if (smeltable.Count < batch || !MachineHelper.TryDrawCyclePower(furnace, parts.Battery))
            return false;

        var spent = PlanFlux(furnace, tray, blast).Use == FluxUse.Spent;
        var flux = FluxLevel(furnace, tray, blast);
        var consumed = smeltable[^batch..];
        var made = 0;
        for (var ingots = blast ? 2 : 1; ingots > 0; ingots--)
        {
            var ingot = Make("metal_ingot");
            IngotPurityHelper.SetPurityFromInput(ingot, consumed, flux);
            if (GraphUtils.TryAcceptAllOrDestroy(parts.Output, ingot, OutputFull))
                made++;
        }
        GraphUtils.TryDestroyAll(consumed);
        MachineHelper.OnMachineActioned(furnace, parts.Modules);
        // An ingot made without a word in the morning's report was found only by opening the furnace.
        NightLog.Cheer("mech_nightlog_furnace_smelted", made);
        // The flux agent was gone from the tray in the morning with no word of where it went.
        if (spent)
            NightLog.Cheer("mech_nightlog_furnace_flux_spent", made);
        return true;
    }

    /// <summary>What the flux in the tray does for a batch.</summary>
    public enum FluxUse
    {
        None,
        Spent,
        Lasting,
        KeptBack,
    }

    /// <summary>Modules of quality give grades by themselves. Common flux is spent only where it adds to them.</summary>
    private static int FluxLevel(GameItem furnace, List<GameItem> tray, bool blast)
    {
        var (use, level) = PlanFlux(furnace, tray, blast);
        if (use == FluxUse.Spent)
            tray.Find(item => item.IsID("flux_agent"))!.Destroy();
        return level;
    }

    /// <returns>What the flux does, and the grades that the batch is lifted by.</returns>
    public static (FluxUse Use, int Level) PlanFlux(GameItem furnace, List<GameItem> tray, bool blast)
    {
        var level = MachineryHelper.GetCurrentQualityBonus(furnace) / 100 - (blast ? 1 : 0);
        if (tray.Exists(item => item.IsID("advanced_flux_agent")))
            return (FluxUse.Lasting, Math.Max(level, 1));
        if (!tray.Exists(item => item.IsID("flux_agent")))
            return (FluxUse.None, level);
        return level < 1 ? (FluxUse.Spent, 1) : (FluxUse.KeptBack, level);
    }

    private static bool Recycle(GameItem furnace, Parts parts)
    {
        var junk = parts.Input.childItems.FindAll(item => item.IsID("junk"));
        if (junk.Count < JUNK_PER_BATCH || !MachineHelper.HasBattery(furnace) || !Fits(parts.Output, "scrap_metal"))
            return false;
        if (!MachineHelper.TryDrawCyclePower(furnace, parts.Battery))
            return false;
        GraphUtils.TryDestroyAll(junk[..JUNK_PER_BATCH]);
        var made = 0;
        for (var i = 0; i < SCRAP_FROM_JUNK; i++)
            if (GraphUtils.TryAcceptAllOrDestroy(parts.Output, Make("scrap_metal"), OutputFull))
                made++;
        MachineHelper.OnMachineActioned(furnace, parts.Modules);
        // Scrap that finds no room in the tray is lost: the report says so, where it spoke of scrap never made.
        if (made == SCRAP_FROM_JUNK)
            NightLog.Cheer("mech_nightlog_furnace_recycled", JUNK_PER_BATCH, made);
        else
            NightLog.Cheer("mech_nightlog_furnace_recycled_tray_full", JUNK_PER_BATCH, made, SCRAP_FROM_JUNK - made);
        return true;
    }
}

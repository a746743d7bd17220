/*
 * Stages machines and machine-style controls in a running game so that each scene can be captured
 * as a picture. A method marked with Shot starts a run, stocks goods, puts some of them inside a
 * machine and opens the windows at fixed places, for the most part through Open. The furnace shots
 * share ShowFurnace and differ in the input they pass and in whether FillPastItsGate fills the
 * tray. Goods go in before the windows open.
 */
namespace Norvane.Tools;

public static class MachineShots
{
    [Shot("machines-windows")]
    private static void Windows(GameSession game)
    {
        game.StartRun();
        game.Wait(2);
        var machine = new SampleMachine(game);
        game.Stock("energy_credit", machine.Item);
        var module = game.Stock("system_module_overclock", machine.Item);
        ModuleEffectHelper.AddEffectToModule(module, ModuleEffectHelper.MODULE_EFFECT_TOP_MOUNT);
        game.Stock("node_small", machine.Item);
        var recharger = game.Stock("recharger");
        game.Stock("energy_credit", recharger);
        PowerHelper.SetPowerSourceAt(game.Stock("energy_credit_ext", recharger), 40);
        recharger.Validate();
        var bay = game.Stock("storage_bay");
        StorageExpansionHelper.Expand(bay, game.Stock(StorageExpansionHelper.IDENTIFIER));
        game.Stock("cup_noodle", MachineHelper.GetSlot(bay, 0));

        Open(game.Entry.cassettePlayer, left: 10, top: 10);
        Open(machine.Item, left: 10, top: 170);
        Open(recharger, left: 700, top: 250);
        Open(bay, left: 700, top: 10);
        game.Step();
        // The module lies in the machine's window, so it is hovered only after that window is open
        // and a step has passed.
        game.Hover(module.background);
        game.Wait(1);
    }

    [Shot("machines-furnace")]
    private static void Furnace(GameSession game) => ShowFurnace(game, fullTray: false, "scrap_metal");

    [Shot("machines-furnace-full")]
    private static void FurnaceFull(GameSession game) => ShowFurnace(game, fullTray: true, "common_ore", "common_ore");

    [Shot("machines-furnace-module-held")]
    private static void FurnaceModuleHeld(GameSession game)
    {
        // With no input named, the loop in ShowFurnace runs zero times and slot 2 stays empty.
        ShowFurnace(game, fullTray: false);
        var module = game.Stock("system_module_efficiancy");
        // Single throws unless exactly one furnace is in play; ShowFurnace has just stocked it.
        var bay = MachineHelper.GetModuleGrid(game.Entry.GetAllItems().Single(item => item.IsID("furnace")))!;
        // The button is pressed and not released here, so the module is still held over the middle
        // of the grid when the method ends.
        game.MouseDown(GameSession.PictureOf(module));
        game.DragTo(new Target(Point: Stockroom.At(bay, 0.5f, 0.5f)));
        game.Wait(1);
    }

    private static void ShowFurnace(GameSession game, bool fullTray, params string[] input)
    {
        game.StartRun();
        game.Wait(2);
        var furnace = game.Stock("furnace");
        game.Stock("energy_credit", MachineHelper.GetSlot(furnace, 0));
        foreach (var id in input)
            game.Stock(id, MachineHelper.GetSlot(furnace, 2));
        if (fullTray)
            FillPastItsGate(MachineHelper.GetSlot(furnace, 3)!, "metal_ingot");
        Open(furnace, left: 420, top: 10);
        game.Step();
        game.Hover(((GameItemElement)furnace).background);
        game.Wait(1);
    }

    /// <summary>Fills a tray the way many nights of work would, past the gate that keeps the player's hands out.</summary>
    private static void FillPastItsGate(GameInventory tray, string identifier)
    {
        var gate = tray.mayInventoryAddItemFunc;
        tray.mayInventoryAddItemFunc = (_, _) => true;
        var product = WorkshopParts.Make(identifier);
        // A result of 0 means the product was taken, so a fresh one is made for the next try. If
        // the tray had room for four, the fifth would be refused, end the loop and be destroyed
        // below, as it lies in no inventory. The loop ends only because the tray runs out of room.
        while (GraphUtils.TryAcceptAll(tray, product) == 0)
            product = WorkshopParts.Make(identifier);
        product.Destroy();
        tray.mayInventoryAddItemFunc = gate;
    }

    [Shot("machines-widgets")]
    private static void Widgets(GameSession game)
    {
        game.StartRun();
        game.Wait(2);
        game.Entry.ShowAfterhourInv();
        Open(game.Stock("kids_backpack"), left: 420, top: 10);
        Open(game.Stock("machine_bay"), left: 640, top: 10);
        var recharger = game.Stock("recharger");
        game.Stock("energy_credit", recharger);
        game.Stock("energy_credit_breeder", recharger);
        var off = new MachineryButton("Eject");
        off.Disable();
        var readings = MachineryStack.Vertical(
            MachineryText.Status("Heat", "Low").WithInfoLink("heat", () => "Warm enough for soup."),
            new MachineryProgressBar(0.6f),
            new MachineryButton("Start").SetIcon(MachineryStyle.IconPower),
            off
        );
        var sliders = MachineryStack.Vertical(new MachinerySlider(0.3f), new MachineryRangeSlider(0.2f, 0.7f));
        var window = MachineHelper.CreateMachineryWindow(
            canMove: true,
            MachineHelper.Panel("Mode", new MachineryRadioList(["Off", "Low", "High"], selected: 1), "mode"),
            MachineHelper.Panel("Status", readings, "status"),
            MachineHelper.Panel("Feed", sliders, "feed")
        );
        // MoveTo is called directly here, so the sign is already turned: -200 is what Open would
        // pass for a top of 200.
        window.SetTitle("Widgets").Show().handler.MoveTo(20, -200);
        game.Step();
    }

    private static void Open(GameItem item, int left, int top) =>
        item.contentWindow!.SetTitle(item.name).Show().handler.MoveTo(left, -top);
}

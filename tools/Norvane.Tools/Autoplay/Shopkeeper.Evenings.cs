namespace Norvane.Tools;

// Between the shutter coming down and bed: the machines seen to, and now and then an evening at the dump.
public sealed partial class Shopkeeper
{
    private const int SearchesAnEvening = 3;

    /// <summary>
    /// One evening a week, when the door is open to it, is spent searching the heap: a night out keeps one client
    /// away the next day. A store with less on its shelves than the rent goes every evening, since the heap is then
    /// where its stock comes from.
    /// </summary>
    private const int EveningsOut = 7;

    private void SpendTheEvening()
    {
        foreach (var machine in Machines())
            player.Do($"seeing to the {machine.identifier}", () => SeeTo(machine));
        var bare =
            game.MainStock.childItems.Concat(game.Showcase.childItems).Where(GeneralHelper.IsItemOwned).Sum(Estimate)
            < game.Store.GetRentValue();
        if (StoreDoor.MayLeave && (bare || game.Day % EveningsOut == EveningsOut - 1))
            GoScavenging();
    }

    /// <summary>The store's machines that lie where the pointer can reach them.</summary>
    private List<GameItem> Machines() =>
        game
            .Entry.GetAllOwnedItems()
            .FindAll(item =>
                (item.IsTag(MachineHelper.MACHINE_RECHARGABLE_TAG) || item.IsGameItemType(TypeHelper.MACHINE))
                && (item.parentInventory == game.MainStock || item.parentInventory == game.Showcase)
            );

    /// <summary>Opens the machine, gives it a charged battery if it has none, takes out what it made, and shuts it.</summary>
    private void SeeTo(GameItem machine)
    {
        game.DoubleClick(GameSession.PictureOf(machine));
        game.Step();
        if (machine.contentWindow is not { } window || !window.IsVisible())
            throw new DriverException($"The {machine.identifier} did not open.");

        if (MachineHelper.GetBatterySlot(machine) is { } slot && !MachineHelper.CanPower(machine))
            PowerUp(machine, slot);
        // What lies inside a bag that was made goes out with the bag.
        foreach (var made in Made(window).Where(made => game.CanClick(GameSession.PictureOf(made))))
        {
            QuickMove(made);
            if (made.parentInventory == game.MainStock)
                player.Note($"takes {made.identifier} out of the {machine.identifier}");
        }
        game.Click(window.topCloseButton);
        game.Step();
    }

    private void PowerUp(GameItem machine, GameSlotInventory slot)
    {
        var battery = game.MainStock.childItems.Find(item =>
            GeneralHelper.IsItemOwned(item)
            && PowerHelper.IsAvailableEnergyFromItem(item)
            && PowerHelper.CanDrawPowerSource(item, MachineryHelper.GetMachinePowerUsage(machine))
        );
        if (battery is null)
            return;
        game.Drag(GameSession.PictureOf(battery), Stockroom.At(slot, 0.5f, 0.5f));
        if (slot.currentItem == battery)
            player.Note($"puts {battery.identifier} into the {machine.identifier}");
    }

    /// <summary>What lies in the machine's output, ready to be taken.</summary>
    private static List<GameItem> Made(PixelWindow window) =>
        window.childElement is MachineryPanelRow row
            ?
            [
                .. row
                    .Panels.Where(panel => panel.role == "output")
                    .SelectMany(panel => Inventories(panel.content))
                    .SelectMany(inventory => inventory.childItems),
            ]
            : [];

    private static IEnumerable<GameInventory> Inventories(PixelElement? content) =>
        content switch
        {
            GameInventory inventory => [inventory],
            GraphNodeStorage storage => GraphUtils.FindAllChildrenType<GameInventory>(storage),
            _ => [],
        };

    /// <summary>Sends an item home with a click and the quick-move key held.</summary>
    private void QuickMove(GameItem item)
    {
        var key = KeyBindHelper.Get(KeyBindHelper.QUICK_MOVE_INVENTORY);
        game.KeyDown(key);
        game.Click(GameSession.PictureOf(item));
        game.KeyUp(key);
        game.Step();
    }

    /// <summary>Goes to the dump, searches the heap a few times, pockets what fits, and comes home.</summary>
    private void GoScavenging()
    {
        player.Do("going out to the dump", () => game.GoOut(AfterhourLocation.DUMPING_GROUND));
        for (var search = 0; search < SearchesAnEvening && game.CanClick("Search the Heap"); search++)
            player.Do("searching the heap", () =>
            {
                game.Click("Search the Heap");
                game.Step();
            });
        player.Do("pocketing the finds", Pocket);
        player.Do("going home", game.GoHome);
    }

    private void Pocket()
    {
        foreach (var pocket in new[] { game.Entry.afterhourPocketSlotInvRight, game.Entry.afterhourPocketSlotInvLeft })
        {
            if (pocket.currentItem is not null)
                continue;
            var find = game.Entry.afterhourInventory.childItems.FirstOrDefault();
            if (find is null)
                return;
            game.Drag(GameSession.PictureOf(find), Stockroom.At(pocket, 0.5f, 0.5f));
            if (find.parentInventory == pocket)
                player.Note($"pockets {find.identifier} at the dump");
        }
    }
}

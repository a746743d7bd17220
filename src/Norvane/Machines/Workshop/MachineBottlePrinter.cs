/*
 * Builds the bottle printer, whose progress is one number kept in a tag on the item. The unlock
 * checks, the tooltip and the output width are all derived from that number. UpgradePrinter raises
 * it, and ApplyUpgradeState brings the window into line when an item is used on another, after
 * loading and at creation. The buttons end in TryPrint, which takes charge from the battery only
 * for a bottle that fits the output.
 */
namespace Norvane.Machines;

/// <summary>Prints an empty water bottle at the press of a button. Electronic parts teach it the bigger sizes.</summary>
public static class MachineBottlePrinter
{
    public const string PRINTER_ID = "bottle_printer";
    public const string PRINTER_UPGRADE_COUNT_TAG = "BOTTLE_PRINTER_UPGRADE_COUNT_TAG";
    public const int OUTPUT_BASE_WIDTH = 4;
    public const int OUTPUT_HEIGHT = 4;
    public const int SMALL_PRINT_COST = 4;
    public const int NORMAL_PRINT_COST = 6;
    public const int LARGE_PRINT_COST = 11;
    /// <summary>
    /// Upgrades needed for the normal size, counted from zero.
    /// </summary>
    public const int NORMAL_UNLOCK_COST = 3;
    /// <summary>
    /// Upgrades needed on top of the normal size's three, so the large size opens at nine in total.
    /// </summary>
    public const int LARGE_UNLOCK_COST = 6;

    private const int MaxUpgrades = NORMAL_UNLOCK_COST + LARGE_UNLOCK_COST;

    public sealed record Parts(
        PixelWindow Window,
        GameSlotInventory Battery,
        GameGridInventory Output,
        MachineryButton Small,
        MachineryButton Normal,
        MachineryButton Large
    );

    public static GameItem BottlePrinter()
    {
        var parts = CreateMachineInventoryWindow(isDraggable: true, isCentered: false, 0);
        var printer = Recipe
            .Goods(PRINTER_ID, Sheet.Tools, "bottle_printer", value: 100)
            .WithFlavour()
            .Important()
            .Tagged(ContainerHelper.CONTAINER_TAG)
            .With(AudioHelper.InitSmallMachine)
            .SetContentWindow(parts.Window);
        MachineHelper.SetupBatterySlot(parts.Battery, printer);
        ContainerHelper.AllowOnlyTaggedItem(parts.Output, "LIQUID_CONTAINER_TAG", ownedOnly: true);
        parts.Small.SetCallback(() => TryPrint(parts, "small_bottled_water", SMALL_PRINT_COST));
        // The unlock is checked at the moment of the press, besides the button being disabled, so
        // printing does not depend on the button's state being up to date.
        parts.Normal.SetCallback(() =>
        {
            if (IsNormalUnlocked(printer))
                TryPrint(parts, "bottled_water", NORMAL_PRINT_COST);
        });
        parts.Large.SetCallback(() =>
        {
            if (IsLargeUnlocked(printer))
                TryPrint(parts, "large_bottled_water", LARGE_PRINT_COST);
        });
        // UpgradePrinter changes the tag but not the window. This hook is what widens the output
        // and enables the buttons while the game is running.
        printer.onItemTargetItemFunc += (self, _) => ApplyUpgradeState(self, parts);
        printer.OnLoaded(self =>
        {
            self.EnableTag(ContainerHelper.CONTAINER_TAG);
            ApplyUpgradeState(self, parts);
        });
        // A new printer needs this too: without it the normal and large buttons would not be
        // disabled before the first upgrade or load.
        ApplyUpgradeState(printer, parts);
        return printer;
    }

    public static Parts CreateMachineInventoryWindow(bool isDraggable, bool isCentered, int minWidth)
    {
        var (battery, output) = (new GameSlotInventory(), new GameGridInventory(OUTPUT_BASE_WIDTH, OUTPUT_HEIGHT));
        var small = new MachineryButton(
            LocHelper.GetLocalizedOrDefault("Mechanic", "mech_bottle_printer_btn_print_small", "Print Small Bottle")
        );
        var normal = new MachineryButton(LocHelper.GetLocalizedMechanic("mech_bottle_printer_btn_print_normal"));
        var large = new MachineryButton(LocHelper.GetLocalizedMechanic("mech_bottle_printer_btn_print_large"));
        var window = MachineHelper.CreateMachineryWindow(
            isDraggable,
            MachineHelper.PowerPanel(battery),
            MachineHelper.Panel(LocHelper.GetLocalizedMechanic("mech_bottle_printer_label_output"), output, "output"),
            MachineHelper.Panel(
                LocHelper.GetLocalizedMechanic("mech_bottle_printer_label_control"),
                MachineryStack.Vertical(small, normal, large),
                "control"
            )
        );
        return new(window, battery, output, small, normal, large);
    }

    public static int GetUpgradeCount(GameItem printer) => printer.GetTagInt(PRINTER_UPGRADE_COUNT_TAG);

    /// <summary>
    /// True from the third upgrade on, as 3 &gt; 2.
    /// </summary>
    public static bool IsNormalUnlocked(GameItem printer) => GetUpgradeCount(printer) > NORMAL_UNLOCK_COST - 1;

    /// <summary>
    /// True from the ninth upgrade on, as 9 &gt; 8. A printer that passes this has also passed the
    /// normal check, because both read the same count.
    /// </summary>
    public static bool IsLargeUnlocked(GameItem printer) => GetUpgradeCount(printer) > MaxUpgrades - 1;

    /// <summary>
    /// Accepts null and items that are not printers, and answers false for them. It also turns
    /// false at nine upgrades, which keeps UpgradePrinter from counting past the maximum.
    /// </summary>
    public static bool CanUpgradePrinter(GameItem? printer) =>
        printer is not null && printer.IsID(PRINTER_ID) && GetUpgradeCount(printer) < MaxUpgrades;

    /// <summary>
    /// Does nothing when the printer cannot be upgraded, and the part is then not handed to
    /// BuildIn. Otherwise the count rises by one for each call.
    /// </summary>
    public static void UpgradePrinter(GameItem printer, GameItem upgradeItem)
    {
        if (!CanUpgradePrinter(printer))
            return;
        printer.SetTag(PRINTER_UPGRADE_COUNT_TAG, GetUpgradeCount(printer) + 1);
        MachineHelper.BuildIn(printer, upgradeItem);
    }

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsID(PRINTER_ID))
            return;
        var upgrades = GetUpgradeCount(item);
        builder.AddSpacer();
        builder.AddMechanic(ColorPalette.LightCyan, "mech_bottle_printer_tooltip_print_small", SMALL_PRINT_COST);
        // Below three upgrades the tooltip ends here with progress towards the normal size, such
        // as 2 of 3, and does not mention the large one.
        if (upgrades < NORMAL_UNLOCK_COST)
        {
            builder.AddMechanic(
                ColorPalette.LightOrange,
                "mech_bottle_printer_tooltip_upgrade",
                upgrades,
                NORMAL_UNLOCK_COST
            );
            return;
        }
        builder.AddMechanic(ColorPalette.LightCyan, "mech_bottle_printer_tooltip_print_normal", NORMAL_PRINT_COST);
        // Progress towards the large size starts again from zero: with five upgrades in total it
        // shows 5 - 3 = 2 of 6.
        if (upgrades < MaxUpgrades)
            builder.AddMechanic(
                ColorPalette.LightOrange,
                "mech_bottle_printer_tooltip_upgrade",
                upgrades - NORMAL_UNLOCK_COST,
                LARGE_UNLOCK_COST
            );
        else
            builder.AddMechanic(ColorPalette.LightCyan, "mech_bottle_printer_tooltip_print_large", LARGE_PRINT_COST);
    }

    /// <summary>
    /// Prints one bottle or changes nothing. The charge is tested first and drawn last, so neither
    /// a weak battery nor a full output costs the player anything.
    /// </summary>
    private static void TryPrint(Parts parts, string bottleId, int cost)
    {
        if (!PowerHelper.CanDrawPowerSource(parts.Battery.currentItem, cost))
            return;
        // The bottle has to exist before its fit can be tested, so one that finds no room is
        // destroyed again.
        var bottle = DirectoryMaster.Item(bottleId, isOwned: true);
        if (!GraphUtils.CanAccept(parts.Output, bottle))
        {
            bottle.Destroy();
            return;
        }
        GraphUtils.TryAcceptAll(parts.Output, bottle);
        PowerHelper.DrawPowerSource(parts.Battery.currentItem, cost);
    }

    /// <summary>A loaded printer comes from its factory at the smallest size, and grows back here.</summary>
    private static void ApplyUpgradeState(GameItem printer, Parts parts)
    {
        // Width is 4 with neither size unlocked, 5 from three upgrades and 6 from nine. The height
        // stays the same.
        var width = OUTPUT_BASE_WIDTH + (IsNormalUnlocked(printer) ? 1 : 0) + (IsLargeUnlocked(printer) ? 1 : 0);
        // Reshaping and laying out again happen only on a real change of width, while the buttons
        // below are set on each call.
        if (parts.Output.inventoryShape.width != width)
        {
            parts.Output.SetShape(width, OUTPUT_HEIGHT);
            parts.Window.Validate();
            printer.Validate();
        }
        parts.Normal.SetDisabled(!IsNormalUnlocked(printer));
        parts.Large.SetDisabled(!IsLargeUnlocked(printer));
    }
}

/*
 * Supplies the scanner's battery window and its tooltip. CreateWindow makes the battery slot that
 * the window displays, GetBatterySlot finds such a slot again on a scanner, and CreateTooltip uses
 * it to show whether one scan can be paid for. The scan itself does not happen here: the tooltip
 * only reads what the current client already records.
 */
namespace Norvane.Behaviours;

/// <summary>The battery-powered tool that tells whether the client at the counter is augmented.</summary>
public static class AugScanner
{
    public const string AUG_SCANNER_TAG = "AUG_SCANNER_TAG";
    public const int ACTIVATION_COST = 25;

    public static (PixelWindow window, GameSlotInventory battery) CreateWindow()
    {
        var battery = new GameSlotInventory();
        return (MachineHelper.CreateMachineryWindow(canMove: true, MachineHelper.PowerPanel(battery)), battery);
    }

    /// <summary>
    /// The battery is expected in storage 0 of the scanner's body. The result is null when that
    /// storage is not a GameSlotInventory.
    /// </summary>
    public static GameSlotInventory? GetBatterySlot(GameItem scanner) =>
        MachineHelper.GetBodyStorage(scanner, 0) as GameSlotInventory;

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(AUG_SCANNER_TAG))
            return;

        var isPowered = PowerHelper.CanDrawPowerSource(GetBatterySlot(item)?.currentItem, ACTIVATION_COST);
        var energyColor = isPowered ? ColorPalette.LightGreen : ColorPalette.Red;
        builder.AddLine(" ");
        builder.Add(LocHelper.GetLocalizedMechanic("mech_machinery_required_energy"), energyColor);
        builder.AddLine(
            LocHelper.GetLocalizedMechanic("mech_aug_scanner_per_scan", ACTIVATION_COST),
            color: energyColor
        );

        if (PlayerStore.Instance.CurrentClient is not { } client)
            return;
        // The scanned flag is tested before isAug, so that the tooltip does not give the client
        // away before a scan.
        if (!client.isAugScanned)
            builder.AddLine(
                LocHelper.GetLocalizedMechanic("mech_aug_scanner_status_ready"),
                color: ColorPalette.LightBlue
            );
        else if (client.isAug)
            builder.AddLine(
                LocHelper.GetLocalizedMechanic("mech_aug_scanner_status_aug_detected"),
                color: ColorPalette.Red
            );
        else
            builder.AddLine(
                LocHelper.GetLocalizedMechanic("mech_aug_scanner_status_no_aug"),
                color: ColorPalette.LightGreen
            );
    }
}

/*
 * Keeps the scanner's chance of a second find as a number tagged on the item itself, where
 * SecondRollChance reads it. It starts at 15 and gains 5 with each upgrade, so 17 upgrades reach
 * the cap of 100.
 */
namespace Norvane.Days;

// The metal scanner: each electronic part soldered in makes a second find likelier, up to a sure thing.
public static partial class ScavHelper
{
    public const string SCAV_SCANNER_DOUBLE_CHANCE = "SCAV_SCANNER_DOUBLE_CHANCE";
    public const int SCAV_SCANNER_MAX_DOUBLE_CHANCE = 100;

    private const int ScannerStartChance = 15;
    private const int ScannerUpgradeStep = 5;
    private const int ScannerUpgradeValue = 15;
    private const string Scanner = "metal_scanner";

    public static void InitScavScanner(GameItem item) => item.SetTag(SCAV_SCANNER_DOUBLE_CHANCE, ScannerStartChance);

    public static bool CanUpgradeScavScanner(GameItem item) =>
        item.GetTagInt(SCAV_SCANNER_DOUBLE_CHANCE) < SCAV_SCANNER_MAX_DOUBLE_CHANCE;

    public static void UpgradeScavScanner(GameItem scavScanner, GameItem upgradeItem)
    {
        // Leaves before anything is consumed, so a wrong item or a scanner at the cap costs the
        // player no material.
        if (scavScanner.identifier != Scanner || !CanUpgradeScavScanner(scavScanner))
            return;
        var chance = scavScanner.GetTagInt(SCAV_SCANNER_DOUBLE_CHANCE) + ScannerUpgradeStep;
        // The cap matters for a tag that is off the usual steps of 5: 98 would become 103 and is
        // stored as 100.
        scavScanner.SetTag(SCAV_SCANNER_DOUBLE_CHANCE, Math.Min(chance, SCAV_SCANNER_MAX_DOUBLE_CHANCE));
        scavScanner.unitValue += ScannerUpgradeValue;
        StartingPerkContent.ConsumeUpgradeMaterial(upgradeItem);
        NorvaneAudioPlayer.InstanceOrNull?.ratchet.Play();
    }

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (item.identifier != Scanner)
            return;
        // The upgrade hint goes away at 100, while the line with the chance stays.
        if (CanUpgradeScavScanner(item))
            builder.AddLine(
                LocHelper.GetLocalizedMechanic("mech_scav_scanner_upgrade"),
                color: ColorPalette.LightGreen
            );
        builder.AddLine(
            LocHelper.GetLocalizedMechanic("mech_scav_scanner_chance", item.GetTagInt(SCAV_SCANNER_DOUBLE_CHANCE)),
            color: ColorPalette.LightTurquoise
        );
    }
}

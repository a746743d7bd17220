/*
 * Supplies the bottle printer as an empty item; the upgrade check is false for any printer and
 * UpgradePrinter changes nothing.
 */
namespace Norvane.Machines;

public static partial class MachineBottlePrinter
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static GameItem BottlePrinter() => ItemDirectory.CreateEmptyItem();

    public static void UpgradePrinter(GameItem printer, GameItem part) { }

    public static bool CanUpgradePrinter(GameItem printer) => false;
}

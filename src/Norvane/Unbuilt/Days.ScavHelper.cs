/*
 * Static helpers for the scav scanner: setup, tooltip and upgrades, with the upgrade check
 * answering false.
 */
namespace Norvane.Days;

public static partial class ScavHelper
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static void InitScavScanner(GameItem scanner) { }

    public static void UpgradeScavScanner(GameItem scanner, GameItem part) { }

    public static bool CanUpgradeScavScanner(GameItem scanner) => false;
}

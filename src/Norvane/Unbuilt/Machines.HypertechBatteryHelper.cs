/*
 * Refuses the output upgrade for any battery; setup, upgrade and tooltip calls leave the battery
 * and builder unchanged.
 */
namespace Norvane.Machines;

public static partial class HypertechBatteryHelper
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static bool CanUpgradeOutput(GameItem battery) => false;

    public static void UpgradeOutput(GameItem battery, GameItem part) { }

    public static void InitHypertechBattery(GameItem item, int output) { }
}

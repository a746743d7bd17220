namespace Norvane.Machines;

public static partial class PowerHelper
{
    public static int GetPowerSourceItemValue(GameItem item) => 0;

    public static void CreatePowerSourceItemTooltip(RichTextBuilder builder, GameItem item) { }

    public static bool CanDrawPowerSource(GameItem? source, int amount) => false;

    public static bool DrawPowerSource(GameItem source, int amount) => false;

    public static void ChargeBattery(GameItem battery, int amount, bool ignoresPower) { }
}

namespace Norvane.Machines;

public static partial class PowerHelper
{
    public static int GetPowerSourceItemValue(GameItem item) => 0;

    public static void CreatePowerSourceItemTooltip(RichTextBuilder builder, GameItem item) { }

    public static bool CanDrawPowerSource(GameItem? source, int amount) => false;

    public static bool DrawPowerSource(GameItem source, int amount) => false;

    public static void ChargeBattery(GameItem battery, int amount, bool ignoresPower) { }

    public static void InitPowerSourceItem(GameItem item, int energy, int bandwidth) { }

    public static void InitRecharge(GameItem item, int rate) { }

    public static void InitDisposable(GameItem item) { }

    public static void SetPowerSourceValuePercent(GameItem item, int percent) { }

    public static void UpdateEnergyCreditSprite(GameItem item) { }
}

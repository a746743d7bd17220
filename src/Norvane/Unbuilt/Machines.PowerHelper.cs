/*
 * Tracks energy on items through two tags: power_source_item marks a source and
 * power_source_item_energy holds its amount. TryRemoveEnergy reads the amount through
 * GetAvailableEnergyFromItem and writes it through SetPowerSourceAt. The draw calls return false
 * and leave the amount alone.
 */
namespace Norvane.Machines;

public static partial class PowerHelper
{
    public static int GetPowerSourceItemValue(GameItem item) => 0;

    public static void CreatePowerSourceItemTooltip(RichTextBuilder builder, GameItem item) { }

    public static bool CanDrawPowerSource(GameItem? source, int amount) => false;

    public static bool DrawPowerSource(GameItem source, int amount) => false;

    public static void ChargeBattery(GameItem battery, int amount, bool ignoresPower) { }

    /// <summary>
    /// Sets the marker alone; the stored amount is written by SetPowerSourceAt.
    /// </summary>
    public static void InitPowerSourceItem(GameItem item, int energy, int bandwidth) =>
        item.EnableTag("power_source_item");

    public static void InitRecharge(GameItem item, int rate) { }

    public static void InitDisposable(GameItem item) { }

    public static void SetPowerSourceValuePercent(GameItem item, int percent) { }

    public static void UpdateEnergyCreditSprite(GameItem item) { }

    public static void SetPowerSourceAt(GameItem item, int energy) => item.SetTag("power_source_item_energy", energy);

    public static void RandomizedEnergyCredit(GameItem item) { }

    /// <summary>
    /// Tests the marker, not the amount, so a source holding 0 energy still gives true.
    /// </summary>
    public static bool IsAvailableEnergyFromItem(GameItem item) => item.IsTag("power_source_item");

    public static int GetAvailableEnergyFromItem(GameItem item, bool useBandwidth) =>
        item.GetTagInt("power_source_item_energy");

    /// <summary>
    /// Returns the amount actually removed, which may be less than asked. With 30 stored and 50
    /// desired, it stores 0 and returns 30; with 80 stored, it leaves 30 and returns 50. Expects
    /// desiredEnergy to be 0 or more.
    /// </summary>
    public static int TryRemoveEnergy(GameItem item, int desiredEnergy, bool useBandwidth)
    {
        // Read before the write, since the return value depends on the amount held beforehand.
        var stored = GetAvailableEnergyFromItem(item, useBandwidth);
        SetPowerSourceAt(item, Math.Max(0, stored - desiredEnergy));
        return Math.Min(stored, desiredEnergy);
    }

    public static void InitPowerSourceFourniture(GameItem item) { }
}

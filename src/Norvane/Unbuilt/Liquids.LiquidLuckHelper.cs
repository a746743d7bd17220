/*
 * Covers the luck item and its effect: the bonus is 0 and sleeping changes nothing.
 */
namespace Norvane.Liquids;

public static partial class LiquidLuckHelper
{
    public static int GetActiveLuckBonus(HealthData healthData) => 0;

    public static void OnSleep(HealthData healthData) { }

    public static GameItem CreateLiquidLuck() => ItemDirectory.CreateEmptyItem();
}

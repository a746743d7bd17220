namespace Norvane.Machines;

public static partial class PowerHelper
{
    /// <summary>
    /// How many nights' work in a row a battery pays for at the given draw, before the first night it cannot; null
    /// when it never runs down. A breeder cell regains its charge in the early pass, before any machine draws.
    /// </summary>
    public static int? NightsOfWork(GameItem battery, int draw)
    {
        if (HypertechBatteryHelper.IsHypertechBattery(battery))
            return HypertechBatteryHelper.CanSupply(battery, draw) ? null : 0;
        if (draw <= 0)
            return null;
        var regain = battery.IsTag(BREEDER_POWER_SOURCE_ITEM_TAG) ? battery.GetTagInt(POWER_SOURCE_ITEM_RECHARGE) : 0;
        if (regain >= draw)
            return Capacity(battery) >= draw ? null : 0;
        var (stored, nights) = (Stored(battery), 0);
        while (Math.Min(Capacity(battery), stored + regain) >= draw)
        {
            stored = Math.Min(Capacity(battery), stored + regain) - draw;
            nights++;
        }
        return nights;
    }
}

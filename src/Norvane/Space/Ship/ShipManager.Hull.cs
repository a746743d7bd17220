namespace Norvane.Space;

// The hull is the first hull system found aboard. Without one the ship takes no damage and reports none.
public sealed partial class ShipManager
{
    GameItem? Hull() => Aboard().Find(IsHull);

    static bool IsHull(GameItem item) => item.IsTag(ShipHelper.SYSTEM_TAG_HULL);

    /// <summary>True when the hit destroyed the hull. The hull's armour is taken off the damage.</summary>
    public bool DamageHull(int amount) => Hull() is { } hull && HullHelper.DamageHull(hull, amount);

    public int CheckMissingHullPoint() => Hull() is { } hull ? HullHelper.GetMissingHull(hull) : 0;

    /// <summary>A jury-rigged repair costs every hull a point of its maximum integrity.</summary>
    public void RepairFullHull(bool juryRigged)
    {
        foreach (var hull in Aboard().Where(IsHull))
        {
            HullHelper.RepairHull(hull, 999);
            if (juryRigged)
                HullHelper.RemoveMaxHull(hull, 1);
        }
    }

    public (bool destroyed, int integrity, int armour, int damage) DamageHullVerbose(int amount)
    {
        if (Hull() is not { } hull)
            return (false, 0, 0, 0);

        var armour = hull.GetTagInt(HullHelper.HULL_ARMOR_INT);
        var damage = armour < amount ? amount - armour : 0;
        var destroyed = HullHelper.DamageHull(hull, amount);
        return (destroyed, hull.GetTagInt(HullHelper.HULL_INTEGRITY_INT), armour, damage);
    }
}

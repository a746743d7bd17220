/*
 * Runs a reactor's life from night to night. OnNight wears down each reactor found, turns the
 * damage into waste, and either flags an explosion or logs warnings; the flag waits in
 * explodedTonight until ConsumeExplosion reads and clears it. Repairs and upgrades work against
 * that wear by changing the tags that the next night reads.
 */
namespace Norvane.Machines;

public static partial class ReactorHelper
{
    public static bool explodedTonight;

    public static void OnNight() => FindReactors().ForEach(WearDown);

    /// <summary>
    /// Reading also clears, so one explosion is reported once; a second call gives false until
    /// another night sets the flag.
    /// </summary>
    public static bool ConsumeExplosion()
    {
        (var exploded, explodedTonight) = (explodedTonight, false);
        return exploded;
    }

    public static void ChargeAdjacent(GameItem reactor)
    {
        if (ProvidesPower(reactor))
            PowerHelper.ChargeNeighbours(reactor, GetChargePerNight(reactor));
    }

    public static bool CanRepair(GameItem target) =>
        IsReactor(target) && GetIntegrity(target) < GetMaxIntegrity(target);

    public static void RepairWithScrap(GameItem reactor, GameItem scrap) =>
        Repair(reactor, scrap, SCRAP_REPAIR, lastingLoss: 0);

    public static void RepairWithJunk(GameItem reactor, GameItem junk) =>
        Repair(reactor, junk, JUNK_REPAIR, JUNK_MAX_LOSS);

    /// <summary>The light comes back at once, without waiting for the night.</summary>
    public static void OnRepaired()
    {
        MachineSounds.Ratchet();
        if (!StartingPerk.IsMakeshiftReactor())
            return;
        PlayerStore.Instance.UpdatePowerState();
        PlayerStore.Instance.LoadPower();
    }

    public static bool CanUpgrade(GameItem target) => IsReactor(target) && GetUpgrades(target) < MAX_UPGRADES;

    public static void Upgrade(GameItem reactor, GameItem electronic)
    {
        if (!CanUpgrade(reactor))
            return;
        reactor.SetTag(UPGRADES_INT, GetUpgrades(reactor) + 1);
        StartingPerkContent.ConsumeUpgradeMaterial(electronic);
        MachineSounds.Ratchet();
    }

    /// <summary>
    /// A reactor already at its maximum is refused before anything is spent. The lowered maximum is
    /// the cap: junk at 70 of 100 gives min(95, 70 + 30), so 95 of 95.
    /// </summary>
    private static void Repair(GameItem reactor, GameItem material, int gain, int lastingLoss)
    {
        if (!CanRepair(reactor))
            return;
        var most = Math.Max(0, GetMaxIntegrity(reactor) - lastingLoss);
        SetIntegrity(reactor.SetTag(MAX_INTEGRITY_INT, most), Math.Min(most, GetIntegrity(reactor) + gain));
        material.Destroy();
        OnRepaired();
    }

    private static void WearDown(GameItem reactor)
    {
        // Capped by what is left, so integrity stops at 0 and waste counts only real damage: 10
        // left with a decay of 18 loses 10.
        var lost = Math.Min(GetIntegrity(reactor), GetDecay(reactor));
        SetIntegrity(reactor, GetIntegrity(reactor) - lost);
        LeakWaste(reactor, lost);
        if (GetIntegrity(reactor) < 1)
        {
            explodedTonight = true;
            return;
        }
        if (!ProvidesPower(reactor))
            PlayerStore.Instance.AddNightLog(NoPowerText(), NightLog.WarningColor);
        if (WillExplodeNextNight(reactor))
            PlayerStore.Instance.AddNightLog(CriticalText(), NightLog.BadColor);
    }

    private static void LeakWaste(GameItem reactor, int lost)
    {
        // The remainder carries over to later nights: 150 + 18 makes 168, so one waste item leaves
        // and 8 stays.
        var progress = reactor.GetTagInt(WASTE_PROGRESS_INT) + lost;
        var shelf = reactor.parentInventory ?? NorvaneEntry.Instance.invElement;
        for (; progress >= DAMAGE_PER_WASTE; progress -= DAMAGE_PER_WASTE)
            GraphUtils.NorvaneTryAdd(shelf, DirectoryMaster.Item("nuclear_waste", isOwned: true));
        reactor.SetTag(WASTE_PROGRESS_INT, progress);
    }
}

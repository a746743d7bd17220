namespace Norvane.Days;

// One search: a wound ends it empty-handed, otherwise the heap gives something up.
public static partial class ScavHelper
{
    public static void ScavengeDumpingGrounds()
    {
        if (!CanScavenge())
            return;

        var minorImmunity = Store.dumpingGroundMinorWoundImmunitySearchesLeft;
        var majorImmunity = Store.dumpingGroundMajorWoundImmunitySearchesLeft;
        if (minorImmunity <= 0 && RollMinorWound())
            Hurt(major: false);
        else if (majorImmunity <= 0 && RollMajorWound())
            Hurt(major: true);
        else
            Search();

        if (minorImmunity > 0)
            Store.dumpingGroundMinorWoundImmunitySearchesLeft--;
        if (majorImmunity > 0)
            Store.dumpingGroundMajorWoundImmunitySearchesLeft--;
        Store.scavengingAttempts++;
        RunStats.OnScavengeAttempt();
    }

    private static void Hurt(bool major)
    {
        if (HealthData.RollLuck())
        {
            NotifyLuckSavedFromInjury();
            return;
        }

        if (major)
            HealthData.ReceiveMajorWound();
        else
            HealthData.ReceiveMinorWound();
        RunStats.OnScavengeInjury(major);
        AudioManager.Instance.Play2(major ? "debris_impact" : "debris_impact2");
    }

    // What the ground has no room for is lost, and neither counted nor called a find.
    private static void Search()
    {
        if (HealthData.RollBadLuck())
            NotifyBadLuckEmptySearch();
        else
        {
            var ground = NorvaneEntry.Instance.afterhourInventory;
            var finds = GetRandomScavengedItem(out var backpack);
            var named = FindsNamed(finds);
            var landed = finds.FindAll(find => Lands(find, ground));
            // Out with empty pockets, the find was said to lie "by your bag", and there was none.
            var notice =
                finds.Count > 0 && landed.Count == 0 ? "mech_scav_no_room"
                : NorvaneEntry.Instance.afterhourPocketSlotInvBackpack.childItems.Count > 0 ? "mech_scav_success"
                : "mech_scav_success_pockets";
            StoreUIManager.Instance.Notify(LocHelper.GetLocalizedMechanic(notice, named), "default");
            RunStats.OnScavengedItems(landed);
            MarkBackpackFound(backpack);
        }
        AudioManager.Instance.Play2("debris");
    }

    // Named before they land: a find that joins a stack on the ground is gone as an item of its own.
    private static string FindsNamed(List<GameItem> finds) =>
        string.Join(
            ", ",
            finds.Select(find =>
                find.unitCount > 1 ? $"{find.unitCount} \u00d7 {find.GetDisplayName()}" : find.GetDisplayName()
            )
        );

    private static bool Lands(GameItem find, GraphNodeStorage ground)
    {
        var units = find.unitCount;
        var left = GraphUtils.TryAcceptAll(ground, find);
        GraphUtils.DestroyIfUnplaced(find, "[ScavHelper] dumping ground");
        return left < units;
    }
}

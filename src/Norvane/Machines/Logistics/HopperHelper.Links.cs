namespace Norvane.Machines;

// An intake knows its outlet by the outlet's unique id; an outlet knows nothing and is found out by search.
public static partial class HopperHelper
{
    public static bool CanLink(GameItem? intake, GameItem? outlet) =>
        IsIntake(intake) && IsOutlet(outlet) && Owned(intake!) && Owned(outlet!);

    public static bool CanLinkPair(GameItem? a, GameItem? b) =>
        a is not null && b is not null && a != b && (CanLink(a, b) || CanLink(b, a));

    public static void Link(GameItem intake, GameItem outlet)
    {
        if (CanLink(intake, outlet))
            intake.SetTag(LINK_INT, outlet.GetUniqueID());
    }

    public static void Unlink(GameItem intake) => intake.SetTag(LINK_INT, 0);

    /// <summary>An outlet sold or thrown away reads as no link, though its id stays on the intake.</summary>
    public static GameItem? FindOutlet(GameItem intake) =>
        intake.GetTagReadonly(LINK_INT).valueInt is not 0 and var link
            ? PlayerStore
                .Instance.FindAllItem(isOwn: true)
                .Find(item => item.uniqueId == link && IsOutlet(item) && Owned(item))
            : null;

    public static List<GameItem> FindIntakesOf(GameItem? outlet) =>
        outlet is not { uniqueId: not 0 and var id }
            ? []
            : PlayerStore
                .Instance.FindAllItem(isOwn: true)
                .FindAll(item => IsIntake(item) && Owned(item) && item.GetTagReadonly(LINK_INT).valueInt == id);

    private static void LinkTargeted(GameItem selected, GameItem? target)
    {
        if (!CanLinkPair(selected, target))
            return;
        var (intake, outlet) = IsIntake(selected) ? (selected, target!) : (target!, selected);
        Link(intake, outlet);
        AudioManager.InstanceOrNull?.Play3(AudioHelper.SCANNER_ACTIVATE);
        RefreshWindowLink(intake);
    }

    /// <summary>A hopper's label is "#" and a number given out once a run, unless the player has named it.</summary>
    public static void EnsureLabel(GameItem? hopper)
    {
        if (hopper is null || GeneralHelper.HasCustomName(hopper) || !Owned(hopper) || !PlayerStore.HasInstance)
            return;
        GeneralHelper.SetCustomName(hopper, "#" + ++PlayerStore.Instance.hopperLabelCounter);
    }

    public static string Label(GameItem hopper) => hopper.GetDisplayName(preferCustomName: true);

    public static string WindowTitle(GameItem hopper) =>
        GeneralHelper.HasCustomName(hopper) ? $"{Label(hopper)} ({hopper.GetDisplayName()})" : hopper.GetDisplayName();

    public static string PlaceName(GameItem hopper) =>
        hopper.parentInventory?.GetParentItem() is { } holder
            ? holder.GetDisplayName(preferCustomName: true)
            : LocHelper.GetLocalizedMechanic("mech_hopper_place_store");
}

/*
 * Runs once a night: Project draws power and, if that succeeds, marks the projector active and
 * writes its boost to the player's store. The boost is worked out by GetAttractivenessBoost from
 * the quality and performance bonuses of the machine, each divided by a ratio that Projector puts
 * on the item as a tag. The tooltip uses the same method, so it shows what the projector would
 * give with its present bonuses, even while inactive.
 */
using static Norvane.Machines.WorkshopParts;

namespace Norvane.Machines;

/// <summary>Throws a mirage of a finer shop across the corridor, and tomorrow's clients come for it.</summary>
public static class MachineProjector
{
    public const string PROJECTOR_ID = "mirage_projector";
    public const string IS_PROJECTOR_ACTIVE = "IS_PROJECTOR_ACTIVE";
    public const int BASE_ATTRACTIVENESS = 100;

    private const int DrawnPower = 16;
    private const int PerformanceRatio = 4;
    private const int QualityRatio = 2;

    public static GameItem Projector()
    {
        var (window, battery, bay, _) = CreateMachineInventoryWindow(isDraggable: true, isCentered: false, 0);
        var projector = Recipe
            .Goods(PROJECTOR_ID, Sheet.Tools2, "projector", value: 400)
            .WithFlavour()
            .WithDescription()
            .Tagged(MachineHelper.STANDARD_MACHINE_TAG)
            .OfTypes(TypeHelper.MACHINE)
            .With(AudioHelper.InitPlasticMachinery);
        projector
            .SetTag(MachineHelper.MACHINE_PERFORMANCE_RATIO_INT, PerformanceRatio)
            .SetTag(MachineHelper.MACHIME_QUALITY_RATIO_INT, QualityRatio);
        MachineryHelper.InitMachinery(projector, DrawnPower, isTogglable: false);
        Fit(projector, window, battery, bay);
        return projector.Nightly(self => Project(self, battery, bay)).WorksOvernight(OvernightWork.PowerLack);
    }

    public static (PixelWindow, GameSlotInventory, GameGridInventory, GameSlotInventory) CreateMachineInventoryWindow(
        bool isDraggable,
        bool isCentered,
        int minWidth
    ) => BayWindow(isDraggable, LocHelper.GetLocalizedMechanic("mech_projector_label_module"));

    /// <summary>
    /// With the ratios set above, quality 50 and performance 100 give 100 + 50 / 2 + 100 / 4 = 150.
    /// A ratio below 1 counts as 1, which rules out dividing by zero, and penalties can bring the
    /// result down to 0 but not below.
    /// </summary>
    public static int GetAttractivenessBoost(GameItem item)
    {
        var quality = MachineryHelper.GetCurrentQualityBonus(item);
        var performance = MachineryHelper.GetCurrentPerformanceBonus(item);
        var qualityRatio = Math.Max(1, item.GetTagInt(MachineHelper.MACHIME_QUALITY_RATIO_INT));
        var performanceRatio = Math.Max(1, item.GetTagInt(MachineHelper.MACHINE_PERFORMANCE_RATIO_INT));
        return Math.Max(0, BASE_ATTRACTIVENESS + quality / qualityRatio + performance / performanceRatio);
    }

    public static void CreateProjectorTooltip(RichTextBuilder builder, GameItem item)
    {
        // A broken projector gets no line at all, not even the inactive one.
        if (!item.IsID(PROJECTOR_ID) || item.IsTag(MachineBrokenHelper.BROKEN_MACHINE_TAG))
            return;
        if (item.IsTag(IS_PROJECTOR_ACTIVE))
            builder.AddMechanic(
                ColorPalette.LightGreen,
                "mech_projector_attractiveness_active",
                GetAttractivenessBoost(item)
            );
        else
            builder.AddMechanic(
                ColorPalette.LightOrange,
                "mech_projector_attractiveness_inactive",
                GetAttractivenessBoost(item)
            );
    }

    public static GameItem CreateNote() => Note("projector");

    /// <summary>Several projectors do not add up: the last to run sets the day's bonus.</summary>
    private static void Project(GameItem projector, GameSlotInventory battery, GameGridInventory bay)
    {
        // An empty battery slot ends the night before any power is asked for. Failing here only
        // clears the active tag; the bonus in the store is not touched, so another projector's
        // value stands.
        if (battery.currentItem is null || !MachineHelper.TryDrawCyclePower(projector, battery))
        {
            projector.DisableTag(IS_PROJECTOR_ACTIVE);
            return;
        }
        projector.EnableTag(IS_PROJECTOR_ACTIVE);
        PlayerStore.Instance.projectorAttractivenessBonus = GetAttractivenessBoost(projector);
        // Reached only on a night that was paid for with power.
        MachineHelper.OnMachineActioned(projector, bay);
    }
}

/*
 * Writes the machine lines of an item's tooltip from its tags, without changing the item.
 * CreateMachineryTooltip adds its blocks in a fixed order, each under its own condition: power
 * draw, progress speed, accumulator, running job, low power and module bonuses. AddRate words the
 * first two, colouring a rate by whether its difference from the base is good or bad. The trash
 * pile's tooltip stands apart and is chosen by item id.
 */
using static Norvane.Settings.LocHelper;
using static Norvane.Ui.ColorPalette;

namespace Norvane.Machines;

public static partial class MachineryHelper
{
    public static void CreateMachineryTooltip(RichTextBuilder builder, GameItem item)
    {
        // Either tag is enough to be treated as a machine. A broken machine gets none of these
        // lines, not even the spacer.
        if (!item.IsOneOfTags(MACHINERY_TAG, MACHINERY_DRAWN_POWER) || MachineBrokenHelper.IsBroken(item))
            return;

        builder.AddSpacer();
        // A draw of 0 gets no line. That is the case for a full accumulator, and for a machine
        // whose draw CheckLowPowerMode has set to zero.
        if (GetMachinePowerUsage(item) is > 0 and var draw)
        {
            // Add leaves the line open for AddRate to finish, so the label and the rate must stay
            // together in this order.
            builder.Add(GetLocalizedMechanic("mech_machinery_required_energy"), LightCyan);
            AddRate(builder, draw, item.GetTagInt(MACHINERY_DRAWN_POWER_BASE), moreIsBetter: false);
        }
        if (item.IsTag(MachineProgressHelper.PROGRESS_TYPE_MACHINE_TAG))
        {
            var speed = item.GetTagInt(MachineProgressHelper.CURRENT_PROCESSING_SPEED_TAG);
            builder.Add(GetLocalizedMechanic("mech_machinery_progress_speed"), LightCyan);
            AddRate(
                builder,
                speed,
                item.GetTagInt(MachineProgressHelper.BASE_PROCESSING_SPEED_TAG),
                moreIsBetter: true
            );
        }
        if (item.IsTag(IS_DRAW_TYPE_MACHINE))
            AddAccumulator(builder, item);
        if (IsProcessingActive(item))
        {
            var done = item.GetTagInt(PROCESSING_CURRENT_PROGRESS_INT);
            builder.AddSpacer().AddMechanic(LightCyan, "mech_machinery_progress");
            builder.AddGauge(LightCyan, done, item.GetTagInt(PROCESSING_MAX_PROGRESS_INT));
        }
        if (IsLowPowerMode(item))
            builder.AddMechanic(LightGreen, "mech_machinery_low_power");
        AddTooltipModuleBonus(builder, item);
    }

    /// <summary>
    /// The three strings replace the usual names of the bonuses, for a machine where they mean
    /// something more particular; null keeps the usual name.
    /// </summary>
    public static void AddTooltipModuleBonus(
        RichTextBuilder builder,
        GameItem item,
        string? performanceStr = null,
        string? efficiencyStr = null,
        string? qualityStr = null
    )
    {
        if (!item.GetTagBool(ModuleHelper.IS_RECEIVING_BONUS_FROM_MODULE_BOOL))
            return;

        var totals = ModuleStats.Totals.Of(item);
        builder.AddSpacer().AddMechanic(Cyan, "mech_effect_from_module");
        AddTotal(
            performanceStr ?? ModuleStats.PerformanceName,
            totals.Performance,
            MachineHelper.MACHINE_PERFORMANCE_RATIO_INT
        );
        AddTotal(efficiencyStr ?? ModuleStats.EfficiencyName, totals.Efficiency, ratioTag: null);
        AddTotal(qualityStr ?? ModuleStats.QualityName, totals.Quality, MachineHelper.MACHIME_QUALITY_RATIO_INT);

        void AddTotal(string label, int total, string? ratioTag)
        {
            // A total of zero is left out, so the heading may be followed by fewer than three
            // bullets.
            if (total == 0)
                return;
            // The note shows the reciprocal of the ratio tag: a tag of 4 is shown as 0.25.
            // Efficiency passes no ratio tag and so never has a note.
            var note =
                ratioTag is not null && item.IsTag(ratioTag)
                    ? $" ({GetLocalizedMechanic("mech_ratio")} {1f / item.GetTagInt(ratioTag)})"
                    : "";
            var line = BulletLine($"{label}: {RNG.FormatPercentage(total)}{note}");
            builder.AddLine(line, color: total < 0 ? LightOrange : LightCyan);
        }
    }

    public static void CreateTrashPileTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsID("trash_pile"))
            return;
        if (item.IsTag("PILE_SEARCHED_TODAY"))
            builder.AddLine("I am too tired to search it again today.", color: Red);
        else
            builder.AddLine("I have the energy to search it today.", color: Green);
    }

    private static void AddRate(RichTextBuilder builder, int rate, int baseRate, bool moreIsBetter)
    {
        // A voyage counts its power and its work by the turn, not by the night as the store does.
        var perDay = GetLocalizedMechanic(
            Norvane.Space.GameMaster.InstanceOrNull is null ? "mech_machinery_per_day" : "mech_machinery_per_turn",
            rate
        );
        // A rate equal to its base needs no comparison, so the base is not repeated.
        if (rate == baseRate)
        {
            builder.AddLine(perDay, color: LightCyan);
            return;
        }
        // Green means better for the player. A draw of 8 against a base of 10 is green, since 8 >
        // 10 is false and so is moreIsBetter; a draw of 12 is red, while a speed of 12 against 10
        // is green.
        builder.Add(perDay, rate > baseRate == moreIsBetter ? LightGreen : LightRed);
        builder.AddMechanic(LightCyan, "mech_machinery_per_day_base", baseRate);
    }

    private static void AddAccumulator(RichTextBuilder builder, GameItem item)
    {
        var (charge, target) = (item.GetTagInt(DRAW_CURRENT_INT), item.GetTagInt(DRAW_TARGET_INT));
        builder.AddSpacer().AddMechanic(LightCyan, "mech_machinery_accumulator").AddGauge(LightCyan, charge, target);
        // The order decides which one line is shown: a switched-off machine reads as paused even
        // when full, and a full one reads as ready whether or not power is coming. Equality is
        // enough for full, because Accumulate caps the charge at the target.
        if (!IsMachineryToggleOn(item))
            builder.AddMechanic(LightOrange, "mech_machinery_charging_paused");
        else if (charge == target)
            builder.AddMechanic(LightCyan, "mech_machinery_ready");
        else if (item.GetTagBool(WILL_MACHINERY_RECEIVED_POWER))
            builder.AddMechanic(LightRed, "mech_machinery_charging");
        else
            builder.AddMechanic(LightRed, "mech_machinery_insufficient_power");
    }
}

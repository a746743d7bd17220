/*
 * Writes a seed's tooltip from top to bottom, so the order of the calls is the order of the lines.
 * Three figures from the seed's effective numbers go through AddSeedStatLine, which decides
 * whether the crop's own figure follows. A growing seed then also gets its machine's status and a
 * progress bar.
 */
using static Norvane.Ui.ColorPalette;

namespace Norvane.Crops;

// A seed's tooltip: its work, yield and thirst, with the crop's own figures beside them while the gene scanner is on,
// and how far it has grown.
public static partial class HydroponicHelper
{
    private const int BarLength = 10;

    public static void CreateSeedItemTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(SEED_ITEM_TAG))
            return;
        var crop = GetPlant(item);
        // Without a known crop this is false, so the zeros passed below as base values are not
        // shown.
        var showBase = crop is not null && PlantGeneticsHelper.IsScannerOn();
        // This is the same base GetRequiredProgress starts from, so traits and rounding account
        // for the gap between the two figures.
        var fullWork =
            crop is null ? 0
            : IsPerennialEstablished(item) ? GetRefruitBaseProgress(crop, crop.requiredProgress)
            : crop.requiredProgress;
        AddSeedStatLine(builder, Mechanic("mech_seed_required_work", GetRequiredProgress(item)), fullWork, showBase);
        AddSeedStatLine(
            builder,
            Mechanic("mech_seed_harvest_quantity", GetBaseHarvestQuantity(item)),
            crop?.harvestQuantity ?? 0,
            showBase
        );
        AddSeedStatLine(
            builder,
            Mechanic("mech_seed_water_use_rate", GetWaterUsePerCycle(item)),
            crop?.waterUseRate ?? 0,
            showBase
        );
        if (!item.IsTag(GROWING_TAG))
            return;
        if (GetAssociatedHydroponic(item) is { } machine)
            builder.AddLine(Mechanic("mech_seed_status", MachineHydroponic.GetGrowStatus(machine)), color: LightGreen);
        // The bar reads the work stamped on the seed, not the figure computed for the first line.
        var (progress, required) = (item.GetTagInt(GROWING_PROGRESS_INT), item.GetTagInt(REQUIRED_PROGRESS_INT));
        // The cast makes the division fractional: 3 of 10 gives 0.3, not 0. Math.Max guards
        // against a required work of 0.
        builder.AddProgressBar((float)progress / Math.Max(1, required), BarLength, LightGreen, VeryDarkGreen, end: " ");
        builder.AddLine("(" + progress + "/" + required + ")", color: LightGreen);
    }

    public static void AddSeedStatLine(RichTextBuilder builder, string effectiveText, int baseValue, bool showBase)
    {
        if (!showBase)
        {
            builder.AddLine(effectiveText, color: LightCyan);
            return;
        }
        builder.Add(effectiveText, LightCyan, end: " ");
        builder.AddLine("(Base: " + baseValue + ")", color: Gray);
    }

    private static string Mechanic(string key, params object?[] arguments) =>
        LocHelper.GetLocalizedMechanic(key, arguments);
}

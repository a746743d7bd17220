/*
 * Builds the coloured tooltip lines for seeds and trait disks. A seed's readout and its wider
 * tooltip both hang on IsReadableSeed, which needs a seed item, a known crop and a running
 * scanner; a disk is described without the scanner. Both tooltips describe a trait's effect
 * through DescribeEffect or its line-by-line form, and take their wording from PlantGeneticsText.
 * Ranks, complexity and heat are read afresh on each call, and nothing is stored here.
 */
using System.Globalization;
using static Norvane.Ui.ColorPalette;

namespace Norvane.Crops;

// The gene scanner's readout of a seed, and what a disk says of the trait it carries.
public static partial class PlantGeneticsHelper
{
    /// <summary>
    /// HasInstance comes first so that Instance is not touched before a player store exists.
    /// </summary>
    public static bool IsScannerOn() => PlayerStore.HasInstance && PlayerStore.Instance.isGeneScannerScanning;

    /// <summary>
    /// Widens but never narrows: a default of 80 stays 80, while 40 becomes 60 for a readable seed.
    /// </summary>
    public static int GetTooltipWidth(GameItem item, int defaultWidth) =>
        IsReadableSeed(item) ? Math.Max(defaultWidth, SCANNER_TOOLTIP_WIDTH) : defaultWidth;

    public static void CreateSeedGeneticsTooltip(RichTextBuilder builder, GameItem item)
    {
        // This guard also proves the crop is known, which the null-forgiving lookup below relies
        // on.
        if (!IsReadableSeed(item))
            return;
        var crop = HydroponicHelper.GetPlant(item)!;
        var (complexity, heat) = (GetComplexity(item), GetHeat(item));
        builder.AddLine(
            heat < 1
                ? PlantGeneticsText.ReadoutHeader(complexity)
                : PlantGeneticsText.ReadoutHeaderHeat(complexity, heat),
            color: LightPurple
        );
        var traits = GetTraits(item);
        if (traits.Count == 0)
            builder.AddLine(PlantGeneticsText.ReadoutNoTraits(), color: Gray);
        foreach (var (trait, rank) in traits)
            builder.AddLine(
                PlantGeneticsText.ReadoutTraitLine(ReadoutLabel(item, crop, trait, rank), DescribeEffect(trait, rank)),
                color: ColourOf(trait)
            );
        // Compares ranks, not mere presence: a trait born at 3 and now at 2 gets this line as well
        // as its own line above. Ids the registry does not know are skipped.
        foreach (var (id, innate) in crop.innateTraits)
            if (PlantTraitRegistry.Get(id) is { } lost && GetTraitRank(item, id) < innate)
                builder.AddLine(PlantGeneticsText.ReadoutInnateRemoved(lost.displayName), color: Gray);
    }

    public static void CreateDiskTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!IsDisk(item))
            return;
        // A disk without a trait ends here, since the lines below all read the trait.
        if (GetDiskTrait(item) is not { } trait)
        {
            builder.AddLine(PlantGeneticsText.DiskBlankTooltip(), color: LightCyan);
            return;
        }
        foreach (var line in DescribeEffectLines(trait, GetDiskRank(item)))
            builder.AddLine(line, color: ColourOf(trait));
        // The count is shown only from 2 upward; a single remaining use adds no line.
        if (GetDiskUses(item) is > 1 and var uses)
            builder.AddLine(PlantGeneticsText.DiskUsesRemaining(uses), color: LightCyan);
        builder.AddLine(
            PlantGeneticsText.TraitComplexity(Signed(trait.complexity, zeroSigned: true)),
            color: LightPurple
        );
        if (!trait.IsUnlimited && trait.maxRank >= 2)
            builder.AddLine(PlantGeneticsText.TraitStacksTo(RankLabel(trait.maxRank)), color: LightPurple);
        if (!string.IsNullOrEmpty(trait.exclusiveGroup))
            builder.AddLine(PlantGeneticsText.TraitExclusiveWith(ExclusiveTraitNames(trait)), color: Gray);
        // An empty join means that no registered crop refuses the trait, so the line is left out.
        if (IncompatibleCropNames(trait) is { Length: > 0 } crops)
            builder.AddLine(PlantGeneticsText.TraitNoEffectOn(crops), color: Gray);
    }

    /// <summary>
    /// The first source that applies wins: complexity offset, then the trait's own rank describer,
    /// then plain description, then stat figures. The first two treat a rank below 1 as rank 1.
    /// </summary>
    public static string DescribeEffect(PlantTrait trait, int rank)
    {
        // An offset of -2 per rank at rank 3 reads "-6".
        if (trait.complexityOffsetPerRank != 0)
            return PlantGeneticsText.EffectComplexity(
                Signed(Math.Max(1, rank) * trait.complexityOffsetPerRank, zeroSigned: false)
            );
        if (trait.describeRank is { } describe)
            return describe(Math.Max(1, rank));
        if (trait.statPercentPerRank.Count == 0)
            return trait.description;
        if (trait.perennial)
            return trait.description + " " + DescribeStatPercents(trait, rank);
        return DescribeStatPercents(trait, rank);
    }

    /// <summary>A perennial's figures each get a line of their own under its description.</summary>
    public static List<string> DescribeEffectLines(PlantTrait trait, int rank)
    {
        // Repeats the order of tests in DescribeEffect, so that figures are split only where that
        // method would have joined them to the description. Change the two together.
        var splits =
            trait.perennial
            && trait.describeRank is null
            && trait.complexityOffsetPerRank == 0
            && trait.statPercentPerRank.Count > 0;
        return splits ? [trait.description, .. DescribeStatPercentLines(trait, rank)] : [DescribeEffect(trait, rank)];
    }

    public static string DescribeStatPercents(PlantTrait trait, int rank) =>
        string.Join(", ", DescribeStatPercentLines(trait, rank));

    /// <summary>
    /// Gives one text per stat the trait lists, in the order of its keys. GetStatPercent supplies
    /// the figure for the rank, and formatting is culture-invariant.
    /// </summary>
    public static List<string> DescribeStatPercentLines(PlantTrait trait, int rank)
    {
        List<string> lines = [];
        foreach (var stat in trait.statPercentPerRank.Keys)
        {
            var percent = trait.GetStatPercent(stat, rank);
            // A figure of -99.99 rounds to -100, fails the -99 test below and is printed with its
            // decimals instead.
            var rounded = Numbers.RoundToInt(percent);
            // Near -100 the rounded figure would claim the stat is gone.
            var text =
                rounded >= -99
                    ? rounded.ToString(CultureInfo.InvariantCulture)
                    : percent.ToString("0.##", CultureInfo.InvariantCulture);
            // Only the plus is added by hand, zero included; a negative number brings its own
            // minus.
            lines.Add(PlantGeneticsText.StatPercent(PlantStat.DisplayName(stat), (rounded >= 0 ? "+" : "") + text));
        }
        return lines;
    }

    /// <summary>
    /// Expects a trait that has a group, which the disk tooltip checks before calling. The trait
    /// itself is left out of the list.
    /// </summary>
    public static string ExclusiveTraitNames(PlantTrait trait)
    {
        var names = PlantTraitRegistry
            .All.Where(other => other.id != trait.id && other.exclusiveGroup == trait.exclusiveGroup)
            .Select(other => other.displayName)
            .ToList();
        return names.Count == 0 ? PlantGeneticsText.None() : string.Join(", ", names);
    }

    /// <summary>
    /// Tests every registered crop with IsTraitCompatible and drops the reason; requirements on a
    /// particular seed play no part.
    /// </summary>
    public static string IncompatibleCropNames(PlantTrait trait) =>
        string.Join(
            ", ",
            PlantRegistry.All.Where(crop => !IsTraitCompatible(crop, trait, out _)).Select(crop => crop.displayName)
        );

    private static bool IsReadableSeed(GameItem item) =>
        item.IsTag(HydroponicHelper.SEED_ITEM_TAG) && HydroponicHelper.GetPlant(item) is not null && IsScannerOn();

    private static string ReadoutLabel(GameItem seed, PlantDefinition crop, PlantTrait trait, int rank)
    {
        // A trait capped below 2 shows its bare name, as its rank would tell nothing.
        var label =
            trait.maxRank < 2 ? trait.displayName : PlantGeneticsText.TraitWithRank(trait.displayName, RankLabel(rank));
        // Locked wins over innate. With an innate rank of 2, ranks 1 and 2 are marked innate and
        // rank 3 is not.
        if (trait.locked)
            label = PlantGeneticsText.OriginLocked(label);
        else if (crop.GetInnateRank(trait.id) >= rank)
            label = PlantGeneticsText.OriginInnate(label);
        // Runs last, so the suffix goes around a label that may already carry its rank and origin.
        if (!IsTraitUsable(seed, trait, out _))
            label = PlantGeneticsText.NoEffectSuffix(label);
        return label;
    }

    private static ColorPalette ColourOf(PlantTrait trait) => trait.IsNegative ? LightRed : LightGreen;

    /// <summary>
    /// Zero reads "+0" when zeroSigned is set and "0" otherwise; 5 reads "+5" either way.
    /// </summary>
    private static string Signed(int value, bool zeroSigned) =>
        (value > 0 || (zeroSigned && value == 0) ? "+" : "") + value.ToString(CultureInfo.InvariantCulture);
}

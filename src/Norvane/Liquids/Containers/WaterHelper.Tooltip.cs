/*
 * Builds the text and colour that show the player what a container holds, and stores the last
 * purity scan for display. CreateWaterContainerTooltip computes its lines from the current
 * amounts, apart from the scan line, which is the text saved by SetLastScanResult. That text is a
 * snapshot: it stays the same when the contents change, until another scan or ResetLastScanResult
 * replaces it.
 */
using static System.FormattableString;

namespace Norvane.Liquids;

public static partial class WaterHelper
{
    /// <summary>
    /// The raw amounts serve as weights, since MixColors divides by their total itself.
    /// </summary>
    public static string GetLiquidContainerColor(GameItem item) =>
        Liquid.MixColors(Liquid.Liquids.Select(liquid => (liquid, (float)AmountOf(item, liquid))));

    public static void CreateWaterContainerTooltip(RichTextBuilder builder, GameItem item)
    {
        if (IsWine(item) || !IsContainer(item))
            return;
        // A vessel that keeps the crew's count of drinking water says what it holds itself; the station's gauge beside
        // it read a second, different amount.
        if (item.IsTag(LiquidContainerHelper.LIQUID_CONTAINER_MAX))
            return;

        var (total, capacity) = (GetTotalVolume(item), Capacity(item));
        // Exact millilitres need a graduated container or the experienced chemist perk. Anyone
        // else gets the fill level in words, though the capacity is still given as a number.
        if (item.IsTag(GRADUATED_CONTAINER_TAG) || StartingPerk.IsExperiencedChemist())
            builder
                .AddProgressBar(
                    (float)total / capacity,
                    length: 10,
                    ColorPalette.LightCyan,
                    ColorPalette.VeryDarkCyan,
                    end: " "
                )
                .AddLine(
                    Invariant($" {total / (float)Millilitre:F0} ml / {capacity / (float)Millilitre:F0} ml"),
                    color: ColorPalette.LightCyan
                );
        else
            builder.AddLine(
                GetEstimatedVolume(total, capacity) + Invariant($", Capacity:{capacity / (float)Millilitre:F0} ml"),
                color: ColorPalette.LightCyan
            );

        if (item.IsTag(LAST_SCAN_RESULT_TAG) && item.GetTagString(LAST_SCAN_RESULT_TAG) is not "" and var scan)
            builder.AddLine(scan, color: ColorPalette.LightYellow);
        if (PlayerStore.Instance.devMode && WaterFeatureHelper.GetWaterFeature(item) is { } feature)
            builder
                .AddLine("[Debug]Real Condition: " + feature.GetBaseRealDisplay())
                .AddLine("[Debug]Fake Condition: " + feature.GetBaseFakeDisplay())
                .AddLine("Liquid Base: " + Liquid.GetColorBase(GetLiquidContainerColor(item)));
    }

    /// <summary>
    /// The bounds are exclusive except at the top: 500 of 1000 is "Less Than Half Full" and 501 is
    /// "Half Full". Overfilled containers read "Full", and a capacity of zero or less reads "Empty"
    /// without dividing.
    /// </summary>
    public static string GetEstimatedVolume(int currentVolume, int totalVolume) =>
        (totalVolume <= 0 ? 0 : (float)currentVolume / totalVolume * 100) switch
        {
            >= 100 => "Full",
            > 90 => "Almost Full",
            > 70 => "More Than Half Full",
            > 50 => "Half Full",
            > 30 => "Less Than Half Full",
            > 0 => "Almost Empty",
            _ => "Empty",
        };

    public static void SetLastScanResult(GameItem? item)
    {
        if (item == null || !IsContainer(item))
            return;
        // In basis points, so 9876 is shown as 98.76%. Invariant keeps the decimal point the same
        // in every culture.
        var purity = GetWaterPurity(item);
        var reading = Invariant(
            $"[{LocHelper.GetLocalizedMechanic("mech_last_scan")}]: {purity / 100.0:F2}% {WaterFeatureHelper.GetWaterDisplayName(purity)}"
        );
        // Writes and syncs only when the reading differs from the stored one or the tag is not
        // set, so repeating a scan on unchanged water costs no sync.
        if (!item.IsTag(LAST_SCAN_RESULT_TAG) || item.GetTagString(LAST_SCAN_RESULT_TAG) != reading)
            item.SetTag(LAST_SCAN_RESULT_TAG, reading, skipValidate: true).SyncModifiedState();
    }

    /// <summary>
    /// Clears the text as well as disabling the tag, as the tooltip tests both.
    /// </summary>
    public static void ResetLastScanResult(GameItem? item) =>
        item?.ModifyTag(LAST_SCAN_RESULT_TAG, tag => tag.Disable().SetString(""));
}

/*
 * Keeps a night-cycle flag for current converters and offers load, cost, upgrade and setup hooks
 * that change nothing they are given.
 */
namespace Norvane.Machines;

public static partial class CurrentConverterHelper
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    /// <summary>
    /// Static, so one value serves all converters; it starts false.
    /// </summary>
    public static bool isNightCycle;

    public static void OnLoad(GameItem item) { }

    public static void UpdateServiceCost(StoreService service) { }

    public static void UpgradeEfficiency(GameItem converter, GameItem part) { }

    public static void InitCurrentConverter(GameItem item, float rate) { }
}

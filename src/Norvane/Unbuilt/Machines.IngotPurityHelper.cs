/*
 * Holds a table of ingot purities keyed by string, beside hooks for ingot setup and analysis. Both
 * discovery checks answer false for any ingot, and SetPurity touches neither the item nor the
 * table.
 */
namespace Norvane.Machines;

public static partial class IngotPurityHelper
{
    public static void CreateIngotTooltip(RichTextBuilder builder, GameItem item) { }

    public static void InitIngotItem(GameItem ingot) { }

    /// <summary>
    /// Keeps insertion order, so entries can be reached by index as well as by key.
    /// </summary>
    public static readonly OrderedDictionary<string, IngotPurity> ingotPurities = [];

    /// <summary>
    /// A record compares by value, so two instances with PurityLevel 3 are equal.
    /// </summary>
    public sealed record IngotPurity(int PurityLevel);

    public static void HandleIngotCheckAnalyser(GameItem item) { }

    public static bool IsDiscovableByFlashlight(GameItem ingot) => false;

    public static bool IsDiscovableByDector(GameItem ingot) => false;

    public static void SetPurity(GameItem ingot, string realPurity) { }
}

/*
 * Static helpers for seed genetics and the disks that carry them.
 */
namespace Norvane.Crops;

public static partial class PlantGeneticsHelper
{
    public static void CreateSeedGeneticsTooltip(RichTextBuilder builder, GameItem item) { }

    public static void CreateDiskTooltip(RichTextBuilder builder, GameItem item) { }

    /// <summary>
    /// Returns the caller's default width for any item.
    /// </summary>
    public static int GetTooltipWidth(GameItem item, int defaultWidth) => defaultWidth;

    /// <summary>
    /// With no modules listed, params passes an empty array and not null.
    /// </summary>
    public static void ApplyFactoryGenetics(GameItem item, string cropIdentifier, params string[] modules) { }

    public static void InitDisk(GameItem disk) { }

    public static void UpdateDiskDisplay(GameItem disk) { }

    public static void SetTraitRank(GameItem seed, string trait, int rank) { }
}

/*
 * Reports no editable labels on any item, and leaves items and tooltips unchanged.
 */
namespace Norvane.Behaviours;

public static partial class LabelerHelper
{
    public static void CreateLabeledItemTooltip(RichTextBuilder builder, GameItem item) { }

    public static void InitLabelerItem(GameItem item) { }

    public static int GetEditableLabelCount(GameItem item) => 0;

    public static void OnTargetItem(GameItem item) { }
}

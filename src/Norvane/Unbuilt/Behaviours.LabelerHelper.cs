namespace Norvane.Behaviours;

public static partial class LabelerHelper
{
    public static void CreateLabeledItemTooltip(RichTextBuilder builder, GameItem item) { }
}

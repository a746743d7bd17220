namespace Norvane.Livestock;

public static partial class HusbandryHelper
{
    public static void CreateVacuumRobotTooltip(RichTextBuilder builder, GameItem item) { }

    public static void CreateItemTooltip(RichTextBuilder builder, GameItem item) { }

    public static void CreateButcherTallyTooltip(RichTextBuilder builder, GameItem item) { }
}

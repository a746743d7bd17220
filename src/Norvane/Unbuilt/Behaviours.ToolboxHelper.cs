namespace Norvane.Behaviours;

public static partial class ToolboxHelper
{
    public static void CreateToolboxTooltip(RichTextBuilder builder, GameItem item) { }

    public static void HandleHotkeys() { }
}

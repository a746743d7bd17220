/*
 * Takes a tooltip builder and an item and leaves both untouched.
 */
namespace Norvane.Livestock;

public static partial class HusbandryHelper
{
    public static void CreateItemTooltip(RichTextBuilder builder, GameItem item) { }
}

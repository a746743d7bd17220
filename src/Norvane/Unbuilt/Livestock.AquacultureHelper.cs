/*
 * Takes a tooltip builder and an item and leaves both unchanged.
 */
namespace Norvane.Livestock;

public static partial class AquacultureHelper
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }
}

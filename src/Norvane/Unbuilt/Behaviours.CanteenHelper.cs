/*
 * Leaves the tooltip's builder as it was given.
 */
namespace Norvane.Behaviours;

public static partial class CanteenHelper
{
    public static void CreateCanteenTooltip(RichTextBuilder builder, GameItem item) { }
}

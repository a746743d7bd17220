/*
 * Hands out an empty item for a pellet whatever the calories, and adds no tooltip text.
 */
namespace Norvane.Livestock;

public static partial class GutterflowPelletHelper
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static GameItem CreatePellet(int calories) => ItemDirectory.CreateEmptyItem();
}

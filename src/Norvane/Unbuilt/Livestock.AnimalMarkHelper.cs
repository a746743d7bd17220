/*
 * Creates a marking pen and reads mark colors; a null color means that callers have none to draw.
 */
namespace Norvane.Livestock;

public static partial class AnimalMarkHelper
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static Color? GetMarkColor(GameItem item) => null;

    public static GameItem CreateMarkingPen() => ItemDirectory.CreateEmptyItem();
}

/*
 * Accepts calls for items with switchable sprites, leaving builder and item unchanged and the
 * variants unread.
 */
namespace Norvane.Behaviours;

public static partial class ToggleAppearanceHelper
{
    public static void CreateToggleAppearanceTooltip(RichTextBuilder builder, GameItem item) { }

    public static void MakeSpriteCyclable(GameItem item, string sheet, string[] variants) { }
}

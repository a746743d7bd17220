/*
 * Builds the water purifier as an untagged empty item, along with an owned postit note.
 */
namespace Norvane.Liquids;

public static partial class MachinePurifier
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static GameItem WaterPurifier() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateNote() => DirectoryMaster.Item("postit", isOwned: true);
}

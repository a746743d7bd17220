/*
 * Builds the moisture farm as an untagged empty item, along with an owned postit note.
 */
namespace Norvane.Liquids;

public static partial class MachineMoistureFarm
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static GameItem MoistureFarm() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateNote() => DirectoryMaster.Item("postit", isOwned: true);
}

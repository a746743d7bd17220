/*
 * Supplies the deal maker as an empty item and its note as an owned "postit" item.
 */
namespace Norvane.Machines;

public static partial class MachineDealMaker
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static GameItem DealMaker() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateNote() => DirectoryMaster.Item("postit", isOwned: true);
}

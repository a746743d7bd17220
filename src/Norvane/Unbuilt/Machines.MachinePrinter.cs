/*
 * Supplies the printer as an empty item and its note as an owned "postit" item.
 */
namespace Norvane.Machines;

public static partial class MachinePrinter
{
    public static GameItem Printer() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateNote() => DirectoryMaster.Item("postit", isOwned: true);
}

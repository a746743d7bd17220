/*
 * Supplies the hydroponic machine as a blank item, with an owned postit item as its note.
 */
namespace Norvane.Crops;

public static partial class MachineHydroponic
{
    public static void CreateMachineTooltip(RichTextBuilder builder, GameItem item) { }

    public static GameItem Hydroponic() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateNote() => DirectoryMaster.Item("postit", isOwned: true);
}

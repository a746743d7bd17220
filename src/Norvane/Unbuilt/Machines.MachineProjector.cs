/*
 * Supplies the projector as an empty item and its note as an owned "postit" item; the tooltip
 * gains nothing.
 */
namespace Norvane.Machines;

public static partial class MachineProjector
{
    public static void CreateProjectorTooltip(RichTextBuilder builder, GameItem item) { }

    public static GameItem Projector() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateNote() => DirectoryMaster.Item("postit", isOwned: true);
}

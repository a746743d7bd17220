/*
 * Supplies the DNA manipulator item, its note and the checks used while an item is dragged over
 * it.
 */
namespace Norvane.Crops;

public static partial class MachineDnaManipulator
{
    public static void CreateMachineTooltip(RichTextBuilder builder, GameItem item) { }

    /// <summary>
    /// A null result with an empty reason means that no incompatible target was found; reason is
    /// assigned on the way out and is never null.
    /// </summary>
    public static GameItem? GetIncompatibleDragTarget(
        GameItem dragged,
        GameItem? hoveredItem,
        GameInventory? hoveredInventory,
        out string reason
    )
    {
        reason = "";
        return null;
    }

    public static RichText CreateIncompatibleDragTooltip(
        RichTextBuilder builder,
        GameItem dragged,
        GameItem machine,
        string reason
    ) => builder.Build();

    public static GameItem DnaManipulator() => ItemDirectory.CreateEmptyItem();

    public static void SetupPrecisionModule(GameItem module) { }

    /// <summary>
    /// Asks the directory for a postit item flagged as owned.
    /// </summary>
    public static GameItem CreateNote() => DirectoryMaster.Item("postit", isOwned: true);
}

/*
 * Supplies the blender as an empty item and adds nothing to its tooltip.
 */
namespace Norvane.Machines;

public static partial class MachineBlender
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static GameItem Blender() => ItemDirectory.CreateEmptyItem();
}

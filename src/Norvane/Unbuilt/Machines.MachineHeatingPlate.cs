/*
 * Supplies the heating plate as an empty item and adds nothing to its tooltip.
 */
namespace Norvane.Machines;

public static partial class MachineHeatingPlate
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static GameItem HeatingPlate() => ItemDirectory.CreateEmptyItem();
}

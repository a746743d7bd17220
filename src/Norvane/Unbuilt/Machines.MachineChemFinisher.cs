/*
 * Supplies the chem finisher as an empty item and adds nothing to its tooltip.
 */
namespace Norvane.Machines;

public static partial class MachineChemFinisher
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static GameItem ChemFinisher() => ItemDirectory.CreateEmptyItem();
}

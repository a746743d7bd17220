/*
 * Supplies the desequencer as a blank directory item, plus its tooltip hook.
 */
namespace Norvane.Crops;

public static partial class MachineDesequencer
{
    public static void CreateMachineDesequencerTooltip(RichTextBuilder builder, GameItem item) { }

    public static GameItem Desequencer() => ItemDirectory.CreateEmptyItem();
}

/*
 * Supplies the recharger as an empty item from ItemDirectory.
 */
namespace Norvane.Machines;

public static partial class MachineRecharger
{
    public static GameItem Recharger() => ItemDirectory.CreateEmptyItem();
}

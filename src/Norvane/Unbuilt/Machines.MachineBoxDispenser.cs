/*
 * Supplies the box dispenser as an empty item from ItemDirectory.
 */
namespace Norvane.Machines;

public static partial class MachineBoxDispenser
{
    public static GameItem BoxDispenser() => ItemDirectory.CreateEmptyItem();
}

/*
 * Registers the vending machine, the vending fountain and the core of each, giving Add an id
 * together with the factory from the same helper, so id and item stay paired.
 */
namespace Norvane.Catalog;

public sealed partial class FurnitureItemDirectory : ItemDirectory
{
    public override void InitDirectory()
    {
        Add(VendingMachineHelper.MachineId, VendingMachineHelper.VendingMachine);
        Add(VendingMachineHelper.MachineCoreId, VendingMachineHelper.VendingMachineCore);
        Add(VendingFountainHelper.FountainId, VendingFountainHelper.VendingFountain);
        Add(VendingFountainHelper.FountainCoreId, VendingFountainHelper.VendingFountainCore);
    }
}

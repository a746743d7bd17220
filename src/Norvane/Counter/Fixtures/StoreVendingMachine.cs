/*
 * Picks the machine's sprite by how full its inventory is, whenever UpdateSprite is called;
 * without a machine or inventory the picture stays.
 */
namespace Norvane.Counter;

public sealed class StoreVendingMachine : VendingPicture<StoreVendingMachine>
{
    protected override GameItem? Machine => NorvaneEntry.InstanceOrNull?.vendingMachineElement.currentItem;

    public void UpdateSprite()
    {
        if (Machine is { } machine && VendingMachineHelper.GetVendingInventory(machine) is { } goods)
            Show("vending", SpriteHelper.GetInventoryCapacity(goods));
    }
}

/*
 * Scene-service surface for refreshing the vending machine's sprite.
 */
namespace Norvane.Counter;

public partial class StoreVendingMachine : SceneService<StoreVendingMachine>
{
    public void UpdateSprite() { }
}

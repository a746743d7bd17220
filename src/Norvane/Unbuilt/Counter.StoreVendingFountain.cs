/*
 * Scene-service surface for refreshing the vending fountain's sprite.
 */
namespace Norvane.Counter;

public partial class StoreVendingFountain : SceneService<StoreVendingFountain>
{
    public void UpdateSprite() { }
}

/*
 * Component for the main client; image must be assigned before use.
 */
namespace Norvane.Counter;

public partial class StoreClientMono : Component
{
    public WorldSprite image = null!;

    public void SetImmediatlyArrive() { }
}

/*
 * Component for a generic visitor; image must be assigned before use.
 */
namespace Norvane.Counter;

public partial class GenericClientMono : Component
{
    public WorldSprite image = null!;

    public void SetImmediatlyArrive() { }
}

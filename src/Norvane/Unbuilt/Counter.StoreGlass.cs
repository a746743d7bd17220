/*
 * Component on the store glass that takes shutter toggle requests.
 */
namespace Norvane.Counter;

public partial class StoreGlass : Component
{
    public void ToggleShutterDoor() { }
}

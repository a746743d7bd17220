/*
 * Scene-service surface for the computer panel; storePC needs assigning before use.
 */
namespace Norvane.Days;

public partial class PCUIManager : SceneService<PCUIManager>
{
    public Node? panel;

    public StorePC storePC = null!;

    public void ToggleUI() { }

    public void HideUI() { }
}

/*
 * Scene-service surface for the clientele panel, whose node may be null.
 */
namespace Norvane.Counter;

public partial class ClienteleUIManager : SceneService<ClienteleUIManager>
{
    public void RefreshUI() { }

    public Node? panel;

    public void CloseUI() { }

    public void ToggleUI() { }
}

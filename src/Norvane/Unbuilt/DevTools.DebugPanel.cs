namespace Norvane.DevTools;

public partial class DebugPanel : SceneService<DebugPanel>
{
    public Node? debugPricePanel;

    public Label priceDebugText = new();

    public Label priceDebugText2 = new();

    public Label priceDebugText3 = new();
}

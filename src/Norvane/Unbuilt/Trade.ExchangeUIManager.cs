/*
 * Exposes an optional panel node, left unchanged by opening and closing.
 */
namespace Norvane.Trade;

public partial class ExchangeUIManager : SceneService<ExchangeUIManager>
{
    public Node? panel;

    public void ClosePanel() { }

    public void OpenPanel() { }
}

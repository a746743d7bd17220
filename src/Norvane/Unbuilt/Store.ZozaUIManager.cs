/*
 * Exposes an optional panel node that CloseUI neither hides nor clears.
 */
namespace Norvane.Store;

public partial class ZozaUIManager : SceneService<ZozaUIManager>
{
    public Node? panel;

    public void CloseUI() { }
}

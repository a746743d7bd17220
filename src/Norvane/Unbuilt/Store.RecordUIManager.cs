/*
 * Exposes an optional panel node, which CloseUI leaves as it is.
 */
namespace Norvane.Store;

public partial class RecordUIManager : SceneService<RecordUIManager>
{
    public Node? panel;

    public void CloseUI() { }
}

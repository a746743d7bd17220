/*
 * Holds the multi-page panel, null until assigned; OpenUI and CloseUI do nothing.
 */
namespace Norvane.Paper;

public partial class MultiPageUIManager : SceneService<MultiPageUIManager>
{
    public Node? panel;

    public void CloseUI() { }

    public void OpenUI(int bookIndex) { }
}

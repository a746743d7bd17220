/*
 * Holds a panel node that opening and closing leave untouched; it is null until assigned, so check
 * before use.
 */
namespace Norvane.Catalog;

public partial class HandnoteUIManager : SceneService<HandnoteUIManager>
{
    public Node? panel;

    public void ClosePanel() { }

    public void OpenPanel(GameItem item) { }
}

namespace Norvane.Paper;

public partial class PaperUIManager : SceneService<PaperUIManager>
{
    public Node? panel;

    public void CloseUI() { }
}

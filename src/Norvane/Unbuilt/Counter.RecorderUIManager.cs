namespace Norvane.Counter;

public partial class RecorderUIManager : SceneService<RecorderUIManager>
{
    public Node? UIPanel;

    public void CloseUI() { }
}

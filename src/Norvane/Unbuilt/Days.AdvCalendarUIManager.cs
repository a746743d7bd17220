namespace Norvane.Days;

public partial class AdvCalendarUIManager : SceneService<AdvCalendarUIManager>
{
    public Node? UIPanel;

    public void CloseUI() { }
}

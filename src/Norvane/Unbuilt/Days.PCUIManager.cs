namespace Norvane.Days;

public partial class PCUIManager : SceneService<PCUIManager>
{
    public Node? panel;

    public void HideUI() { }
}

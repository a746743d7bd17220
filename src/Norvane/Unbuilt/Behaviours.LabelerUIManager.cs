/*
 * A scene service with a panel that is null until assigned.
 */
namespace Norvane.Behaviours;

public partial class LabelerUIManager : SceneService<LabelerUIManager>
{
    public Node? panel;

    public void CloseUI() { }
}

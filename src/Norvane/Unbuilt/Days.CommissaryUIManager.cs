/*
 * Scene-service surface through which the commissary window is opened.
 */
namespace Norvane.Days;

public partial class CommissaryUIManager : SceneService<CommissaryUIManager>
{
    public void OpenUI() { }
}

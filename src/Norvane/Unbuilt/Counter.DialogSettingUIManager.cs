/*
 * Scene-service surface through which the dialog settings window is opened.
 */
namespace Norvane.Counter;

public partial class DialogSettingUIManager : SceneService<DialogSettingUIManager>
{
    public void OpenUI() { }
}

/*
 * Scene-service surface for the phone window, whose panel may be null.
 */
namespace Norvane.Counter;

public partial class PhoneUIManager : SceneService<PhoneUIManager>
{
    public Node? phonePanel;

    public void CloseUI() { }

    public void OpenUI() { }
}

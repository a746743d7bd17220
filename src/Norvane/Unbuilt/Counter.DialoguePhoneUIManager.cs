/*
 * Scene-service surface for advancing or resuming dialogue held over the phone.
 */
namespace Norvane.Counter;

public partial class DialoguePhoneUIManager : SceneService<DialoguePhoneUIManager>
{
    public void ResumeIfWaitingForAdvance() { }

    public void OnAdvancePressed() { }
}

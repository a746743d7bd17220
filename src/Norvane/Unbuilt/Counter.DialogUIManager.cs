namespace Norvane.Counter;

public partial class DialogUIManager : SceneService<DialogUIManager>
{
    public void ResumeIfWaitingForAdvance() { }

    public void UpdateDialogHistory(string text) { }
}

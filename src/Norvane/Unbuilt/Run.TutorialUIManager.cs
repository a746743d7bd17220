namespace Norvane.Run;

public partial class TutorialUIManager : SceneService<TutorialUIManager>
{
    public void ArmAdvanceDialogHint() { }
}

namespace Norvane.Space;

public partial class RaidScene
{
    public Dialogue? currentDialogue;

    public bool dialogueNew;

    public bool IsCompletedDialogueAnimation() => true;

    public void CompleteDialogueAnimation() { }

    public void UpdateDialogue(Dialogue line) { }
}

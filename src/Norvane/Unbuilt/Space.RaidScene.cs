namespace Norvane.Space;

public partial class RaidScene
{
    public Dialogue? currentDialogue;

    public bool dialogueNew;

    public bool IsCompletedDialogueAnimation() => true;

    public void CompleteDialogueAnimation() { }

    public void UpdateDialogue(Dialogue line) { }
}

public partial class RaidScene
{
    public bool isActive;

    public void Reset() => isActive = false;

    public void RestoreCharacterInventory() { }

    public void Validate(bool force) { }
}

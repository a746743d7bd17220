/*
 * Carries the raid's current dialogue and active flag, and takes requests to start loot, dialogue
 * or combat. The start calls leave currentDialogue and isActive alone, so code that needs them
 * changed must assign them.
 */
namespace Norvane.Space;

public partial class RaidScene
{
    public Dialogue? currentDialogue;

    public bool dialogueNew;

    /// <summary>
    /// True at all times, so a caller that waits for the animation goes on at once.
    /// </summary>
    public bool IsCompletedDialogueAnimation() => true;

    public void CompleteDialogueAnimation() { }

    public void UpdateDialogue(Dialogue line) { }

    public void RestoreCharacterInventory(GameCharacterItem character) { }

    public void RestoreCharacterInventory() { }

    public void StealCharacterInventory(GameCharacterItem character) { }

    public void Reset() { }

    /// <summary>
    /// Ship and npcParty may be null, so a body must allow for loot without either.
    /// </summary>
    public void StartLoot(
        GameCharacterRaidInventory playerParty,
        GameGridInventory floorInventory,
        string roomName,
        GameItem? ship,
        GameCharacterRaidInventory? npcParty
    ) { }

    public void StartDialogue(GameCharacterRaidInventory playerParty, GameCharacterRaidInventory? npcParty) { }

    public void StartCombat(GameCharacterRaidInventory playerParty, GameCharacterRaidInventory? npcParty) { }
}

public partial class RaidScene
{
    public bool isActive;

    public void Validate(bool force) { }
}

namespace Norvane.Combat;

// What kind of being a character is, and what it says when the crew talks to it.
public partial class GameCharacterItem
{
    public GameCharacterItem SetSpecies(string species)
    {
        EnableTag(species);
        EnableTag(SPECIES_TAG);
        SetTag(SPECIES_TAG, species);
        return this;
    }

    /// <summary>What the character says when the crew talks to them, if anything.</summary>
    public Dialogue? talk { get; private set; }

    /// <summary>Talking becomes what the character does when activated; a second conversation replaces the first.</summary>
    public GameCharacterItem SetDialogue(Dialogue? dialogue)
    {
        if (dialogue is null)
            return this;
        talk = dialogue;
        onActivateSlotItemFunc = (_, _, _) =>
            GameMaster.current.raidManager.ForceStartDialogue(dialogue, npcParty: null);
        activateDefault = true;
        mayActivateSlotItemFunc = (_, _, _) => !dialogue.IsDisabled();
        canActivateSlotItemFunc = static (_, _, _) => true;
        return this;
    }
}

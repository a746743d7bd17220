/*
 * Adds barter inventories, a stored score, species tagging and chainable setup calls to a
 * character item.
 */
namespace Norvane.Combat;

public partial class GameCharacterItem
{
    public const string TAG_NOT_PURCHASED = "not_purchased";

    /// <summary>
    /// The three barter inventories start null, so check them before use.
    /// </summary>
    public GameGridScrollableInventory? barterInventory;

    public GameGridScrollableInventory? barterSellInventory;

    public GameGridScrollableInventory? barterBuyInventory;

    public long barterStoredScore;
}

public partial class GameCharacterItem
{
    public void HandlePerkCrafty() { }

    public void Lock() { }

    public void Unlock() { }

    public void Card() { }

    public void Uncard() { }

    public const string SPECIES_XENO = "SPECIES_XENO";

    public GameCharacterItem SetCombatStateSprites(string characterSheetName, int index) => this;

    /// <summary>
    /// Enables the species as a tag of its own and also stores it as the value of SPECIES_TAG, so
    /// code can test for one species or read which one is set.
    /// </summary>
    public GameCharacterItem SetSpecies(string species)
    {
        EnableTag(species);
        EnableTag("SPECIES_TAG");
        SetTag("SPECIES_TAG", species);
        return this;
    }
}

public partial class GameCharacterItem
{
    public void AddLoot(List<GameItem> loot) { }
}

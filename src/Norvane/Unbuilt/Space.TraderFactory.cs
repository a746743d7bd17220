/*
 * Builds merchant characters for the different trader roles. Each method passes the same
 * identifier, atlas, sprite and name, so the results differ by reference and not by these values.
 * Every call makes a new item.
 */
namespace Norvane.Space;

public static partial class TraderFactory
{
    public static GameCharacterItem CreateTrader() =>
        new("merchant", GameCharacterItem.CharacterAtlas, "empty_character_yellow", "Merchant");

    /// <summary>
    /// The arguments are repeated and not shared, so a change to the common look has to be made in
    /// each method of the class.
    /// </summary>
    public static GameCharacterItem CreateFenceTrader() =>
        new("merchant", GameCharacterItem.CharacterAtlas, "empty_character_yellow", "Merchant");

    public static GameCharacterItem CreateDoctor() =>
        new("merchant", GameCharacterItem.CharacterAtlas, "empty_character_yellow", "Merchant");

    public static GameCharacterItem CreateArmyVendor() =>
        new("merchant", GameCharacterItem.CharacterAtlas, "empty_character_yellow", "Merchant");

    public static GameCharacterItem CreateFoundryTrader() =>
        new("merchant", GameCharacterItem.CharacterAtlas, "empty_character_yellow", "Merchant");

    public static GameCharacterItem CreateEnergyFarmTrader() =>
        new("merchant", GameCharacterItem.CharacterAtlas, "empty_character_yellow", "Merchant");

    public static GameCharacterItem CreateNutrifruitFarmTrader() =>
        new("merchant", GameCharacterItem.CharacterAtlas, "empty_character_yellow", "Merchant");
}

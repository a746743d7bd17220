/*
 * Creates character items for combat, from a blank one up to a named humanoid with allegiance
 * tags.
 */
namespace Norvane.Combat;

public abstract partial class CharacterItemDirectory : Directory<GameCharacterItem>
{
    public enum Allegiance
    {
        Player = 0,
        Friendly = 1,
        Neutral = 2,
        Hostile = 3,
    }

    public static GameCharacterItem CreateEmptyCharacterItem(string? identifier) =>
        new(identifier) { name = "No Name" };

    /// <summary>
    /// The builder's return value is ignored, so it must change the character it is given. It
    /// receives true for any allegiance but Hostile.
    /// </summary>
    public static GameCharacterItem Humanoid(
        string name,
        Allegiance allegiance,
        Func<GameCharacterItem, CombatAI?, bool, GameCharacterItem>? combatEntityBuilder,
        CombatAI? ai
    )
    {
        var character = CreateEmptyCharacterItem(null);
        combatEntityBuilder?.Invoke(character, ai, allegiance != Allegiance.Hostile);
        // Must run after the builder and before the rename: if the builder sets "Guard" and name
        // is "Bob", class_name keeps "Guard".
        character.EnableTag("class_name");
        character.SetTag("class_name", character.name);
        character.name = name;
        // Neutral maps to null, so no allegiance tag is enabled.
        if (
            allegiance switch
            {
                Allegiance.Hostile => "enemy",
                Allegiance.Friendly => "friendly",
                Allegiance.Player => "player",
                _ => null,
            } is
            { } tag
        )
            character.EnableTag(tag);
        return character;
    }
}

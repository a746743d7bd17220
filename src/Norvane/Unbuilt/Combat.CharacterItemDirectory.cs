namespace Norvane.Combat;

public abstract partial class CharacterItemDirectory : Directory<GameCharacterItem>
{
    public static GameCharacterItem CreateEmptyCharacterItem(string? identifier) =>
        new(identifier) { name = "No Name" };
}

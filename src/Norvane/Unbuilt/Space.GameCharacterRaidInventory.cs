namespace Norvane.Space;

public partial class GameCharacterRaidInventory
{
    public List<GameCharacterItem> GetCharacterItems() => [];
}

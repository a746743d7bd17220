/*
 * Reports a raid party's members as an empty list; ValidateDeaths removes nobody.
 */
namespace Norvane.Space;

public partial class GameCharacterRaidInventory
{
    public List<GameCharacterItem> GetCharacterItems() => [];
}

public partial class GameCharacterRaidInventory
{
    public void ValidateDeaths() { }
}

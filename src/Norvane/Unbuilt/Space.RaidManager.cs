namespace Norvane.Space;

public partial class RaidManager
{
    public GameCharacterRaidInventory playerParty = new();
}

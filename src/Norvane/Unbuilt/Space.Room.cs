namespace Norvane.Space;

public partial class Room
{
    public int roomId;

    public GameCharacterRaidInventory? npcParty;
}

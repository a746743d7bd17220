/*
 * Gives a room public mutable state, including a raid inventory whose null value readers must
 * handle.
 */
namespace Norvane.Space;

public partial class Room
{
    public int roomId;

    public GameCharacterRaidInventory? npcParty;
}

public partial class Room
{
    public int turns;
}

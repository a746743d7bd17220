namespace Norvane.Space;

public partial class RaidManager
{
    public GameCharacterRaidInventory playerParty = new();

    public Room? currentRoom;

    public CombatMaster? combatMaster;

    public bool IsInCombat() => combatMaster is not null;

    public void EnterRoom(Room newRoom) { }

    public static bool CastAbility(GameItem ability, GameItem target) => false;

    public Station? station;

    public List<GameItem> GetAllGameItemExcludeOnShip() => [];
}
